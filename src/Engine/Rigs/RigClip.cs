namespace Flagfall.Engine;

/// <summary>A number at a time in a clip. The ease shapes the way there from the key before.</summary>
public readonly record struct NumberKey(float Time, float Value, Ease Ease = NumberKey.UsualEase)
{
    public const Ease UsualEase = Ease.InOutSine;

    public static implicit operator NumberKey((float Time, float Value) key) => new(key.Time, key.Value);

    public static implicit operator NumberKey((float Time, float Value, Ease Ease) key) => new(key.Time, key.Value, key.Ease);
}

/// <summary>A pair of numbers at a time in a clip. The ease shapes the way there from the key before.</summary>
public readonly record struct PairKey(float Time, Vector2 Value, Ease Ease = NumberKey.UsualEase)
{
    public static implicit operator PairKey((float Time, float X, float Y) key) => new(key.Time, new(key.X, key.Y));

    public static implicit operator PairKey((float Time, float X, float Y, Ease Ease) key) => new(key.Time, new(key.X, key.Y), key.Ease);
}

/// <summary>One animation of a <see cref="RigData"/>.</summary>
public sealed class RigClip
{
    internal RigClip(string name, float length, Timeline[] timelines, (float Time, string Name)[] events) =>
        (Name, Length, Timelines, Events) = (name, length, timelines, events);

    public string Name { get; }

    public float Length { get; }

    internal Timeline[] Timelines { get; }

    /// <summary>In the order of their times.</summary>
    internal (float Time, string Name)[] Events { get; }

    /// <summary>Writes what the clip keys over a pose and leaves the rest alone.</summary>
    internal void Apply(Span<PartPose> pose, PartPose[] setUp, float time)
    {
        foreach (var timeline in Timelines)
        {
            timeline.Apply(ref pose[timeline.Part], setUp[timeline.Part], time);
        }
    }
}

/// <summary>How one property of one part changes during a clip.</summary>
abstract class Timeline(int part)
{
    public int Part => part;

    public abstract void Apply(ref PartPose pose, in PartPose setUp, float time);
}

/// <summary>What a clip can key on a part.</summary>
enum PartProperty
{
    Position,
    Angle,
    Scale,
    Alpha,
}

/// <summary>Eases from key to key, and holds the last. The first key is at time 0.</summary>
sealed class CurveTimeline(int part, PartProperty property, PairKey[] keys) : Timeline(part)
{
    public override void Apply(ref PartPose pose, in PartPose setUp, float time)
    {
        var value = ValueAt(time);
        switch (property)
        {
            case PartProperty.Position: pose.Position = setUp.Position + value; break;
            case PartProperty.Angle: pose.Angle = setUp.Angle + value.X; break;
            case PartProperty.Scale: pose.Scale = setUp.Scale * value; break;
            case PartProperty.Alpha: pose.Alpha = value.X; break;
        }
    }

    Vector2 ValueAt(float time)
    {
        for (int i = 1; i < keys.Length; i++)
        {
            var (from, to) = (keys[i - 1], keys[i]);
            if (time < to.Time)
            {
                return Vector2.Lerp(from.Value, to.Value, to.Ease.At((time - from.Time) / (to.Time - from.Time)));
            }
        }

        return keys[^1].Value;
    }
}

/// <summary>Swaps a part's picture at each key.</summary>
sealed class PictureTimeline(int part, (float Time, Picture? Picture)[] keys) : Timeline(part)
{
    public override void Apply(ref PartPose pose, in PartPose setUp, float time)
    {
        for (int i = 0; i < keys.Length && keys[i].Time <= time; i++)
        {
            pose.Picture = keys[i].Picture;
        }
    }
}
