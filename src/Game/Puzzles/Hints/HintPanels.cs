namespace Flagfall.Game;

/// <summary>A dialog over a running level: it stops time and takes the taps away from the mechanics.</summary>
public abstract class PausingPanel : Panel
{
    // Long enough that the tap which closed the dialog cannot reach the level.
    const float TapDelay = 0.2f;

    public override void Deactive()
    {
        PuzzleSounds.Click();
        Time.Scale = 1;
        BackButtonController.Instance.UnRegister(this);
        base.Deactive();
        CallLater(TapDelay, ChangeCanTap);
    }

    public void ChangeCanTap() => GameController.Instance.canTap = !HintPanel.Instance.Node.Active && !OverHintPanel.Instance.Node.Active;

    // The end of an ad sets time going, even under a dialog that is still open.
    protected override void OnLateUpdate() => Time.Scale = 0;

    protected void ShowPaused(bool overrideBack)
    {
        GameController.Instance.canTap = false;
        Time.Scale = 0;
        this.overrideBack = overrideBack;
        Show();
    }
}

/// <summary>Shows a level's hint, as a text or as a picture.</summary>
public sealed class HintPanel : PausingPanel
{
    public Label messageText;
    public Image hintImg;

    public static HintPanel Instance => Instances.Get<HintPanel>();

    public override void PostInit() => Instances.Set(this);

    public void SetUp(string message, bool overrideBack)
    {
        messageText.Text = message;
        (messageText.Node.Active, hintImg.Node.Active) = (true, false);
        ShowPaused(overrideBack);
    }

    public void SetUp(Picture hintSprite, bool overrideBack)
    {
        hintImg.Picture = hintSprite;
        (messageText.Node.Active, hintImg.Node.Active) = (false, true);
        ShowPaused(overrideBack);
    }
}

/// <summary>Offers a hint for an ad to a player who has none left.</summary>
public sealed class OverHintPanel : PausingPanel
{
    public static OverHintPanel Instance => Instances.Get<OverHintPanel>();

    public override void PostInit() => Instances.Set(this);

    public void SetUp(bool overrideBack) => ShowPaused(overrideBack);

    public void WatchAds()
    {
        PuzzleSounds.Click();
        RewardedAd.Offer(Grant);
    }

    void Grant()
    {
        if (!GameController.Instance.ISPACK)
        {
            Prefs.SetFlag($"Hint{GameController.Instance.currentLevel}");
        }

        // First away, so that it does not set time going again under the hint's own dialog.
        Deactive();
        LevelManager.Instance.selectedLevelMap?.ShowHint();
    }
}
