namespace Flagfall.Game;

/// <summary>The report on an invasion.</summary>
public sealed class InvadedReportUI : Panel
{
    /// <summary>The form that was opened last.</summary>
    public int lastPopup;

    public static InvadedReportUI Instance => Instances.Get<InvadedReportUI>();

    public override void PostInit() => Instances.Set(this);

    /// <summary>Reports a lost revenge battle.</summary>
    public void Setup() { }

    /// <summary>Reports a lost land.</summary>
    public void Setup(OccupiedArea area) { }
}
