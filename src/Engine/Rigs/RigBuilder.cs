using System.Runtime.InteropServices;

namespace Flagfall.Engine;

/// <summary>Describes a <see cref="RigData"/>: first its parts from back to front, starting from the bone "root", then its clips.</summary>
public sealed class RigBuilder
{
    readonly List<RigPart> parts;
    readonly Dictionary<string, RigClip> clips;

    public RigBuilder() : this([new("root", -1, new(Vector2.Zero, 0, Vector2.One, 1, null))], [])
    {
    }

    internal RigBuilder(IEnumerable<RigPart> parts, IEnumerable<RigClip> clips) =>
        (this.parts, this.clips) = ([.. parts], clips.ToDictionary(clip => clip.Name));

    /// <summary>Adds a joint without a picture.</summary>
    public RigBuilder Bone(string name, string parent, float x = 0, float y = 0, float angle = 0, float scale = 1) =>
        Part(name, parent, null, x, y, angle, scale);

    /// <summary>Adds a joint that carries a picture by its pivot, in front of all parts so far.</summary>
    public RigBuilder Part(string name, string parent, string? picture, float x = 0, float y = 0, float angle = 0, float scale = 1)
    {
        if (parts.Exists(part => part.Name == name))
        {
            throw new ArgumentException($"The rig already has a part \"{name}\".");
        }

        parts.Add(new(name, IndexOf(parent), new(new(x, y), angle, new(scale), 1, picture is null ? null : Picture.Named(picture))));
        return this;
    }

    /// <summary>Makes the last part's picture clear until a clip fades it in.</summary>
    public RigBuilder Hidden() => Change(parts[^1] with { Pose = parts[^1].Pose with { Alpha = 0 } });

    public RigBuilder Tinted(Color color) => Change(parts[^1] with { Tint = color });

    /// <summary>Keeps the last part's picture the right way round when the rig is mirrored.</summary>
    public RigBuilder NeverMirrored() => Change(parts[^1] with { NeverMirrors = true });

    /// <summary>Lets <see cref="Rig.Skin"/> choose the last part's picture. Where the answer is null, its own picture stays.</summary>
    /// <param name="width">The width at which the chosen picture is drawn, whatever its own.</param>
    public RigBuilder Skinned(Func<string, Picture?> pictureOfSkin, float width) =>
        Change(parts[^1] with { PictureOfSkin = pictureOfSkin, SkinWidth = width });

    /// <summary>Adds a clip, or replaces the one of that name.</summary>
    public RigBuilder Clip(string name, float seconds, Action<ClipBuilder> keys)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(seconds);
        clips[name] = new(name, seconds, [], []);
        return Amend(name, keys);
    }

    /// <summary>Adds keys and events to a clip that is already there.</summary>
    public RigBuilder Amend(string name, Action<ClipBuilder> keys)
    {
        var clip = new ClipBuilder(this, clips[name]);
        keys(clip);
        clips[name] = clip.Build();
        return this;
    }

    public RigData Build() => new([.. parts], new(clips));

    internal int IndexOf(string part) => RigData.IndexOf(CollectionsMarshal.AsSpan(parts), part);

    internal PartPose PoseOf(int part) => parts[part].Pose;

    RigBuilder Change(RigPart last)
    {
        parts[^1] = last;
        return this;
    }
}

/// <summary>
/// Describes a clip with keys such as <c>(0.3f, 45)</c> or <c>(0.3f, 10, 20, Ease.OutQuad)</c>. A property starts from
/// the set-up pose unless it has a key at time 0, and holds its last key. Keying it again replaces the earlier keys.
/// </summary>
public sealed class ClipBuilder
{
    readonly RigBuilder rig;
    readonly string name;
    readonly List<Timeline> timelines;
    readonly List<(float Time, string Name)> events;

    internal ClipBuilder(RigBuilder rig, RigClip start) =>
        (this.rig, name, Length, timelines, events) = (rig, start.Name, start.Length, [.. start.Timelines], [.. start.Events]);

    public float Length { get; }

    /// <summary>Keys offsets from the set-up position.</summary>
    public ClipBuilder Move(string part, params PairKey[] keys) => Curve(part, PartProperty.Position, Vector2.Zero, keys);

    /// <summary>Keys degrees anticlockwise from the set-up angle.</summary>
    public ClipBuilder Turn(string part, params NumberKey[] keys) => Curve(part, PartProperty.Angle, Vector2.Zero, Widen(keys));

    /// <summary>Keys factors of the set-up scale.</summary>
    public ClipBuilder Scale(string part, params PairKey[] keys) => Curve(part, PartProperty.Scale, Vector2.One, keys);

    /// <summary>Keys the opacity of the part's own picture.</summary>
    public ClipBuilder Fade(string part, params NumberKey[] keys) =>
        Curve(part, PartProperty.Alpha, new(rig.PoseOf(rig.IndexOf(part)).Alpha), Widen(keys));

    /// <summary>Swaps the part's picture; null shows none.</summary>
    public ClipBuilder Show(string part, params (float Time, string? Picture)[] keys)
    {
        timelines.Add(new PictureTimeline(rig.IndexOf(part),
            [.. keys.Select(key => (key.Time, key.Picture is null ? null : Picture.Named(key.Picture)))]));
        return this;
    }

    public ClipBuilder Event(float time, string eventName)
    {
        events.Add((time, eventName));
        return this;
    }

    /// <summary>Fills the clip with repeats of a cycle, whose times are fractions from 0 to 1.</summary>
    public PairKey[] Repeat(int times, params PairKey[] cycle) =>
        [.. Enumerable.Range(0, times).SelectMany(turn => cycle.Select(key => key with { Time = (turn + key.Time) * Length / times }))];

    internal RigClip Build() => new(name, Length, [.. timelines], [.. events.OrderBy(fired => fired.Time)]);

    static PairKey[] Widen(NumberKey[] keys) => [.. keys.Select(key => new PairKey(key.Time, new(key.Value), key.Ease))];

    ClipBuilder Curve(string part, PartProperty property, Vector2 rest, PairKey[] keys)
    {
        timelines.Add(new CurveTimeline(rig.IndexOf(part), property, keys is [{ Time: <= 0 }, ..] ? keys : [new(0, rest), .. keys]));
        return this;
    }
}
