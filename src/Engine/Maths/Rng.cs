namespace Flagfall.Engine;

/// <summary>All of a run's chance, from one seed.</summary>
public static class Rng
{
#pragma warning disable RS0030 // The one place that may draw on chance directly: everything else asks here.
    static readonly PerRun<Random> Source = new(() => new Random(Stage.Current.Options.Seed));

    /// <summary>From 0 up to 1.</summary>
    public static float Value => Source.Value.NextSingle();

    public static Vector2 Direction => Maths.Direction(Value * 360);

    public static Vector2 InsideUnitCircle => Direction * MathF.Sqrt(Value);

    /// <summary>A whole number from <paramref name="min"/> up to, but not including, <paramref name="max"/>.</summary>
    public static int Range(int min, int max) => max <= min ? min : Source.Value.Next(min, max);

    public static float Range(float min, float max) => float.Lerp(min, max, Value);

    public static T Pick<T>(IReadOnlyList<T> items) => items[Range(0, items.Count)];
#pragma warning restore RS0030
}
