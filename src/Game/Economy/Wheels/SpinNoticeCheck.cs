namespace Flagfall.Game;

/// <summary>A dot that tells that the prize wheel has a free spin.</summary>
public sealed class SpinNoticeCheck : Component
{
    public Node noticeObj;

    protected override void OnEnable() => noticeObj.Active = SpinPanel.HasFreeSpin;
}
