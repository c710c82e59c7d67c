/*
 * Builds the nodes, colliders, particles and animations of the three boosters and stores them in
 * the BoosterManager, which is to show and play them. Build is the entry point, and it needs a
 * battle whose field and player tower already exist. The tornado and the meteor go under a node of
 * the battle field, while the rage glow goes on the player's tower. Most of it is built hidden.
 * The tornado's funnel is drawn from stacked whirls whose keys are computed in Twist.
 */
using static Flagfall.Engine.Ease;

namespace Flagfall.Scenes;

/// <summary>What the boosters put on the field: the tornado, the meteor with its crater, and the glow of rage.</summary>
public static class BoosterEffects
{
    /// <summary>
    /// Height of the tornado's foot and of the lower edge of the strike zones, measured from their
    /// parent nodes.
    /// </summary>
    const float RoadY = -6.4f;
    const int Whirls = 9;
    const float WhirlGap = 46;
    const float CraterTime = 4;
    const int CraterOrder = 100;

    /// <summary>Dropping its load after this long, the tornado is a few steps short of the enemy's tower on any field.</summary>
    const float CarryTime = 1.8f;

    /// <summary>Each half of the meteor's reach. A zone is placed at the field's origin, far above the road.</summary>
    static readonly Vector2 ZoneSize = new(BoosterManager.MeteorReach, 5);

    /// <summary>
    /// Built once and shared by the rigs that use it. BuildFunnel reads nothing but constants, so
    /// its place among the static fields does not matter.
    /// </summary>
    static readonly RigData Funnel = BuildFunnel();

    public static void Build(BoosterManager boosters, GameManager battle, Landscape landscape)
    {
        var root = battle.battleField.AddChild("Boosters");
        // Sits under the battle field so that it is disabled along with it, and then stops the
        // strikes.
        root.Add(new FieldWatch(boosters));
        (boosters.background, boosters.tintColor) = (landscape, Color.Hex("#f29c92"));
        boosters.tornado = AddTornado(root, out var dust);
        // The order is that of the booster slots in the HUD: tornado, meteor, rage.
        boosters.boosterParticle = [dust, AddMeteor(root, boosters), AddRage(battle.playerController.tower.Node)];
    }

    static Tornado AddTornado(Node parent, out Particles dust)
    {
        var node = parent.AddChild("Tornado").At(0, RoadY).Hidden();
        // On this layer the trigger meets enemy units and not the player's own, as BattleField
        // sets the layers apart.
        node.Layer = Layers.PlayerProjectile;
        var flung = Emissions.Debris with { Rate = 12, Area = new(-1, 0.5f, 2, 3), Speed = (4, 8), Gravity = 10 };
        dust = node.AddParticles(
            "Dust", 1,
            Emissions.Puffs with { Rate = 36, Size = (0.6f, 1.1f), Direction = (0, 180), Colors = [Emissions.Sand, Color.White] },
            flung with { Colors = [Emissions.Earth] },
            flung with { Picture = "effects/leaf", Size = (0.25f, 0.4f), Flutter = 4 }).Constant();
        dust.Trails = true;
        dust.Node.Hidden();
        return node.Add(new Tornado
        {
            skeletonAnimation = node.Add(new Rig { Data = Funnel, Order = Effects.Order - 1 }),
            col2d = node.Add(new BoxCollider { Size = new(1, 4), Offset = new(0, 2), IsTrigger = true }),
        });
    }

    /// <summary>
    /// Both the spacing and the width grow faster than linearly with i, which gives the funnel its
    /// flare. The lowest whirl is at height 14 with scale 0.24, and the ninth, i = 8, at 14 + 8 *
    /// 46 * 1.03 = 393 with scale 0.24 + 8 * 0.144 = 1.39.
    /// </summary>
    static RigData BuildFunnel()
    {
        var rig = new RigBuilder().Bone("funnel", "root");
        for (int i = 0; i < Whirls; i++)
        {
            float height = 14 + i * WhirlGap * (0.55f + i * 0.06f);
            float width = 0.24f + i * (0.08f + i * 0.008f);
            rig.Part($"whirl{i}", "funnel", "boosters/whirl", 0, height, scale: width);
        }

        // Scale acts on the bone that carries the whole stack, while Twist moves the single
        // whirls, so the two do not overwrite each other. The last scale key of the start and end
        // clips falls on the clip's length, 0.3 and 0.6, so a change to one needs the same change
        // to the other.
        return rig
            .Clip(Tornado.StartClip, 0.3f, clip => Twist(clip, 1).Scale("funnel", (0, 0.2f, 0), (0.3f, 1, 1, OutBack)))
            .Clip(Tornado.CarryClip, CarryTime, clip => Twist(clip, 5))
            .Clip(Tornado.EndClip, 0.6f, clip => Twist(clip, 2).Scale("funnel", (0.15f, 1.2f, 0.9f), (0.6f, 0, 1.3f, InQuad)))
            .Build();
    }

    // A wave that travels up the funnel.
    static ClipBuilder Twist(ClipBuilder clip, int turns)
    {
        const int KeysATurn = 8;
        for (int i = 0; i < Whirls; i++)
        {
            // The extra key puts the last one on the clip's end, after whole turns, so the clip
            // ends in the pose it began with. Five turns over 1.8 seconds make 41 keys, 0.045
            // seconds apart. Each whirl lags the one below by 0.8 radians, so the ninth is 6.4
            // behind the first, about one full turn.
            var phases = Enumerable.Range(0, turns * KeysATurn + 1)
                .Select(key => (Time: clip.Length * key / (turns * KeysATurn), Angle: MathF.Tau * key / KeysATurn - i * 0.8f)).ToList();
            float sway = 10 + i * 3;
            clip.Move($"whirl{i}", [.. phases.Select(phase => new PairKey(phase.Time, new(sway * MathF.Sin(phase.Angle), 0), Linear))]);
            // Cosine against the sine of the sway: a whirl tilts most as it passes the middle and
            // is level at either end of its swing.
            clip.Turn($"whirl{i}", [.. phases.Select(phase => new NumberKey(phase.Time, 5 * MathF.Cos(phase.Angle), Linear))]);
        }

        return clip;
    }

    static Particles AddMeteor(Node parent, BoosterManager boosters)
    {
        boosters.meteors = parent.AddSprite("Meteor", "boosters/meteor", Effects.Order + 1).Node.Hidden();
        var trail = Emissions.Puffs with { Rate = 30, Size = (0.7f, 1.3f), Speed = (0.5f, 2), Area = new(-1.2f, 0, 1.2f, 1.4f) };
        boosters.meteors.AddParticles("Trail", 1, trail with { Colors = [Emissions.Soot] }, trail with { Picture = "effects/fireball" })
            .Constant().Trails = true;

        var embers = parent.AddParticles("Embers", 1, Emissions.Sparks with
        {
            Burst = 0,
            Rate = 45,
            Life = (0.5f, 0.8f),
            Size = (0.6f, 1.3f),
            Area = new(-18, -1, 30, 4),
            Direction = -53,
            Speed = (8, 12),
            Drag = 0,
            Colors = [Emissions.Gold, Emissions.Ember],
        }).Constant();
        // Both zones are children of the embers' node, so hiding that node takes them out as well.
        // It needs hiding once, hence the single call.
        boosters.projectile = [AddZone(embers.Node.Hidden(), side: -1), AddZone(embers.Node, side: 1)];
        boosters.impactParticle = AddImpact(parent);
        return embers;
    }

    static Projectile AddZone(Node parent, int side)
    {
        var zone = parent.AddChild("StrikeZone").Hidden();
        zone.Layer = Layers.PlayerProjectile;
        // The two boxes meet at x = 0 and together reach ZoneSize.X to either side. Vertically
        // they run from RoadY up by 5, from -6.4 to -1.4.
        zone.Add(new BoxCollider { Size = ZoneSize, Offset = new(side * ZoneSize.X / 2, RoadY + ZoneSize.Y / 2), IsTrigger = true });
        return zone.Add<Projectile>();
    }

    static Animator AddImpact(Node parent)
    {
        var node = parent.AddChild("Impact");
        var crater = node.AddSprite("Crater", "boosters/crater", CraterOrder);
        crater.Node.At(0, -0.25f);
        // The wall of soot and fire starts along the whole width that the two zones cover, so a
        // change to MeteorReach widens it too, as it does the ring below.
        var wall = Emissions.Puffs with { Burst = 22, Size = (1, 1.8f), Speed = 1, Area = new(-ZoneSize.X, 0, 2 * ZoneSize.X, 0.6f) };
        var wave = node.AddParticles(
            "Shockwave", 1,
            Emissions.Ring with { Size = 2.6f * ZoneSize.X, Flatten = 0.16f, Life = 0.5f, Colors = [Emissions.Gold] },
            wall with { Life = (0.7f, 1.1f), Gravity = -3, Colors = [Emissions.Soot] },
            wall with { Picture = "effects/fireball" },
            Emissions.Debris with { Burst = 24, Size = (0.2f, 0.5f), Speed = (7, 14), Life = (0.7f, 1.1f), Colors = [Emissions.Earth] });

        var animator = node.Add<Animator>();
        animator.AddState("Idle", 0, _ => crater.Alpha = 0);
        // The cubic keeps the crater dark for long and drops it late: halfway, after 2 seconds,
        // alpha is still 1 - 0.125 = 0.875. It ends at 0, the same as Idle, so no way back to Idle
        // is needed to hide it.
        animator.AddState("Hit", CraterTime, t => crater.Alpha = 1 - InCubic.At(t)).At(0, wave.Play);
        animator.OnTrigger(BoosterManager.ImpactTrigger, to: "Hit");
        return animator;
    }

    /// <summary>
    /// Takes the tower's node, not the boosters' root, so that the glow belongs to the player's
    /// tower.
    /// </summary>
    static Particles AddRage(Node tower)
    {
        var rising = Emissions.Twinkles with { Rate = 12, Drag = 0, Speed = (2, 4), Direction = 90, Area = new(-1.6f, 0, 3.2f, 1.5f) };
        var glow = tower.AddParticles(
            "Rage", 1,
            Emissions.Ring with { Rate = 2, Burst = 0, Life = 0.8f, Size = 5, Flatten = 0.22f, Colors = [Emissions.Gold] },
            rising,
            rising with { Picture = "hud/arrow-up", Rate = 6, Size = (0.35f, 0.55f), Spin = 0, Colors = [Color.White] }).Constant();
        glow.Node.Hidden();
        return glow;
    }

    /// <summary>The manager outlives the field, so it has to be told when the field goes.</summary>
    sealed class FieldWatch(BoosterManager boosters) : Component
    {
        protected override void OnDisable() => boosters.StopStrikes();
    }
}
