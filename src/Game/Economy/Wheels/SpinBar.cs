namespace Flagfall.Game;

/// <summary>A bar whose animation sweeps over multipliers, and holds the one at which it is stopped.</summary>
public sealed class SpinBar : Component
{
    public Animator ani;
    public int multiplier = 1;

    public void StartSpin() => ani.Enabled = true;

    public void StopSpin() => ani.Enabled = false;

    public void SetMulti(float value) => multiplier = (int)value;

    public int GetMulti() => multiplier;
}
