using System.Globalization;

namespace Flagfall.Game;

/// <summary>Anything on the battle field that can be hit: a soldier or a tower.</summary>
public abstract class Unit : Component
{
    /// <summary>Each clip plays a little slower, by chance, so that a crowd falls out of step.</summary>
    const float SlowestTimeScale = 0.85f;

    public UnitStatsData Data;
    public Health health;
    public BoxCollider col2D;

    /// <summary>Where the attack looks from. A tower has none: its skill strikes from the sky.</summary>
    public Node? attackPoint;

    public Rig model;

    /// <summary>What the unit may hit.</summary>
    public LayerMask targetLayerMask;

    public Vector2 AttackDirection => Node.IsPlayers() ? Vector2.UnitX : -Vector2.UnitX;

    /// <summary>The skin of the country that the unit fights for.</summary>
    protected string SideSkin => Helper.GetSkin(LandId).ToString(CultureInfo.InvariantCulture);

    protected int LandId => Node.IsPlayers() ? PrefInfo.GetFirstCountry() : GameManager.Instance.currentAttackingCountry?.id ?? 0;

    public virtual void OnSpawn(UnitStatsData data, bool isPlayer, LayerMask layerMask, int level, bool isBoss)
    {
        model.Data = data.assets;
        model.Restart();
        model.TimeScale = 1;
        model.Node.FacesLeft = !isPlayer;
        Data = data;
        SetTarget(null);
        targetLayerMask = layerMask;
        Node.Join(isPlayer);
    }

    public virtual void SetTarget(Unit? target) { }

    public virtual void GetHit(int damage) { }

    public virtual void Attack() { }

    public virtual void Move() { }

    public virtual void Die() { }

    public virtual void KnockBack(float force) { }

    public virtual void OnSkill() { }

    public virtual bool HadTarget() => false;

    /// <summary>Plays a clip at once, unless track 0 already has it.</summary>
    public void SetAnimation(string name, bool loop, int track = 0)
    {
        if (model.Current().Name != name)
        {
            model.Play(name, loop, track);
            SetTimescale(Rng.Range(SlowestTimeScale, 1));
        }
    }

    public void AddAnimation(string name, bool loop, int track = 0, float delay = 0)
    {
        model.Queue(name, loop, track, delay);
        SetTimescale(Rng.Range(SlowestTimeScale, 1));
    }

    public void SetTimescale(float scale) => model.TimeScale = scale;
}
