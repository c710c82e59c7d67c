/*
 * Decides what one pack's tile shows and what a press on it does. SetUp derives the state from the
 * classic progress and saved flags, and OnClick relies on that result, so the tile must be set up
 * before it is pressed. A press either starts the pack at once or offers an ad first, whose reward
 * leads to OpenAndStart. Both ways end in Start, which records the pack as played, launches it and
 * closes the list.
 */
namespace Flagfall.Game;

/// <summary>What a pack's card shows.</summary>
public enum PackState { Locked, Open, Done, Current }

/// <summary>One tile of the pack list. Every pack but the first asks for one ad before it is played.</summary>
public sealed class Pack : Component
{
    public const string CurrentKey = "currentPack";

    const int DefaultFirstLevel = 30;
    const int LevelsBetweenPacks = 10;

    public int levelContain;
    public Label lockText;
    public Node currentObj;
    public Node lockObj;
    public Node unlockObj;
    public Node doneObj;
    public Node previewObj;
    public Node ads;
    public Node noti;

    public int id;
    public PackState state;

    /// <summary>
    /// Says whether the pack's own ad has been dealt with, not whether the player's level is high
    /// enough.
    /// </summary>
    public bool isUnlock => id == 0 || Prefs.GetFlag(OpenKey);

    string OpenKey => $"PackOpen_{id}";

    public static string DoneKey(int id) => $"packDone_{id}";

    /// <summary>The classic level at which a pack opens.</summary>
    public static int OpeningLevel(int id) => Prefs.GetInt("Start_Story", DefaultFirstLevel) + LevelsBetweenPacks * id;

    public void Init(int id) => this.id = id;

    public void SetUp(int totalLevel, int currentPack)
    {
        bool isDone = Prefs.GetFlag(DoneKey(id));
        bool allUnlocked = Prefs.GetFlag(LevelPackManager.UnlockedAllKey);
        // The first match wins, so a current pack that is also done shows as current. By default
        // pack 2 opens at 30 + 10 * 2 = 50: at level 49 it is locked, unless all packs were
        // unlocked.
        state = totalLevel < OpeningLevel(id) && !allUnlocked ? PackState.Locked
            : id == currentPack ? PackState.Current
            : isDone ? PackState.Done
            : PackState.Open;

        lockText.Text = $"{Localization.Get("/Puzzle/Level")} {OpeningLevel(id)}";
        lockObj.Active = state == PackState.Locked;
        unlockObj.Active = state == PackState.Open;
        doneObj.Active = state == PackState.Done;
        currentObj.Active = state == PackState.Current;
        previewObj.Active = state != PackState.Locked;
        noti.Active = !isDone;
        ads.Active = !isUnlock && !allUnlocked;
        Node.Active = true;
    }

    public void OnClick()
    {
        PuzzleSounds.Click();
        if (RewardedAd.IsWaived)
        {
            OpenAndStart();
        }
        else if (state != PackState.Locked && PuzzleMode.CheckLives())
        {
            // The ad marker set in SetUp doubles as the condition for offering an ad.
            if (ads.Active)
            {
                RewardedAd.Offer(OpenAndStart, "ADS_REWARD_PACK", $"ADS_REWARD_PACK_{id:000}");
            }
            else
            {
                Start();
            }
        }
    }

    public void PlayPack() => GameController.Instance.PlayPack(id, levelContain);

    public void Hide() => Node.Active = false;

    void OpenAndStart()
    {
        // Saved before the start, so later visits ask for no ad.
        Prefs.SetFlag(OpenKey);
        Start();
    }

    void Start()
    {
        Prefs.SetFlag($"PackPlayed_{id}");
        PlayPack();
        LevelPackManager.Instance.Close();
    }
}
