namespace Flagfall.Game;

/// <summary>The tower skill, an air strike. The plane's bombs are for show; one piercing projectile does the damage.</summary>
public sealed class AnimSkill : Component
{
    const float PassTime = 7;
    const float Tick = 0.1f;
    const float FirstLevelReach = 13.333333f;
    const float ReachesPerSecond = 0.75f;

    /// <summary>The plane lets go this far before the stretch that it bombs.</summary>
    const float Lead = 1;

    const float BombLift = 0.25f;
    const float BombCarry = 2;
    const float BombFallTime = 0.5f;
    const float GroundY = -6.5f;
    const float BlastSize = 5;
    const float ShakeTime = 1.5f;

    public Node plane;

    /// <summary>The bombs.</summary>
    public Node[] thans = [];

    /// <summary>Where the plane's pass begins and ends, along its parent's x.</summary>
    public int startPos, endPos;

    public Projectile projectile;
    public AudioSource bombAudioSource;
    public Clip? bombClip;

    /// <summary>Whether this pass has launched its projectile.</summary>
    public bool shot;

    /// <summary>How far from the player's tower the strike goes, in level units.</summary>
    public static float Reach =>
        Lesson.IsFirstBattle ? FirstLevelReach : UpgradeManager.Instance.GetSkillRange() / LevelData.StepsPerUnit;

    public void PlaySkill()
    {
        Abort();
        shot = false;
        Node.Active = true;
        Run(Strike());
    }

    /// <summary>Calls off whatever is still in the air.</summary>
    public void Abort()
    {
        Node.Active = false;
        projectile.Hide();
    }

    protected override void OnDisable()
    {
        plane.CancelTweens();
        foreach (var bomb in thans)
        {
            bomb.CancelTweens();
            bomb.Active = false;
        }
    }

    IEnumerable<Wait> Strike()
    {
        plane.Animate(startPos, endPos, PassTime, x => plane.LocalPosition = plane.LocalPosition with { X = x }, Ease.Linear)
            .Then(() => Node.Active = false);
        plane.LocalPosition = plane.LocalPosition with { X = startPos };
        var tower = GameManager.Instance.playerController.tower;
        float reach = Reach;
        while (true)
        {
            float along = plane.Position.X + Lead - tower.Node.Position.X;
            if (along > 0 && along <= reach)
            {
                LaunchOnce(tower.spawnUnitPoint.Position, reach);
                DropBomb();
            }

            yield return Wait.Seconds(Tick);
        }
    }

    void LaunchOnce(Vector2 from, float reach)
    {
        if (!shot)
        {
            shot = true;
            projectile.Setup(UpgradeManager.Instance.GetSkillDmg(), reach * ReachesPerSecond, reach, from.X, from.Y, Vector2.UnitX, true);
        }
    }

    void DropBomb()
    {
        if (Array.Find(thans, than => !than.Active) is not { } bomb)
        {
            return;
        }

        bomb.Active = true;
        bomb.Position = plane.Position + new Vector2(0, BombLift);
        bomb.MoveTo(new(plane.Position.X + BombCarry, GroundY), BombFallTime, Ease.InSine).Then(() => Explode(bomb));
    }

    void Explode(Node bomb)
    {
        bomb.Active = false;
        EffectManager.Instance.PlayExplostionEff(bomb.Position.X, bomb.Position.Y, BlastSize);
        GameManager.Instance.playingCamController.Shake(ShakeTime, strength: 1);
        if (SoundController.Sound)
        {
            bombAudioSource.PlayOneShot(bombClip);
        }

        if (VibrationController.Vibration)
        {
            VibrationController.instance.PlayMediumImpact();
        }
    }
}
