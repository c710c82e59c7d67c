namespace Flagfall.Game;

/// <summary>The battles fought, newest first. However long the list, only the rows in view exist; scrolling refills them.</summary>
public sealed class BattleLogUI : Panel
{
    public Template logtagPrefab;

    /// <summary>Scrolls inside its parent; its pivot and its anchor are at the top.</summary>
    public Node content;
    public float rowPitch;
    public Node emptyHint;
    public bool isSetup;
    public readonly List<LogTag> tags = [];

    /// <summary>Oldest first.</summary>
    readonly List<BattleLog> listed = [];

    public static BattleLogUI Instance => Instances.Get<BattleLogUI>();

    public override void PostInit() => Instances.Set(this);

    public void OnSetup()
    {
        SetupFirstTime();
        SoundController.instance.PlaySoundEffect2(SFX_2.OpenPopup);
        Show();
        content.LocalPosition = Vector2.Zero;
    }

    /// <summary>Before the first opening there is nothing to do: that lists the whole history.</summary>
    public void AddLog(BattleLog log)
    {
        if (isSetup && WorldMapHandler.Instance.GetCountryData(log.enemyID) is not null)
        {
            listed.Add(log);
        }
    }

    public override void Close()
    {
        SoundController.instance.PlaySoundEffect2(SFX_2.ClosePopUp);
        base.Close();
    }

    protected override void OnLayout()
    {
        emptyHint.Active = listed.Count == 0;
        content.Size = content.Size with { Y = listed.Count * rowPitch };
        int inView = Math.Min(listed.Count, (int)(content.Parent!.Size.Y / rowPitch) + 2);
        while (tags.Count < inView)
        {
            tags.Add(logtagPrefab.Instantiate(content).Get<LogTag>());
        }

        int first = Math.Clamp((int)(content.LocalPosition.Y / rowPitch), 0, listed.Count - tags.Count);
        for (int row = first; row < first + tags.Count; row++)
        {
            var tag = tags[row % tags.Count];
            var log = listed[^(row + 1)];
            tag.Node.At(0, -row * rowPitch);
            if (tag.Shown != log)
            {
                tag.SetTag(log);
            }
        }
    }

    void SetupFirstTime()
    {
        tags.ForEach(tag => tag.UpdateState());
        if (!isSetup)
        {
            isSetup = true;
            ResourceManager.Instance.battleLogList.ForEach(AddLog);
        }
    }
}
