/*
 * Buttons for the music, sound and vibration switches, built in layers. MyButton plays the click,
 * ToggleButton flips IsOn and redraws, and each subclass then hands the new value to its
 * controller. OnEnable copies the controller's value into IsOn, so a button shows the current
 * setting whenever it appears. An override must call the base OnButtonClick first, because IsOn
 * holds the new value only after that.
 */
namespace Flagfall.Game;

/// <summary>The base of buttons that click.</summary>
public class MyButton : Component
{
    public virtual void OnButtonClick() => SoundController.instance.PlaySoundEffect(SFX_2.ButtonClick);
}

/// <summary>A button that flips between on and off.</summary>
public class ToggleButton : MyButton
{
    /// <summary>Shown while the toggle is off.</summary>
    public Node off;

    public Label? statusText;

    public bool IsOn
    {
        get;
        set
        {
            // Redraws even when the value is unchanged, so the off node must be assigned before
            // IsOn is first set.
            field = value;
            UpdateState();
        }
    }

    public void UpdateState()
    {
        off.Active = !IsOn;
        statusText?.Text = IsOn ? "ON" : "OFF";
    }

    public override void OnButtonClick()
    {
        base.OnButtonClick();
        IsOn = !IsOn;
    }
}

/// <summary>The music switch.</summary>
public sealed class MusicToggleButton : ToggleButton
{
    public override void OnButtonClick()
    {
        base.OnButtonClick();
        MusicController.instance.SetEnable(IsOn);
    }

    protected override void OnEnable() => IsOn = MusicController.Music;
}

/// <summary>The sound switch.</summary>
public sealed class SoundToggleButton : ToggleButton
{
    public override void OnButtonClick()
    {
        // The click is requested before SetEnable, so it still falls under the old sound setting.
        base.OnButtonClick();
        SoundController.instance.SetEnable(IsOn);
    }

    protected override void OnEnable() => IsOn = SoundController.Sound;
}

/// <summary>The vibration switch.</summary>
public sealed class VibrationToggleButton : ToggleButton
{
    public override void OnButtonClick()
    {
        base.OnButtonClick();
        VibrationController.instance.SetEnable(IsOn);
    }

    protected override void OnEnable() => IsOn = VibrationController.Vibration;
}
