/*
 * Shows whether a ferry is in use and animates its first crossing. The resting look is worked out
 * afresh from who holds the two shores, while a crossing runs as one tween sequence that is kept
 * in a field so that a new setup can stop it. The rope's visibility doubles as the mark of a ferry
 * in use.
 */
namespace Flagfall.Game;

/// <summary>A ferry between two lands. It lies idle until one of its shores is won, and then casts its rope across.</summary>
public sealed class Boat : Component
{
    const float PopTime = 0.15f;
    const float CrossingTime = 2;
    const float FadeTime = 0.5f;

    public Sprite boat1;
    public Sprite boat2;
    public Picture boatOn;
    public Picture boatOff;
    public Rig rope;

    /// <summary>What the names of the rope's clips start with.</summary>
    public string animSlot = "";

    /// <summary>The land ids of the two shores.</summary>
    public int biding1, biding2;

    Tween? crossing;

    public void OnSetup()
    {
        var map = WorldMapHandler.Instance;
        bool inUse = map.IsPlayerHaveThisID(biding1) || map.IsPlayerHaveThisID(biding2);
        // Stopped first, because a crossing still under way would go on changing the pictures and
        // scales that are set below.
        crossing?.Cancel();
        rope.Node.Active = inUse;
        boat1.Picture = boat2.Picture = inUse ? boatOn : boatOff;
        boat1.Node.Scale = boat2.Node.Scale = Vector2.One;
        if (inUse)
        {
            rope.Play($"{animSlot}_idle1", loop: true);
        }
    }

    /// <summary>
    /// Call this before OnSetup sees the win, since that shows the rope and makes this return at
    /// once. For the same reason, winning the second shore later replays nothing.
    /// </summary>
    public void PlayCrossing(int wonLand)
    {
        if (rope.Node.Active)
        {
            return;
        }

        if (wonLand == biding1)
        {
            CrossFromFirst(biding2);
        }
        else if (wonLand == biding2)
        {
            CrossFromSecond(biding1);
        }
    }

    public void CrossFromFirst(int otherShore) => Cross(boat1, boat2, otherShore, towards: 2);

    public void CrossFromSecond(int otherShore) => Cross(boat2, boat1, otherShore, towards: 1);

    void Cross(Sprite leaving, Sprite arriving, int otherShore, int towards)
    {
        var map = WorldMapHandler.Instance;
        var land = map.getLandSprite(otherShore);
        map.cameraController.CameraFocusOn(Node);
        leaving.Picture = boatOff;
        arriving.Picture = boatOn;
        arriving.Node.Scaled(0);
        land.Color = WorldMapHandler.Grey;
        // The rope is cast after 0.3 seconds, the arriving boat starts to grow at 2.3, and the far
        // land has its full colour at 2.95.
        crossing = Node.Sequence()
            .Append(leaving.Node.ScaleTo(0, PopTime))
            .Call(() => (leaving.Picture, rope.Node.Active) = (boatOn, true))
            .Append(leaving.Node.ScaleTo(1, PopTime, Ease.OutBack))
            .Call(() => CastRope(towards))
            .Pause(CrossingTime)
            .Append(arriving.Node.ScaleTo(1, PopTime, Ease.OutBack))
            .Append(land.TintTo(Helper.HexToColor(map.countryData[otherShore - 1].hexColor), FadeTime));
    }

    /// <summary>
    /// Towards 2 plays the init2 clip once and then loops idle2.
    /// </summary>
    void CastRope(int towards)
    {
        SoundController.instance.PlaySoundEffect(SFX_2.Boat);
        rope.Play($"{animSlot}_init{towards}");
        rope.Queue($"{animSlot}_idle{towards}", loop: true);
    }
}
