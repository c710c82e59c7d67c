namespace Flagfall.Engine;

/// <summary>Game time, in seconds. Every frame is exactly 1/60 s long before scaling.</summary>
public static class Time
{
    public const int FramesPerSecond = 60;
    public const float UnscaledDelta = 1f / FramesPerSecond;
    public const float FixedDelta = 0.02f;

    /// <summary>How fast scaled time runs, from the next frame on; 0 pauses it.</summary>
    public static float Scale
    {
        get => Stage.Current.Clock.Scale;
        set => Stage.Current.Clock.Scale = MathF.Max(value, 0);
    }

    /// <summary>The scaled length of this frame, or of the step inside a fixed step.</summary>
    public static float Delta => Stage.Current.Clock.Delta;

    /// <summary>Scaled time since the run began.</summary>
    public static float Now => (float)Stage.Current.Clock.Now;

    /// <summary>Unscaled time since the run began.</summary>
    public static float Unscaled => (float)Stage.Current.Clock.Unscaled;

    public static int Frame => Stage.Current.Clock.Frame;

    public static float DeltaOf(bool unscaled) => unscaled ? UnscaledDelta : Delta;
}

/// <summary>The wall clock.</summary>
public static class Clock
{
    public static DateTime Now => DateTime.SpecifyKind(Stage.Current.Options.WallClock.GetLocalNow().DateTime, DateTimeKind.Local);

    public static DateTime UtcNow => Stage.Current.Options.WallClock.GetUtcNow().UtcDateTime;
}

/// <summary>Counts frames and fixed steps, in doubles so that a long run does not drift.</summary>
sealed class FrameClock
{
    /// <summary>Forgives the rounding in lengths such as 0.1f, so that a wait ends on the frame one would count.</summary>
    public const double Tolerance = 1e-5;

    double steppedUntil;
    bool inFixedStep;
    float frameDelta;

    public float Scale { get; set; } = 1;

    public int Frame { get; private set; }

    public double Now { get; private set; }

    public double Unscaled => (double)Frame / Time.FramesPerSecond;

    public float Delta => inFixedStep ? Time.FixedDelta : frameDelta;

    /// <summary>How far time has run from the last fixed step towards the next, from 0 to 1.</summary>
    public float StepProgress => Maths.Clamp01((float)(Now - steppedUntil) / Time.FixedDelta);

    public void BeginFrame()
    {
        Frame++;
        frameDelta = Scale * Time.UnscaledDelta;
        Now += (double)Scale / Time.FramesPerSecond;
    }

    /// <summary>Whether scaled time has run far enough for one more fixed step.</summary>
    public bool BeginFixedStep()
    {
        inFixedStep = steppedUntil + Time.FixedDelta <= Now + Tolerance;
        if (inFixedStep)
        {
            steppedUntil += Time.FixedDelta;
        }

        return inFixedStep;
    }
}
