namespace Flagfall.Scenes;

/// <summary>Ready-made particle effects for any scene. A size is about 1 in the world and about 100 on a canvas.</summary>
public static class Effects
{
    /// <summary>In front of every unit and tower.</summary>
    public const int Order = 900;

    /// <summary>Adds an effect that waits to be played.</summary>
    public static Particles AddParticles(this Node parent, string name, float size, params Emission[] emissions) =>
        parent.AddChild(name).Add(new Particles(emissions) { StartSize = size, Order = Order });

    /// <summary>Makes an effect go on until it is stopped.</summary>
    public static Particles Looped(this Particles effect)
    {
        (effect.Looping, effect.Duration) = (true, 1);
        return effect;
    }

    /// <summary>Makes an effect go on for as long as its node is active.</summary>
    public static Particles Constant(this Particles effect)
    {
        effect.PlaysOnEnable = true;
        effect.Play();
        return effect.Looped();
    }

    /// <summary>Makes an effect play on while the game is paused.</summary>
    public static Particles InRealTime(this Particles effect)
    {
        effect.Unscaled = true;
        return effect;
    }

    /// <summary>A column of smoke: pale, or dark with flames at its foot.</summary>
    public static Particles Smoke(Node parent, bool burning = false, float size = 1) => parent.AddParticles(
        "Smoke", size,
        Emissions.Smoke with { Rate = burning ? 5 : 3, Colors = [burning ? Emissions.Soot : Color.Hex("#c9c6d4")] },
        Emissions.Flames with { Rate = burning ? 9 : 0, Area = new(-0.3f, -0.1f, 0.6f, 0.2f) }).Looped();

    /// <summary>Embers that rise around something dangerous standing on the node.</summary>
    public static Particles Aura(Node parent, float size = 1) => parent.AddParticles(
        "Aura", size,
        Emissions.Flames with { Rate = 10, Size = (0.2f, 0.36f), Speed = (0.8f, 1.6f), Area = new(-0.7f, 0, 1.4f, 0.5f) },
        Emissions.Twinkles with
        {
            Rate = 5,
            Size = (0.15f, 0.28f),
            Speed = (1, 2),
            Drag = 0,
            Direction = (75, 105),
            Area = new(-0.8f, 0.2f, 1.6f, 0.8f),
        }).Looped();

    /// <summary>A ring and a burst of stars, for something gained or improved.</summary>
    public static Particles Sparkle(Node parent, float size = 100) => parent.AddParticles(
        "Sparkle", size,
        Emissions.Ring with { Size = 3.4f, Life = 0.45f, Colors = [Emissions.Gold] },
        Emissions.Twinkles with { Burst = 14 },
        Emissions.Twinkles with { Picture = "effects/star", Burst = 8, Size = (0.25f, 0.4f), Speed = (4, 7), Gravity = 3 }).InRealTime();

    /// <summary>A cloud that something appears from or vanishes into.</summary>
    public static Particles Poof(Node parent, float size = 1) =>
        parent.AddParticles("Poof", size, Emissions.Puffs with { Burst = 12, Size = (0.6f, 1), Speed = (1, 4) });

    /// <summary>One shot of confetti, upwards.</summary>
    public static Particles Confetti(Node parent, float size = 100) =>
        parent.AddParticles("Confetti", size, Emissions.Confetti with { Burst = 70, Direction = (30, 150) }).InRealTime();
}
