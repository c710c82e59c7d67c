namespace Flagfall.Game;

/// <summary>The border between the conquest game and the puzzles: only one of them is on screen, takes touches and plays music.</summary>
public sealed class PuzzleMode : Component
{
    /// <summary>The puzzle camera, and whatever else exists only in this mode.</summary>
    public Node stage;

    /// <summary>What lies behind the menus, and shows between levels.</summary>
    public Node backdrop;

    public static PuzzleMode Instance => Instances.Get<PuzzleMode>();

    /// <summary>A solved puzzle raises the battle level too, so before the first victory it would skip that battle's lesson.</summary>
    public static bool IsOffered => PrefInfo.GetTotalUnlockedLevel(GameMode.Classic) > 1;

    public bool IsOn => stage.Active;

    /// <summary>Whether a level may start. Without a life, the lives dialog opens instead.</summary>
    public static bool CheckLives()
    {
        if (HeartManager.Instance.currentHeart > 0)
        {
            return true;
        }

        HeartPanel.Instance.SetUp();
        return false;
    }

    /// <summary>Goes from the world map to the puzzle home.</summary>
    public void Open() => MenuController.Instance.SetUp();

    public void Enter()
    {
        StopRoutines();
        if (IsOn)
        {
            return;
        }

        Time.Scale = 1;
        stage.Active = true;
        WorldMapHandler.Instance.Node.Active = false;
        ChoosingComponentUI.Instance.Deactive();
        GameManager.Instance.battleField.Active = false;
    }

    /// <summary>Stays for the one frame that the world map takes to come back.</summary>
    public void Leave() => Timer.DelayAndDoTask(this, 0, () =>
    {
        Home.Instance.Deactive();
        stage.Active = false;
    });

    protected override void OnCreate() => Instances.Set(this);

    protected override void OnLateUpdate() => backdrop.Active = IsOn && !LevelManager.Instance.IsShowingLevel;
}
