using System.Globalization;

namespace Flagfall.Game;

/// <summary>An attack on the first thing ahead, by a blow or by a shot.</summary>
public sealed class SingleAttack : Attack
{
    const float SecondsPerSpeed = 0.01f;

    Unit? _target;

    /// <summary>The seconds from a shot to its hit.</summary>
    public float FlightTime => attackSpeed * SecondsPerSpeed;

    public override void DoAttack() => _target = LookAhead() is { } ahead ? UnitOf(ahead) : null;

    public override bool HadTarget() => _target is not null;

    public override void ResetTarget() => _target = null;

    public override void OnHit()
    {
        if (HadTarget())
        {
            Land();
            SoundController.instance.PlayFightClip();
        }
    }

    public override void OnHit2()
    {
        if (!HadTarget())
        {
            return;
        }

        projectileAnimator?.Node.Active = true;
        projectileAnimator?.Trigger(data.id.ToString(CultureInfo.InvariantCulture));
        SoundController.instance.PlayFightClip();
        Timer.DelayAndDoTask(this, FlightTime, Land);
    }

    // A shot hits whatever is ahead by the time it lands, and counts even if nothing is.
    void Land()
    {
        var target = _target;
        target?.GetHit(damage);
        stackKnockHit++;
        Shout();
        if (HasLandedHeavy)
        {
            target?.KnockBack(KnockForce);
        }
    }
}
