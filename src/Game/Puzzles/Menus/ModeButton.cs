/*
 * Leads from the puzzle home to the pack list, or straight into a mode. ModeButton sets its badge,
 * picture and label when enabled, and opens the list only once the classic progress reaches the
 * first pack's opening level. ModeButtonManager passes its mode to Home, which checks lives and
 * picks the level.
 */
namespace Flagfall.Game;

/// <summary>The puzzle home's way to the level packs, which opens once the player is far enough.</summary>
public sealed class ModeButton : Component
{
    const string BadgeKey = "notiPack";
    const int DefaultRevealLevel = 20;

    public Label levelText;
    public Node notiObj;
    public Image currentSprite;
    public Picture lockSprite;
    public Picture unlockSprite;
    string? writtenIn;

    static int Reached => PrefInfo.GetTotalUnlockedLevel(GameMode.Classic);

    public void OnSelected()
    {
        MyDebug.Log("Play level now");
        PuzzleSounds.Play(SFX.homeClick);
        Prefs.SetFlag(BadgeKey, false);
        notiObj.Active = false;
        if (Reached >= Pack.OpeningLevel(0))
        {
            LevelPackManager.Instance.SetUp();
        }
    }

    protected override void OnEnable()
    {
        notiObj.Active = Prefs.GetFlag(BadgeKey);
        // The picture has its own threshold: with the defaults, level 25 shows the unlocked
        // picture (20) while the label still names level 30.
        bool revealed = Reached >= Prefs.GetInt("Show_Story", DefaultRevealLevel) || RewardedAd.IsWaived;
        currentSprite.Picture = revealed ? unlockSprite : lockSprite;
        WriteOpeningLevel();
    }

    protected override void OnUpdate()
    {
        // Compared each frame, so a language change while the button is visible rewrites the label
        // once.
        if (writtenIn != Localization.Language)
        {
            WriteOpeningLevel();
        }
    }

    void WriteOpeningLevel()
    {
        int opening = Pack.OpeningLevel(0);
        levelText.Text = Reached >= opening ? "" : $"{Localization.Get("/Puzzle/Level")} {opening}";
        writtenIn = Localization.Language;
    }
}

/// <summary>Starts the mode whose button was pressed, where the player left off.</summary>
public sealed class ModeButtonManager : Component
{
    public void OnSelected(GameMode mode)
    {
        PuzzleSounds.Play(SFX.homeClick);
        Home.Instance.PlayChallenge((int)mode);
    }
}
