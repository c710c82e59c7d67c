/*
 * Starts the home map a quarter of a second after the scene does, and later hands chosen levels to
 * GameController. OnStart runs DelaySetUp, which starts SetUpHome as a routine of its own and
 * enables the cover's animator one second later without waiting for that routine to end.
 * PlayChallenge leaves the home screen if it is showing and starts a level.
 */
namespace Flagfall.Game;

/// <summary>Brings the main scene up to the world map, and is the door to every puzzle level.</summary>
public sealed class Controller : Component
{
    const float HomeDelay = 0.25f;
    const float CoverDelay = 1;
    const float ChallengeDelay = 0.5f;
    const int UnlockAllGems = 5000;
    const int UnlockAllHints = 500;

    public Node pleaseWaitPanel;

    /// <summary>Starts disabled; once enabled, it takes the loading cover away.</summary>
    public Animator loadingCanvas;

    public static Controller Instance => Instances.Get<Controller>();

    public void SetUp() => Run(SetUpHome());

    public IEnumerable<Wait> SetUpHome()
    {
        yield return Wait.Frame;
        GameController.Instance.isLevelDone = false;
        GameManager.Instance.SetupHome();
        if (PrefInfo.GetFirstCountry() != 0)
        {
            LevelProgressUI.Instance.Setup();
        }
    }

    public void PlayChallenge(int level, GameMode mode, bool delay)
    {
        if (Home.Instance.Node.ActiveInHierarchy)
        {
            Home.Instance.Deactive();
        }

        Home.Instance.isStarted = true;
        Run(DoSetUpGame(level, mode, delay));
    }

    protected override void OnCreate()
    {
        // Claim is tested first, so a copy that does not win the instance leaves the gems and
        // hints alone.
        if (Instances.Claim(this) && MasterControl.Instance.adsState == AdsState.UnlockAll)
        {
            PrefInfo.SetGem(UnlockAllGems);
            PrefInfo.SetHint(UnlockAllHints);
        }
    }

    protected override void OnStart() => Run(DelaySetUp());

    static IEnumerable<Wait> DoSetUpGame(int level, GameMode mode, bool delay)
    {
        if (delay)
        {
            yield return Wait.Seconds(ChallengeDelay);
        }

        // The delay argument governs just the wait above; GameController is told true either way.
        GameController.Instance.SetUp(level, mode, delay: true);
    }

    IEnumerable<Wait> DelaySetUp()
    {
        yield return Wait.Seconds(HomeDelay);
        SetUp();
        // Counted from the call of SetUp, so the animator starts about 1.25 seconds after OnStart.
        yield return Wait.Seconds(CoverDelay);
        loadingCanvas.Enabled = true;
    }
}
