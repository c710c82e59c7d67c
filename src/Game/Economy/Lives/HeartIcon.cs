/*
 * Mirrors the lives held by HeartManager in a count, a timer panel and two icons. OnStart
 * subscribes to the manager's two events and then calls OnEnable, which pulls the current values,
 * so the icon is right without waiting for the next event. Each later enabling pulls them again.
 */
namespace Flagfall.Game;

/// <summary>A counter of lives, with the time to the next one.</summary>
public sealed class HeartIcon : Component
{
    const string NoTimer = "<size=34>Lives</size>";

    public Label amountText;
    public Label? timeText;
    public Node timePanel;
    public Node unlimitedIcon;
    public Node moreIcon;
    public bool willHideWhenUnlimited;
    public Action? onClick;

    public void OnClick() => onClick?.Invoke();

    public void OnUpdate(int totalHeart)
    {
        bool unlimited = PrefInfo.IsUnlimited();
        amountText.Text = unlimited ? "" : $"{totalHeart}";
        unlimitedIcon.Active = unlimited;
        moreIcon.Active = !unlimited && totalHeart < HeartManager.MAX_HEART;
        if (unlimited && willHideWhenUnlimited)
        {
            Node.Active = false;
        }
    }

    public void OnUpdateTime(TimeSpan left)
    {
        if (!IsRunning || timeText is null)
        {
            return;
        }

        timePanel.Active = !HeartManager.Instance.IsFull;
        timeText.Text = timePanel.Active ? TimeText.Minutes(left) : NoTimer;
    }

    protected override void OnStart()
    {
        HeartManager.Instance.onUpdate += OnUpdate;
        HeartManager.Instance.onUpdateTime += OnUpdateTime;
        OnEnable();
    }

    protected override void OnEnable()
    {
        // Enabling can come before the manager exists, so this uses Find and leaves the display
        // alone when it gets null. OnStart repeats the call after subscribing.
        if (Instances.Find<HeartManager>() is { } lives)
        {
            OnUpdate(lives.currentHeart);
            OnUpdateTime(lives.GetTimeLeft());
        }
    }
}
