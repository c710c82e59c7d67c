namespace Flagfall.Game;

/// <summary>Looks ahead for something to hit, and deals the damage when the unit's clip fires "hit" or "shot".</summary>
public abstract class Attack : Component
{
    protected const float KnockForce = 2;

    /// <summary>
    /// The unit on each collider that has been hit, remembered: a node keeps its components, so the first unit on it stays
    /// the first, and in a crowd the same few colliders are hit step after step.
    /// </summary>
    static readonly PerRun<Dictionary<Collider, Unit>> UnitsHit = new(() => []);

    /// <summary>Already scaled by the unit's level.</summary>
    public int damage;

    public float attackSpeed;

    /// <summary>In level units.</summary>
    public float attackRange;

    public int knockHit;
    public Node origin;
    public Vector2 attackDirection;
    public LayerMask targetLayerMask;
    public SoundSource? soundSource;

    /// <summary>Flies the drawn shot; its triggers are unit ids.</summary>
    public Animator? projectileAnimator;

    public UnitStatsData data;
    public Rig? model;

    /// <summary>Hits counted toward the next heavy one.</summary>
    public int stackKnockHit;

    /// <summary>The event that the attack listens to.</summary>
    string? eventData;

    public bool IsHeavyAttack => stackKnockHit + 1 == knockHit;

    /// <summary>Whether the hit that has just been counted is the heavy one.</summary>
    protected bool HasLandedHeavy => stackKnockHit == knockHit;

    public void Setup(Rig figure, UnitStatsData row, Node from, Vector2 direction, LayerMask targets, int unitLevel)
    {
        OnUnregisterAttackEvent();
        (model, data, origin, attackDirection, targetLayerMask) = (figure, row, from, direction, targets);
        stackKnockHit = 0;
        damage = UpgradeManager.UpgradedUnitStats(row.attackDamage, unitLevel);
        (knockHit, attackSpeed) = (row.knockHit, row.attackSpeed);
        attackRange = row.attackRange / UnitStatsData.StepsPerUnit;
        soundSource = Node.Find<SoundSource>();
        eventData = row.assets.HasEvent("hit") ? "hit" : "shot";
        model.Fired += OnEvent;
        projectileAnimator?.Node.Children[0].Tag = direction.X > 0 ? Sides.PlayerTag : Sides.EnemyTag;
    }

    public void OnUnregisterAttackEvent() => model?.Fired -= OnEvent;

    /// <summary>Looks for a target.</summary>
    public virtual void DoAttack() { }

    public virtual bool HadTarget() => false;

    public virtual void ResetTarget() => stackKnockHit = 0;

    /// <summary>A blow lands.</summary>
    public virtual void OnHit() { }

    /// <summary>A shot is fired.</summary>
    public virtual void OnHit2() { }

    // A shot in the air must not come back with the unit's next life.
    protected override void OnDisable() => projectileAnimator?.Node.Active = false;

    protected Collider? LookAhead() => Physics.Raycast(origin.Position, attackDirection, attackRange, targetLayerMask).Collider;

    /// <summary>The unit that a collider belongs to, if any.</summary>
    protected static Unit? UnitOf(Collider collider)
    {
        var known = UnitsHit.Value;
        if (!known.TryGetValue(collider, out var unit) && collider.Node.Find<Unit>() is { } found)
        {
            known[collider] = unit = found;
        }

        return unit;
    }

    protected void Shout()
    {
        if (HasLandedHeavy)
        {
            soundSource?.OnHeavyPlay();
        }
        else
        {
            soundSource?.OnAttackPlay();
        }
    }

    void OnEvent(string name)
    {
        if (!Enabled || name != eventData)
        {
            return;
        }

        if (name == "hit")
        {
            OnHit();
        }
        else
        {
            OnHit2();
        }
    }
}
