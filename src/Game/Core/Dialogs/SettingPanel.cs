/*
 * Opens the settings, leads to the language chooser and offers the jump to a level. SetUp turns
 * canTap off while the panel shows. Close and Deactive both turn it on again, so taps return
 * whichever way the panel goes away.
 */
namespace Flagfall.Game;

/// <summary>The settings: the three switches and the way to the language chooser.</summary>
public sealed class SettingPanel : Panel
{
    public static SettingPanel Instance => Instances.Get<SettingPanel>();

    public override void PostInit()
    {
        Instances.Set(this);
        Prefs.SetInt("LowSettings", 0);
    }

    public void SetUp()
    {
        Show();
        GameController.Instance.canTap = false;
        SoundController.instance.PlaySoundEffect(SFX_2.OpenPopup);
        FireBaseManager.Instance.LogEvent("Setting");
    }

    public void SoundClick() => SoundController.instance.PlaySoundEffect(SFX_2.ButtonClick);

    public void ToShop()
    {
        Close();
        SoundClick();
    }

    public void OnClickLanguage()
    {
        SoundController.instance.PlaySoundEffect2(SFX_2.ButtonClick, 1);
        // The settings are not closed first, so the chooser opens while they are still showing.
        LanguagePanel.Instance.SetUp(false);
    }

    /// <summary>The developer's jump to a puzzle level; a text that is not a whole number starts nothing.</summary>
    public void JumpToLevel(string level)
    {
        // Hides before the text is parsed, so the panel goes away even for input such as "abc". A
        // valid number keeps the current mode.
        Hide();
        if (int.TryParse(level, out int number))
        {
            GameController.Instance.SetUp(number, GameController.Instance.currentMode);
        }
    }

    public override void ShowAfterAd() => Show();

    public override void Close()
    {
        base.Close();
        GameController.Instance.canTap = true;
        SoundController.instance.PlaySoundEffect(SFX_2.ClosePopUp);
        ChoosingComponentUI.Instance.UpdateLocalize();
    }

    public override void Deactive()
    {
        base.Deactive();
        // Puts game time back to normal speed, whatever scale was set before.
        Time.Scale = 1;
        GameController.Instance.canTap = true;
    }
}
