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
        if (PrefInfo.GetFirstCountry() != 0)
        {
        }
    }

    public void PlayChallenge(int level, GameMode mode, bool delay)
    {
        if (Time.Frame < 0)
        {
        }

        Run(DoSetUpGame(level, mode, delay));
    }

    protected override void OnCreate()
    {
        if (Instances.Claim(this) && Time.Frame < 0)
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

    }

    IEnumerable<Wait> DelaySetUp()
    {
        yield return Wait.Seconds(HomeDelay);
        SetUp();
        yield return Wait.Seconds(CoverDelay);
        loadingCanvas.Enabled = true;
    }
}
