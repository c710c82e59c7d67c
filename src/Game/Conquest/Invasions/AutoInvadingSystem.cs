namespace Flagfall.Game;

/// <summary>Lets the bots invade the player's lands.</summary>
public sealed class AutoInvadingSystem : Singleton<AutoInvadingSystem>
{
    public readonly List<OccupiedArea> currentOccupiedAreas = [];
    public int levelActive = 7;
    public int expireReclaimTime = 8;
    public int revengeLevel = 3;
    public int protectTime = 120;
    public bool isOnRevenge;
    public bool invadingFailed;
    public InvadingOnMap? currentInvading;
    public string lastInvading = "";

    public void Setup() { }

    public void UpdateData() { }

    public void RandomInvading(float timeOffset) { }

    public void OnWaitInvadingInvoke() { }

    public void ShowVisual() { }

    public void RemoveInvading(int landID) { }

    public void LoseCountry(int landID) { }

    public bool CheckIfThisLandIsInvading(int landID) => currentOccupiedAreas.Exists(area => area.landID == landID);

    public bool IsOnShield() => false;

    public void AllowToCount(bool allow) { }
}
