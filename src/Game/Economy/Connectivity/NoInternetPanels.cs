namespace Flagfall.Game;

/// <summary>Says that what the player asked for needs the internet.</summary>
public sealed class UINoInternetPanel : Panel
{
    public static UINoInternetPanel instance => Instances.Get<UINoInternetPanel>();

    public override void PostInit() => Instances.Set(this);

    public void SetUp()
    {
        Show();
        GameController.Instance.canTap = false;
        SoundController.instance.PlaySoundEffect(SFX_2.OpenPopup);
    }

    public override void Deactive()
    {
        SoundController.instance.PlaySoundEffect(SFX_2.ButtonClick);
        base.Deactive();
        GameController.Instance.canTap = true;
        SoundController.instance.PlaySoundEffect(SFX_2.ClosePopUp);
    }
}

/// <summary>The same message with the puzzles' sounds, for a level that cannot be played offline.</summary>
public sealed class RequireInternetPanel : Panel
{
    public static RequireInternetPanel instance => Instances.Get<RequireInternetPanel>();

    public override void PostInit() => Instances.Set(this);

    public void SetUp()
    {
        Show();
        GameController.Instance.canTap = false;
    }

    public override void Close()
    {
        PuzzleSounds.Click();
        base.Close();
    }

    public override void Deactive()
    {
        base.Deactive();
        GameController.Instance.canTap = true;
    }
}
