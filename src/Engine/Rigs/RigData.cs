namespace Flagfall.Engine;

/// <summary>
/// A jointed figure and its clips, made with a <see cref="RigBuilder"/>. It never changes, so every rig and every
/// thread can share it. Lengths are in picture pixels, y up.
/// </summary>
public sealed class RigData
{
    readonly Dictionary<string, RigClip> clips;

    internal RigData(RigPart[] parts, Dictionary<string, RigClip> clips)
    {
        (Parts, this.clips) = (parts, clips);
        SetUpPose = [.. parts.Select(part => part.Pose)];
    }

    public IEnumerable<RigClip> Clips => clips.Values;

    /// <summary>Parents come before their children, and pictures are drawn in this order.</summary>
    internal RigPart[] Parts { get; }

    internal PartPose[] SetUpPose { get; }

    public RigClip Clip(string name) => FindClip(name) ?? throw new ArgumentException($"The rig has no clip \"{name}\".");

    public RigClip? FindClip(string name) => clips.GetValueOrDefault(name);

    /// <summary>Whether any clip fires the event.</summary>
    public bool HasEvent(string name)
    {
        foreach (var clip in clips.Values)
        {
            foreach (var (_, fired) in clip.Events)
            {
                if (fired == name)
                {
                    return true;
                }
            }
        }

        return false;
    }

    /// <summary>A builder that starts from this figure, to give a copy of it more parts or clips.</summary>
    public RigBuilder Extend() => new(Parts, clips.Values);

    internal static int IndexOf(ReadOnlySpan<RigPart> parts, string name)
    {
        for (int i = 0; i < parts.Length; i++)
        {
            if (parts[i].Name == name)
            {
                return i;
            }
        }

        throw new ArgumentException($"The rig has no part \"{name}\".");
    }
}

/// <summary>A bone, and the slot on it that may hold a picture. <paramref name="Parent"/> is -1 for the root.</summary>
sealed record RigPart(string Name, int Parent, PartPose Pose)
{
    public Color Tint { get; init; } = Color.White;

    public bool NeverMirrors { get; init; }

    public Func<string, Picture?>? PictureOfSkin { get; init; }

    public float SkinWidth { get; init; }
}

/// <summary>All that a clip can change about a part, relative to its parent.</summary>
record struct PartPose(Vector2 Position, float Angle, Vector2 Scale, float Alpha, Picture? Picture)
{
    /// <summary>Pictures cannot be blended, so the newer pose has its way with them.</summary>
    public static PartPose Mix(in PartPose from, in PartPose to, float t) => new(
        Vector2.Lerp(from.Position, to.Position, t),
        to.Angle + Maths.DeltaAngle(to.Angle, from.Angle) * (1 - t),
        Vector2.Lerp(from.Scale, to.Scale, t),
        float.Lerp(from.Alpha, to.Alpha, t),
        to.Picture);
}
