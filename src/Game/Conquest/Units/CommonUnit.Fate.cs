namespace Flagfall.Game;

// What can befall a unit: blows, pauses, the tornado, death and victory. The last two are final.
public sealed partial class CommonUnit
{
    const float BlowForce = 2;
    const float HitEffectOffset = -0.2f;

    /// <summary>How long before the end of its "die" clip a unit leaves the field.</summary>
    const float EarlyExit = 0.5f;

    Fate fate;
    bool isCarried;

    /// <summary>The battle's list of living units that this one joined, the only one that it must leave.</summary>
    List<CommonUnit>? side;
    Routine? pendingState;

    enum Fate
    {
        Fighting,
        Dead,
        Victorious,
    }

    bool IsFighting => fate == Fate.Fighting;

    public override void GetHit(int damage)
    {
        if (!IsFighting)
        {
            return;
        }

        SetAnimation("emote", loop: false, EmoteTrack);
        EffectManager.Instance.PlayEffectHit(Node.Position.X + HitEffectOffset, Node.Position.Y);
        health.GetHit(damage);
        if (health.IsDead)
        {
            Die();
        }
    }

    public override void KnockBack(float force)
    {
        if (passiveSkill.skill != Skill.CanNotBeKnockBack)
        {
            ForceKnockBack(BlowForce);
        }
    }

    /// <summary>Knocks back even a unit that stands firm against blows.</summary>
    public void ForceKnockBack(float force)
    {
        if (!IsFighting || state == UnitState.KnockBack)
        {
            return;
        }

        attack.ResetTarget();
        SetAnimation("knock_back", loop: false);
        state = UnitState.KnockBack;
        movement.GetKnockBack(force);
        WaitToChangeState(UnitState.Move);
    }

    public void ForceDead() => Die();

    public override void Die()
    {
        if (fate == Fate.Dead)
        {
            return;
        }

        ClearTrack(EmoteTrack);
        Retire(Fate.Dead, UnitState.Die);
        shade.Active = bossIcon.Active = false;
        bossPar.Stop();
        KnockBackDead();
        if (Node.IsEnemys())
        {
            GameManager.Instance.killedUnit++;
        }

        WaitToChangeState(UnitState.Die, Fall);
    }

    public void Win()
    {
        if (IsFighting)
        {
            Retire(Fate.Victorious, UnitState.Stop);
            AddAnimation("win", loop: true);
        }
    }

    public void Stop()
    {
        state = IsFighting ? UnitState.Stop : state;
        SetTimescale(0);
    }

    public void Continue()
    {
        state = IsFighting ? UnitState.Move : state;
        SetTimescale(1);
    }

    /// <summary>Takes the unit out of sight and out of the fight, while the tornado carries it.</summary>
    public void HideUnit() => SetVisible(false);

    public void ShowUnit(float x)
    {
        if (fate == Fate.Dead || !Node.Active)
        {
            return;
        }

        SetVisible(true);
        movement.Halt();
        Node.Position = Node.Position with { X = x };
        if (IsFighting)
        {
            Appear();
        }
    }

    void SetVisible(bool visible)
    {
        isCarried = !visible;
        col2D.Enabled = visible && IsFighting;
        foreach (var element in allUnitElement)
        {
            element.Active = visible;
        }
    }

    void Appear()
    {
        state = UnitState.Init;
        SetAnimation("appear", loop: false);
        WaitToChangeState(UnitState.Move);
    }

    void Retire(Fate end, UnitState lastState)
    {
        (fate, state) = (end, lastState);
        pendingState?.Stop();
        col2D.Enabled = false;
        health.OffMainCanvas();
        attack.OnUnregisterAttackEvent();
    }

    void KnockBackDead()
    {
        attack.ResetTarget();
        SetAnimation("knock_back", loop: false);
        if (!movement.IsKnockingBack)
        {
            movement.GetKnockBack(BlowForce);
        }

        AddAnimation("die", loop: false);
    }

    void Fall()
    {
        if (Node.IsEnemys())
        {
            FoodManager.Instance.AddFood((int)((1 + UpgradeManager.Instance.GetPillage()) * Data.foodKill));
        }

        SetAnimation("die", loop: false);
        soundSource.OnDeadPlay();
        DoTaskAfterAnimTime("die", Leave);
    }

    void Leave()
    {
        PoolingSystem.Instance.ReturnObjectToPool(this);
        side?.RemoveSame(this);
        model.Data = null;
    }

    /// <summary>Changes state once the clip now playing has had its time. A later call replaces an earlier one.</summary>
    void WaitToChangeState(UnitState next, Action? task = null)
    {
        pendingState?.Stop();
        pendingState = Run(Change(model.Current().Length));

        IEnumerable<Wait> Change(float seconds)
        {
            yield return Wait.Seconds(seconds);
            state = next;
            task?.Invoke();
        }
    }

    void DoTaskAfterAnimTime(string clip, Action task) => Timer.DelayAndDoTask(this, Data.assets.Clip(clip).Length - EarlyExit, task);
}
