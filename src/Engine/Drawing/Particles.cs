using System.Runtime.InteropServices;

namespace Flagfall.Engine;

/// <summary>
/// An effect made of short-lived pictures, in the world or on a canvas. A particle's path is worked out from its age
/// when it is drawn, so an effect that nobody sees costs next to nothing.
/// </summary>
public sealed class Particles(params Emission[] emissions) : Renderer
{
    // Decoration has chance of its own: how many sparks flew must never change how a game goes.
#pragma warning disable RS0030
    static readonly PerRun<Random> Chance = new(() => new Random(0));

    static float Roll() => Chance.Value.NextSingle();

    static int Roll(int count) => Chance.Value.Next(count);
#pragma warning restore RS0030

    readonly List<Particle>[] alive = [.. emissions.Select(_ => new List<Particle>())];
    float age;
    float cycleTime;

    /// <summary>The length that every emission is measured in: about 1 in the world, about 100 on a canvas.</summary>
    public float StartSize { get; set; } = 1;

    /// <summary>The length of a cycle of emitting.</summary>
    public float Duration { get; set; } = 0.1f;

    public bool Looping { get; set; }

    public bool Unscaled { get; set; }

    public bool PlaysOnEnable { get; set; }

    /// <summary>Deactivates the node once the last particle has died.</summary>
    public bool SwitchesOff { get; set; }

    /// <summary>Leaves particles where they were born when the node moves on.</summary>
    public bool Trails { get; set; }

    public bool IsEmitting { get; private set; }

    /// <summary>Still emitting, or with particles alive.</summary>
    public bool IsPlaying => IsEmitting || Count > 0;

    public int Count { get; private set; }

    /// <summary>Starts a cycle; a loop that is running just goes on.</summary>
    public void Play()
    {
        if (!(Looping && IsEmitting))
        {
            (IsEmitting, cycleTime) = (true, 0);
        }

        Wake();
    }

    /// <summary>Stops emitting, and lets the particles live out their lives.</summary>
    public void Stop() => IsEmitting = false;

    /// <summary>Stops emitting and takes every particle away.</summary>
    public void Clear()
    {
        foreach (var particles in alive)
        {
            particles.Clear();
        }

        (IsEmitting, Count, age) = (false, 0, 0);
    }

    protected override void OnEnable()
    {
        if (PlaysOnEnable)
        {
            Play();
        }
    }

    protected override void OnDisable() => Clear();

    protected override void OnAnimate()
    {
        // Most effects of a crowd stand idle most of the time: they sleep until they are played.
        if (!IsPlaying)
        {
            Rest();
            return;
        }

        float delta = Time.DeltaOf(Unscaled);
        if (IsEmitting)
        {
            Emit(cycleTime, cycleTime += delta);
        }

        age += delta;
        BuryTheDead();
        if (SwitchesOff && !IsPlaying)
        {
            Node.Active = false;
        }
    }

    protected internal override void Draw(Painter painter)
    {
        var toDevice = painter.Transform;
        for (int kind = 0; kind < emissions.Length; kind++)
        {
            foreach (ref readonly var particle in CollectionsMarshal.AsSpan(alive[kind]))
            {
                Draw(painter, emissions[kind], particle, toDevice);
            }
        }

        painter.Transform = toDevice;
    }

    static float Pick(Between range) => float.Lerp(range.Min, range.Max, Roll());

    void Emit(float from, float to)
    {
        for (int kind = 0; kind < emissions.Length; kind++)
        {
            var emission = emissions[kind];
            int burst = emission.Delay >= from && emission.Delay < to ? emission.Burst : 0;
            int stream = (int)(MathF.Ceiling(to * emission.Rate) - MathF.Ceiling(from * emission.Rate));
            for (int i = 0; i < burst + stream; i++)
            {
                alive[kind].Add(Bear(emission));
            }
        }

        if (to >= Duration)
        {
            (IsEmitting, cycleTime) = (Looping, 0);
        }
    }

    Particle Bear(Emission emission)
    {
        var origin = emission.Area.At(new(Pick((0, 1)), Pick((0, 1)))) * StartSize;
        var velocity = Maths.Direction(Pick(emission.Direction)) * Pick(emission.Speed);
        return new(
            age, Pick(emission.Life), Trails ? Node.ToWorld(origin) : origin, velocity,
            Pick(emission.Size), Pick(emission.Tilt), Pick(emission.Spin), emission.Colors[Roll(emission.Colors.Count)]);
    }

    void BuryTheDead()
    {
        Count = 0;
        foreach (var particles in alive)
        {
            int kept = 0;
            for (int i = 0; i < particles.Count; i++)
            {
                if (age - particles[i].Born < particles[i].Life)
                {
                    particles[kept++] = particles[i];
                }
            }

            CollectionsMarshal.SetCount(particles, kept);
            Count += kept;
        }
    }

    void Draw(Painter painter, Emission emission, in Particle particle, in Matrix3x2 toDevice)
    {
        float seconds = age - particle.Born;
        float progress = seconds / particle.Life;
        float slowing = MathF.Exp(-emission.Drag * seconds);
        var fall = new Vector2(0, -emission.Gravity * seconds);
        var flown = particle.Velocity * (emission.Drag > 0 ? (1 - slowing) / emission.Drag : seconds) + fall * (seconds / 2);
        var position = (Trails ? Node.ToLocal(particle.Origin) : particle.Origin) + flown * StartSize;
        float turn = emission.PointsAhead ? Maths.AngleOf(particle.Velocity * slowing + fall) : particle.Tilt + particle.Spin * seconds;

        var picture = emission.Picture;
        float width = particle.Size * StartSize * float.Lerp(emission.Growth.From, emission.Growth.To, emission.Growth.Ease.At(progress));
        float flutter = emission.Flutter > 0 ? MathF.Abs(float.CosPi(seconds * emission.Flutter + particle.Tilt)) : 1;
        var size = new Vector2(width, width * picture.Size.Y / picture.Size.X * emission.Flatten * flutter);

        var color = emission.EndColor is { } end ? Color.Lerp(particle.Color, end, progress) : particle.Color;
        float faded = Maths.InverseLerp(emission.FadeFrom, 1, progress);
        painter.Transform = Maths.Pose(position, turn, Vector2.One) * toDevice;
        painter.Draw(picture, Rect.Around(default, size), color.WithAlpha(color.A * (1 - faded)));
    }

    readonly record struct Particle(
        float Born, float Life, Vector2 Origin, Vector2 Velocity, float Size, float Tilt, float Spin, Color Color);
}
