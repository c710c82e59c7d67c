namespace Flagfall.Game;

/// <summary>Gives haptic feedback, and owns the vibration switch.</summary>
public sealed class VibrationController : Component
{
    static readonly Setting Switch = new("vibration", "Setting_Vibra_Off");

    public static VibrationController instance => Instances.Get<VibrationController>();

    public static bool Vibration
    {
        get => Switch.IsOn;
        set => Switch.IsOn = value;
    }

    public bool IsEnable() => Vibration;

    public bool IsMute() => !Vibration;

    public void SetEnable(bool value) => Switch.Choose(value);

    public void PlaySoftHaptic() => Play(HapticStrength.Light);

    public void PlayMediumImpact() => Play(HapticStrength.Medium);

    public void PlayHeavyImpact() => Play(HapticStrength.Heavy);

    /// <summary>Gives no feedback: light impacts come with every hit on a tower, and the motor would never rest.</summary>
    public void PlayLightImpact() { }

    /// <inheritdoc cref="PlayLightImpact"/>
    public void PlayRigidImpact() { }

    protected override void OnCreate() => Instances.Claim(this);

    static void Play(HapticStrength strength)
    {
        if (Vibration)
        {
            Services.Haptics.Play(strength);
        }
    }
}
