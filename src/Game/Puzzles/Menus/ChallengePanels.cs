namespace Flagfall.Game;

/// <summary>A dialog about a whole mode, shown over its level, from which the player may also go home or to the shop.</summary>
public abstract class ModePanel : Panel
{
    public void ToHome()
    {
        Leave();
        MenuController.Instance.SetUp();
    }

    public void ToShop()
    {
        Leave();
        CoinShopPanel.Instance.SetUp();
    }

    protected void Leave()
    {
        PuzzleSounds.Click();
        GameController.Instance.Clear();
        Close();
    }

    protected void Play(GameMode mode)
    {
        Leave();
        GameController.Instance.SetUp(LevelManager.Instance.GetLevelToPlay(mode), mode);
    }
}

/// <summary>Announces a mode that has become available.</summary>
public sealed class NewChallengePanel : ModePanel
{
    public Label hintText;
    public Image preview;
    public GameMode mode;

    public static NewChallengePanel Instance => Instances.Get<NewChallengePanel>();

    public override void PostInit() => Instances.Set(this);

    public void SetUp(GameMode mode, Picture picture)
    {
        this.mode = mode;
        preview.Picture = picture;
        hintText.Text = $"{CoinManager.Instance.currentHint}";
        EffectManager.Instance.PlayFireWork();
        Show();
    }

    public void PlayNow() => Play(mode);

    public void ContinueNormalMode()
    {
        Leave();
        ResultPanel.Instance.SkipEndGame();
        GameController.Instance.NextLevel();
    }
}

/// <summary>Congratulates a player who has won every level of a mode.</summary>
public sealed class FinishChallengePanel : ModePanel
{
    public static FinishChallengePanel Instance => Instances.Get<FinishChallengePanel>();

    public override void PostInit() => Instances.Set(this);

    public void SetUp()
    {
        EffectManager.Instance.PlayFireWork2();
        Show();
    }

    public void PlayNormalLevel()
    {
        if (PrefInfo.GetHeart() > 0)
        {
            Play(GameMode.Classic);
        }
        else
        {
            Leave();
            GameController.Instance.Close();
        }
    }

    public override void OnBack() => PlayNormalLevel();
}
