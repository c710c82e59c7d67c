namespace Flagfall.Game;

/// <summary>A side's base: its units come out of it, and its fall decides the battle.</summary>
public sealed class Tower : Unit
{
    const float WornBelow = 0.7f;
    const float BurningBelow = 0.4f;
    const float AlarmBelow = 0.2f;

    /// <summary>With either tower this close to falling, the bot sends nobody more.</summary>
    const int LastGasp = 9;

    const float MarkerHeight = 0.3f;
    const float CrowdBox = 3;
    const float MusicVolumeAtEnd = 0.1f;

    /// <summary>
    /// How far along its band each unit stands from the one sent out before it, give or take <see cref="HeightJitter"/>:
    /// the golden ratio's fraction, which spreads any run of units evenly over the band, so that two sent out together
    /// never stand at one height and read as a single ball.
    /// </summary>
    const float HeightStep = 0.618034f;

    const float HeightJitter = 0.1f;

    public Label healthText;
    public Node spawnUnitPoint;
    public SoundSource soundSource;

    /// <summary>Marks how far the skill reaches; only the player's tower has one.</summary>
    public Node? baseRange;

    /// <summary>The bar's colour at full health, and at none.</summary>
    public Color lerpColor1, lerpColor2;

    public Color alarmColor;
    public AnimSkill? skill;
    public Rig flag;
    public Animator animator;
    public Particles smoke1, smoke2;

    readonly Collider[] results = new Collider[20];

    /// <summary>Where in its band of heights the last unit sent out stood, from 0 to 1.</summary>
    float lastHeight;

    bool CanBeHurt => col2D.Enabled && GameManager.Instance.isPlaying;

    public void Setup(int baseHealth)
    {
        health.Setup(baseHealth, unitLevel: 0);
        Node.Active = healthText.Node.Active = col2D.Enabled = true;
        ShowHealth();
        model.Skin = flag.Skin = SideSkin;
        SetAnimation("idle1", loop: true);
        smoke1.Clear();
        smoke2.Clear();
        skill?.Abort();
        baseRange?.LocalPosition = new(AnimSkill.Reach, MarkerHeight);
    }

    public Node GetRespawnPoint() => spawnUnitPoint;

    /// <summary>Sends a pooled unit out of the gate, on this tower's side.</summary>
    public void Deploy(CommonUnit unit, int id, LayerMask targets, int level, bool isBoss)
    {
        unit.Node.SetParent(GameManager.Instance.world);
        lastHeight = Maths.Repeat(lastHeight + HeightStep + HeightJitter * (Rng.Value - 0.5f), 1);
        unit.Node.Position = Sides.SpawnPlace(this, id, lastHeight);
        unit.Node.Active = true;
        unit.OnSpawn(ResourceManager.Instance.unitStats.stats[id], Node.IsPlayers(), targets, level, isBoss);
        unit.SetLayer(Sides.DrawOrderAt(unit.Node.Position.Y));
    }

    public override void GetHit(int damage)
    {
        if (CanBeHurt)
        {
            TakeDamage(damage);
            ShowHealth();
        }
    }

    public void TakeDamage(int damage)
    {
        health.GetHit(damage);
        if (health.IsDead)
        {
            Die();
            return;
        }

        animator.Trigger("hit");
        soundSource.OnDamagedPlay();
        EffectManager.Instance.PlayTowerHitEff(Node.Position.X, Node.Position.Y);
        if (Node.IsPlayers())
        {
            VibrationController.instance.PlayLightImpact();
        }

        health.LerpColorBar(Color.Lerp(lerpColor2, lerpColor1, health.Fraction));
        ShowDamage();
        if (health.health <= LastGasp)
        {
            GameManager.Instance.botController.StopSpawn();
        }
    }

    public override void Die()
    {
        if (!CanBeHurt)
        {
            return;
        }

        col2D.Enabled = false;
        Time.Scale = 1;
        healthText.Node.Active = false;
        SetAnimation("lose1", loop: false);
        if (Node.IsEnemys())
        {
            GameManager.Instance.Win();
        }
        else
        {
            GameManager.Instance.Lose();
        }

        VibrationController.instance.PlayMediumImpact();
        SoundController.instance.PlaySoundEffect2(SFX_2.WinCheer);
        MusicController.instance.ChangeVolumn(MusicVolumeAtEnd);
        health.OffMainCanvas();
        soundSource.OnDeadPlay();
    }

    public void DieNow() => Die();

    public void OnSkillTower()
    {
        soundSource.OnSkillPlay();
        skill?.PlaySkill();
    }

    /// <summary>How many of the other side's units stand at the gate.</summary>
    public int CheckUnitNearby() => Physics.OverlapBox(spawnUnitPoint.Position, new(CrowdBox), targetLayerMask, results);

    protected override void OnUpdate()
    {
        if (Node.IsEnemys() && CanBeHurt && CheckUnitNearby() > 1)
        {
            GameManager.Instance.botController.CallSecondBoss();
        }
    }

    void ShowHealth()
    {
        healthText.Text = $"{health.health}/{(int)health.maxHealth}";
        healthText.Color = health.Fraction <= AlarmBelow ? alarmColor : Color.White;
    }

    void ShowDamage()
    {
        if (health.Fraction > WornBelow)
        {
            return;
        }

        var (clip, smoke) = health.Fraction <= BurningBelow ? ("lose1.2", smoke2) : ("idle1.1", smoke1);
        SetAnimation(clip, loop: true);
        if (!smoke.IsEmitting)
        {
            smoke.Play();
        }
    }
}
