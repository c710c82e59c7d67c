namespace Flagfall.Game;

/// <summary>What a unit is busy with.</summary>
public enum UnitState
{
    Move,
    Attack,
    KnockBack,
    Init,
    Die,
    Stop,
}

/// <summary>A pooled soldier of either side: it walks at the other tower and attacks whatever it finds on the way.</summary>
public sealed partial class CommonUnit : Unit
{
    const int EmoteTrack = 1;
    const int FirstLevelWithToughBosses = 4;

    /// <summary>The unit that fights in a second style under some countries' voices.</summary>
    const int TwoStyleUnit = 5;

    /// <summary>How far above its unit a health bar is drawn: over the unit and its shot.</summary>
    const int BarAbove = 2;

    public Attack attack;
    public Movement movement;
    public PassiveSkill passiveSkill;
    public Attack singleAttack;
    public Attack multiAttack;
    public SoundSource soundSource;
    public UnitState state;
    public int cost;
    public Node bossIcon;
    public Node shade;

    /// <summary>Everything that shows of the unit.</summary>
    public Node[] allUnitElement = [];

    public string attackAnimName = "";
    public string heavyAttackAnimName = "";
    public bool isBoss;
    public Sprite projectile;
    public Collider projectileCol;
    public Particles bossPar;

    /// <summary>Where the unit stands in the pool that made it, or -1.</summary>
    internal int poolPlace = -1;

    /// <summary>Raised when the unit has its figure and side, just before it appears.</summary>
    public event Action? Dressed;

    string NextAttackAnimation => attack.IsHeavyAttack ? heavyAttackAnimName : attackAnimName;

    public override void OnSpawn(UnitStatsData data, bool isPlayer, LayerMask layerMask, int level, bool isBoss)
    {
        base.OnSpawn(data, isPlayer, layerMask, level, isBoss);
        this.isBoss = isBoss;
        fate = Fate.Fighting;
        attack = data.attackType == AttackType.Area ? multiAttack : singleAttack;
        singleAttack.Enabled = attack == singleAttack;
        multiAttack.Enabled = attack == multiAttack;
        SetVisible(true);
        shade.Active = true;
        bossIcon.Active = isBoss;
        if (isBoss)
        {
            bossPar.Play();
        }

        var game = GameManager.Instance;
        side = isPlayer ? game.alliesUnit : game.enemiesUnit;
        side.Add(this);
        model.Skin = SideSkin;
        health.Setup(ListedHealth(), level);
        movement.Setup(data.moveSpeed, isPlayer ? 1 : -1);
        passiveSkill.OnSpawn(data, isBoss);
        attack.Setup(model, data, attackPoint!, AttackDirection, targetLayerMask, level);
        projectileCol.Node.Layer = isPlayer ? Layers.PlayerProjectile : Layers.EnemyProjectile;
        TakeVoice(game.worldMap.GetCountryData(LandId)?.GetSound(data.id + 1));
        cost = data.cost;
        Dressed?.Invoke();
        Appear();
        soundSource.OnSpawnPlay();
        EffectManager.Instance.PlaySpawnParticle(Node);
    }

    public override bool HadTarget() => attack.HadTarget();

    public void SetState(UnitState newState) => state = newState;

    public void SetLayer(int order)
    {
        model.Order = order;
        projectile.Node.Layer = Node.Layer;
        projectile.Order = order + 1;

        // The bar goes with its unit, so that in a crowd the front rank hides the bars of those behind it.
        health.mainCanvas.Get<Canvas>().Order = order + BarAbove;
    }

    protected override void OnCreate()
    {
        model.Completed += clip => EndEmoteIf(clip == "emote");
        model.Fired += name => EndEmoteIf(name == "begin");
    }

    protected override void OnFixedStep()
    {
        if (isCarried || state is UnitState.Die or UnitState.Stop)
        {
            return;
        }

        attack.DoAttack();
        if (HadTarget())
        {
            Fight();
        }
        else if (state != UnitState.Init)
        {
            Advance();
        }
    }

    void Fight()
    {
        if (state == UnitState.Move)
        {
            SetAnimation(NextAttackAnimation, loop: false);
            state = UnitState.Attack;
        }
        else if (model.Current().IsComplete)
        {
            AddAnimation(NextAttackAnimation, loop: false);
        }

        if (attack.stackKnockHit >= Data.knockHit)
        {
            attack.stackKnockHit = 0;
        }
    }

    void Advance()
    {
        state = UnitState.Move;
        if (model.Current().IsComplete)
        {
            SetAnimation("move", loop: true);
            movement.OnMove();
        }
    }

    int ListedHealth()
    {
        int level = GameManager.BattleLevel;
        int listed = isBoss && level >= FirstLevelWithToughBosses ? Data.health * 2
            : level == 1 && Node.IsEnemys() ? Data.health / 2
            : Data.health;
        return isBoss && GameManager.Instance.botController.boss2Spawned ? listed * 2 : listed;
    }

    void TakeVoice(string? soundId)
    {
        bool secondStyle = Data.id == TwoStyleUnit && soundId is "3" or "4" or "5";
        (attackAnimName, heavyAttackAnimName) = secondStyle ? ("attack2", "heavy_attack2") : ("attack", "heavy_attack");
        soundSource.Setup(soundId is null ? null : ResourceManager.Instance.sd.GetUnitSound(Data.id + 1, soundId));
    }

    void EndEmoteIf(bool isOver)
    {
        if (isOver)
        {
            ClearTrack(EmoteTrack);
        }
    }

    void ClearTrack(int track)
    {
        if (model.Current(track).Clip is not null)
        {
            model.ClearTrack(track);
        }
    }
}
