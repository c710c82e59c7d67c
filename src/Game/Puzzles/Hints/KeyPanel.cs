namespace Flagfall.Game;

/// <summary>Shows the keys that the player holds, while a new one flies into its slot.</summary>
public sealed class KeyPanel : Panel
{
    const float RiseSeconds = 0.3f;
    const float RisenScale = 1.2f;
    const float HoldSeconds = 0.7f;
    const float LandSeconds = 0.2f;
    const float LandedScale = 0.5f;

    public Node[] keys;
    public float timeWaitClose = 1.2f;

    /// <summary>Takes the place of the level's key for the flight, since the level may be gone before it lands.</summary>
    public Node flyingKey;

    public static KeyPanel Instance => Instances.Get<KeyPanel>();

    public override void PostInit() => Instances.Set(this);

    public void SetUp(Node t)
    {
        CancelCalls();
        int slot = Math.Min(ChestKeys.Count, keys.Length - 1);
        ChestKeys.Count++;
        for (int i = 0; i < keys.Length; i++)
        {
            keys[i].Active = i < slot;
        }

        Show();
        (flyingKey.Position, flyingKey.Rotation) = (Canvas.ScreenPosition(t), t.WorldRotation);
        flyingKey.Scaled(LandedScale).Active = true;
        t.Active = false;
        DoMove(flyingKey, slot);
    }

    public void DoMove(Node t, int keyOwn)
    {
        t.CancelTweens();
        t.Sequence()
            .Append(t.RotateTo(0, RiseSeconds))
            .Join(t.MoveTo(Node.Position, RiseSeconds))
            .Join(t.ScaleTo(RisenScale, RiseSeconds))
            .Pause(HoldSeconds)
            .Append(t.ScaleTo(LandedScale, LandSeconds))
            .Join(t.MoveTo(keys[keyOwn].Position, LandSeconds))
            .Then(() => DoAddKey(t, keyOwn));
    }

    public void DoAddKey(Node t, int key)
    {
        t.Active = false;
        FireBaseManager.Instance.LogEvent("Key_Collect");
        keys[key].Active = true;
        CallLater(timeWaitClose, Close);
    }
}
