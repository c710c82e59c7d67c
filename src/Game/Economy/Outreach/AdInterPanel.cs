namespace Flagfall.Game;

/// <summary>Promotes another of our games to seasoned players who do not have it, and not too often.</summary>
public sealed class AdInterPanel : Panel
{
    const int FirstLevel = 50;
    const float QuietVolume = 0.1f;

    static readonly TimeSpan Interval = TimeSpan.FromMinutes(3);

    DateTime lastTime;

    /// <summary>The sound volume to go back to.</summary>
    float current = 1;

    public static AdInterPanel Instance => Instances.Get<AdInterPanel>();

    public override void PostInit()
    {
        Instances.Set(this);
        lastTime = Clock.Now + Interval;
    }

    /// <summary>Whether the dialog opened.</summary>
    public bool SetUp()
    {
        bool isDue = Clock.Now - lastTime > Interval && PrefInfo.GetTotalUnlockedLevel(GameMode.Classic) >= FirstLevel;
        if (!isDue || MasterControl.Instance.CheckAppInstallation(Services.Settings.App.PromotedId))
        {
            return false;
        }

        lastTime = Clock.Now;
        Show();
        current = SoundManager.Instance.ChangeVolumn(QuietVolume);
        Time.Scale = 0;
        CoinManager.Instance.Hide(CoinManager.All);
        return true;
    }

    public void OpenURL()
    {
        var app = Services.Settings.App;
        MasterControl.Instance.OpenURL(app.StorePageOf(app.PromotedId));
        Close();
    }

    public override void Close()
    {
        Time.Scale = 1;
        SoundManager.Instance.ChangeVolumn(current);
        CoinManager.Instance.Show(0);
        base.Close();
    }
}
