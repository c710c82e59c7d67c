namespace Flagfall.Platform;

/// <summary>The device's vibration motor.</summary>
public interface IHaptics
{
    void Play(HapticStrength strength);

    void Vibrate(int milliseconds);
}

/// <summary>How hard a tap of the motor is.</summary>
public enum HapticStrength
{
    Light,
    Medium,
    Heavy,
}

/// <summary>A desktop has no motor.</summary>
sealed class NoHaptics : IHaptics
{
    public void Play(HapticStrength strength)
    {
    }

    public void Vibrate(int milliseconds)
    {
    }
}
