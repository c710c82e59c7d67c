/*
 * Build makes every effect in advance under one root and stores them in the fields of the
 * EffectManager. Hits, explosions and spawns come in pools of separate copies, which start
 * inactive, as do the rockets. The tower hit is a single effect, and it and the two cannons do not
 * pass through Pooled, so their nodes are left active. World effects hang directly from the root,
 * while fireworks have a canvas of their own and therefore sizes above 100.
 */
namespace Flagfall.Scenes;

/// <summary>Builds the <see cref="EffectManager"/> and the effects that it hands out.</summary>
public static class SharedEffects
{
    const int Hits = 16, Explosions = 8, Spawns = 6;
    const float CannonSize = 125, RocketSize = 150;
    /// <summary>
    /// Seconds between one rocket and the next, and also between a cannon's two shots.
    /// </summary>
    const float RocketGap = 0.22f;

    /// <summary>
    /// The order matters, since a rocket's index sets both its delay and its colour. The sides
    /// alternate, so the bursts jump across the screen, the last of them 5 * 0.22 = 1.1 seconds
    /// after the first.
    /// </summary>
    static readonly Vector2[] RocketSpots = [new(-620, 240), new(600, 290), new(-420, 400), new(700, -40), new(-720, -60), new(380, 410)];

    public static Node Build()
    {
        var root = new Node("Effects");
        var manager = root.Add<EffectManager>();
        manager.hitEffects = Pool(Hits, () => Hit(root));
        manager.explostionEff = Pool(Explosions, () => Explosion(root));
        manager.spawnParticle = Pool(Spawns, () => Spawn(root));
        manager.towerHitEff = TowerHit(root);

        var sky = root.AddChild(Canvas.Create("Fireworks", DrawLayers.Top, TopOrder.Fireworks));
        // The angles mirror each other about 90 degrees, so both cannons fire inwards from their
        // corners.
        manager.fireworks = [Cannon(sky, Anchor.BottomLeft, (40, 80)), Cannon(sky, Anchor.BottomRight, (100, 140))];
        manager.fireworks2 = [.. RocketSpots.Select((spot, index) => Pooled(Rocket(sky, spot, index)))];
        return root;
    }

    /// <summary>
    /// The list is filled at once, calling build once per place, so build must return a new effect
    /// each time.
    /// </summary>
    static List<Particles> Pool(int count, Func<Particles> build) => [.. Enumerable.Range(0, count).Select(_ => Pooled(build()))];

    static Particles Pooled(Particles effect)
    {
        effect.SwitchesOff = true;
        effect.Node.Active = false;
        return effect;
    }

    static Particles Hit(Node parent) => parent.AddParticles("Hit", 0.9f, Emissions.Sparks, Emissions.Flash);

    static Particles Spawn(Node parent) => parent.AddParticles(
        "Spawn", 1,
        Emissions.Ring with { Size = 2.2f, Flatten = 0.3f },
        Emissions.Puffs with { Burst = 7, Direction = (0, 180), Area = new(-0.3f, 0, 0.6f, 0.2f) },
        Emissions.Twinkles with { Burst = 4, Direction = (50, 130), Size = (0.2f, 0.35f) });

    static Particles TowerHit(Node parent)
    {
        // Dust, chips and flash share this area, which reaches from -0.8 to 0.8 across and from
        // -0.3 to 0.9 in height.
        var wall = new Rect(-0.8f, -0.3f, 1.6f, 1.2f);
        return parent.AddParticles(
            "TowerHit", 1,
            Emissions.Puffs with { Burst = 3, Area = wall, Colors = [Emissions.Sand] },
            Emissions.Debris with { Burst = 4, Area = wall, Colors = [Emissions.Stone] },
            Emissions.Flash with { Area = wall });
    }

    // Measured in the blast's own size. Its node hangs well above the ground, so all of it starts lower down.
    static Particles Explosion(Node parent)
    {
        // A rectangle without width or height is a single point, here 0.3 below the node.
        var ground = new Rect(0, -0.3f, 0, 0);
        var heart = new Rect(-0.07f, -0.27f, 0.14f, 0.1f);
        var billow = Emissions.Puffs with { Area = heart, Direction = (20, 160), Speed = (0.3f, 0.9f) };
        // Negative gravity makes the soot rise. It starts 0.08 seconds late and can last until
        // 0.88, so it outlives the fireballs, which are gone by 0.48.
        var smoke = billow with { Gravity = -0.6f, Colors = [Emissions.Soot] };
        var clods = Emissions.Debris with { Area = ground, Gravity = 4, Colors = [Emissions.Earth] };
        return parent.AddParticles(
            "Explosion", 1,
            Emissions.Ring with { Area = ground, Size = 0.9f, Flatten = 0.25f, Colors = [Emissions.Sand] },
            smoke with { Burst = 5, Delay = 0.08f, Life = (0.55f, 0.8f), Size = (0.16f, 0.26f) },
            billow with { Picture = "effects/fireball", Burst = 5, Life = (0.3f, 0.48f), Size = (0.2f, 0.32f) },
            clods with { Burst = 6, Size = (0.03f, 0.05f), Speed = (0.9f, 1.6f) },
            Emissions.Flash with { Area = heart, Size = 0.5f, Life = 0.14f });
    }

    static Particles Cannon(Node sky, Vector2 corner, Between aim)
    {
        var shot = Emissions.Confetti with { Burst = 45, Direction = aim, Speed = (8, 27) };
        var cannon = sky.AddParticles("Cannon", CannonSize, shot, shot with { Delay = RocketGap }).InRealTime();
        // Long enough for both shots, the second of which leaves after one gap.
        cannon.Duration = 2 * RocketGap;
        cannon.Node.At(corner, 0, 0);
        return cannon;
    }

    static Particles Rocket(Node sky, Vector2 spot, int index)
    {
        // All rockets can be started together, because each waits out its own delay. Index 3
        // bursts after 0.66 seconds in the fourth party colour, and its Duration is 0.88, one gap
        // past the burst.
        float delay = index * RocketGap;
        var color = Emissions.Party[index % Emissions.Party.Length];
        var rays = Emissions.Sparks with { Burst = 26, Delay = delay, Life = (0.7f, 1), Size = (0.5f, 0.7f), Drag = 3.5f, Gravity = 1.2f };
        var rocket = sky.AddParticles(
            "Rocket", RocketSize,
            Emissions.Ring with { Picture = "effects/glow", Delay = delay, Size = 3.5f, Colors = [color] },
            rays with { Speed = (7, 8.5f), Colors = [color] },
            rays with { Burst = 14, Speed = (3.5f, 5), Colors = [Color.White], EndColor = color },
            Emissions.Twinkles with { Burst = 12, Delay = delay, Life = (0.9f, 1.4f), Speed = (2, 7), Gravity = 1.2f }).InRealTime();
        rocket.Duration = delay + RocketGap;
        rocket.Node.At(spot);
        return rocket;
    }
}
