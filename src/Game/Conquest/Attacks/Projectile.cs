namespace Flagfall.Game;

/// <summary>A zone, flying or still, that damages and throws back every unit it touches. The physics layers decide whose.</summary>
public sealed class Projectile : Attack, ITriggerEnter
{
    public Vector2 initPos;
    public Vector2 direction = Vector2.UnitX;
    public bool isMove;

    readonly HashSet<CommonUnit> struck = [];

    public void Setup(int hitDamage, float speed, float reach, float startX, float startY, Vector2 heading, bool move)
    {
        (damage, attackSpeed, attackRange, direction, isMove) = (hitDamage, speed, reach, heading, move);
        Node.Position = initPos = new(startX, startY);
        struck.Clear();
        Node.Active = true;
    }

    public void Hide() => Node.Active = isMove = false;

    // Once each: a unit that is thrown ahead of the zone would otherwise be caught again.
    public void OnTriggerEnter(Collider other)
    {
        if (other.Node.Find<CommonUnit>() is { } unit && struck.Add(unit))
        {
            unit.GetHit(damage);
            unit.ForceKnockBack(KnockForce);
        }
    }

    protected override void OnCreate() => Node.Find<Visibility>()?.BecameInvisible += Hide;

    protected override void OnUpdate()
    {
        if (!isMove)
        {
            return;
        }

        Node.Position += direction * (attackSpeed * Time.Delta);
        if (Vector2.Distance(Node.Position, initPos) > attackRange)
        {
            Hide();
        }
    }
}

/// <summary>The tip of a drawn shot, which vanishes on the first foe it meets. It decides nothing about damage.</summary>
public sealed class UnitProjectile : Component, ITriggerEnter
{
    public Animator animator;

    public void OnTriggerEnter(Collider other)
    {
        if (other.Node.Name != "Bound" && other.Node.Tag != Node.Tag)
        {
            animator.Trigger("off");
            animator.Node.Active = false;
        }
    }
}
