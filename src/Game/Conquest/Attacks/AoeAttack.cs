namespace Flagfall.Game;

/// <summary>A blow on everything in a box around the end of the unit's reach.</summary>
public sealed class AoeAttack : Attack
{
    const int MostVictims = 20;
    const float BoxHeight = 2;

    readonly Collider[] results = new Collider[MostVictims];
    Collider? hit;

    public override void DoAttack() => hit = LookAhead();

    public override bool HadTarget() => hit is not null;

    public override void ResetTarget() => Array.Clear(results);

    public override void OnHit()
    {
        SoundController.instance.PlayFightClip();

        // The box lies a unit above the origin for the player and a unit below it for the bot; colliders are tall enough for both.
        var centre = origin.Position + new Vector2(attackRange, 1) * attackDirection.X;
        int found = Physics.OverlapBox(centre, new(attackRange, BoxHeight), targetLayerMask, results);
        if (found > 0)
        {
            stackKnockHit++;
        }

        for (int i = 0; i < found; i++)
        {
            if (UnitOf(results[i]) is { } victim)
            {
                Strike(victim);
            }
        }
    }

    void Strike(Unit victim)
    {
        victim.GetHit(damage);
        Shout();
        if (HasLandedHeavy)
        {
            victim.KnockBack(KnockForce);
        }
    }
}
