namespace Flagfall.Engine;

/// <summary>
/// Shows a <see cref="RigData"/> and plays its clips on numbered tracks, a higher track over a lower. Every pose is
/// built afresh from the set-up pose, and only when it is drawn or asked for.
/// </summary>
public sealed class Rig : Renderer
{
    RigTrack[] tracks = [];

    /// <summary>
    /// A bit for each track that may have something to play. An idle track is passed over without being looked at, so
    /// that a crowd whose second track is mostly empty pays only for the first.
    /// </summary>
    ulong busyTracks;

    PartPose[] pose = [];
    PartPose[] scratch = [];
    Matrix3x2[] toRig = [];
    Picture?[] skinPictures = [];

    /// <summary>Raised with the name of each event that a playing clip passes.</summary>
    public event Action<string>? Fired;

    /// <summary>Raised with a clip's name at its end, and at the end of each cycle of a loop.</summary>
    public event Action<string>? Completed;

    /// <summary>Another figure starts over; setting the same one changes nothing.</summary>
    public RigData? Data
    {
        get;
        set
        {
            if (field != value)
            {
                field = value;
                Dress();
                Restart();
            }
        }
    }

    public string Skin
    {
        get;
        set
        {
            if (field != value)
            {
                field = value;
                Dress();
            }
        }
    } = "";

    /// <summary>The clip that loops on track 0 after every restart, in any figure that has it.</summary>
    public string? RestClip
    {
        get;
        set
        {
            field = value;
            Restart();
        }
    }

    /// <summary>The size of the figure's pixels in the node's space. The default suits the world; on a canvas, 1 is life size.</summary>
    public float UnitsPerPixel { get; set; } = 1 / Picture.PixelsPerUnit;

    /// <summary>The point of the figure, in its pixels, that lies on the node.</summary>
    public Vector2 Origin { get; set; }

    /// <summary>What the figure keeps within, in its pixels, if that is known.</summary>
    public Rect? Extent { get; set; }

    public float TimeScale { get; set; } = 1;

    /// <summary>Plays on while the game is paused.</summary>
    public bool Unscaled { get; set; }

    public bool Grey { get; set; }

    /// <summary>Draws only the figure's outline shape, filled with the node's colour.</summary>
    public bool Silhouetted { get; set; }

    public override Rect? Bounds => Extent?.Transformed(ToNode);

    Matrix3x2 ToNode => Maths.Pose(-Origin * UnitsPerPixel, 0, new(UnitsPerPixel));

    /// <summary>What a track is playing; an entry without a clip when it is idle.</summary>
    public RigEntry Current(int track = 0) => track < tracks.Length ? tracks[track].Current : default;

    /// <summary>Starts a clip at once and drops what was queued.</summary>
    /// <param name="mix">Seconds over which the old pose blends into the new clip.</param>
    public void Play(string clip, bool loop = false, int track = 0, float mix = 0) => Track(track).Play(new(ClipNamed(clip), loop), mix);

    /// <summary>Plays a clip when the one before it ends, or, if that loops, ends its cycle.</summary>
    /// <param name="delay">When positive, hands over that long after the one before it began instead.</param>
    public void Queue(string clip, bool loop = false, int track = 0, float delay = 0, float mix = 0) =>
        Track(track).Enqueue(new(ClipNamed(clip), loop), delay, mix);

    /// <summary>Plays the empty animation: the track lets go of its parts, over <paramref name="mix"/> seconds.</summary>
    public void ClearTrack(int track, float mix = 0) => Track(track).Play(default, mix);

    /// <summary>Clears every track.</summary>
    public void Restart()
    {
        foreach (var track in tracks)
        {
            track.Play(default, 0);
        }

        if (RestClip is not null && Data?.FindClip(RestClip) is not null)
        {
            Play(RestClip, loop: true);
        }
    }

    /// <summary>Moves every track on, firing the events on the way. Each frame does this by itself.</summary>
    public void Advance(float seconds)
    {
        // A listener may start a clip on any track as events fire, and so make it busy or add one.
        for (int i = 0; i < tracks.Length && seconds > 0; i++)
        {
            if (!MayBeBusy(i))
            {
                continue;
            }

            var track = tracks[i];
            track.Advance(seconds);
            if (track.IsIdle && i < 64)
            {
                busyTracks &= ~(1UL << i);
            }
        }
    }

    /// <summary>Where a part's joint is now, in the node's space.</summary>
    public Vector2 PositionOf(string part)
    {
        var data = Data ?? throw new InvalidOperationException($"{this} shows no figure.");
        Pose(data);
        return Vector2.Transform(toRig[RigData.IndexOf(data.Parts, part)].Translation, ToNode);
    }

    internal void Fire(string name) => Fired?.Invoke(name);

    internal void Complete(string clip) => Completed?.Invoke(clip);

    protected override void OnAnimate() => Advance(Time.DeltaOf(Unscaled) * TimeScale);

    protected internal override void Draw(Painter painter)
    {
        if (Data is not { } data)
        {
            return;
        }

        Pose(data);
        var toDevice = ToNode * painter.Transform;

        // Device pixels run downwards, so it is a positive determinant that means a mirror image.
        bool mirrored = toDevice.GetDeterminant() > 0;
        for (int i = 0; i < data.Parts.Length; i++)
        {
            if (pose[i].Alpha <= 0 || (skinPictures[i] ?? pose[i].Picture) is not { } picture)
            {
                continue;
            }

            var part = data.Parts[i];
            var size = skinPictures[i] is null ? picture.Size : picture.Size * (part.SkinWidth / picture.Size.X);
            var transform = toRig[i] * toDevice;
            painter.Transform = mirrored && part.NeverMirrors ? Matrix3x2.CreateScale(-1, 1) * transform : transform;
            var area = new Rect(-picture.Pivot * size, (Vector2.One - picture.Pivot) * size);
            painter.Draw(Silhouetted ? picture.Silhouette : Grey ? picture.Grey : picture, area, part.Tint.WithAlpha(part.Tint.A * pose[i].Alpha));
        }
    }

    /// <summary>
    /// Where the figure's parts are drawn in its current pose, in the node's space: a crown or a hand that leans out of
    /// the node's rectangle is in it. It is empty while nothing is drawn.
    /// </summary>
    public Rect Drawn
    {
        get
        {
            if (Data is not { } data)
            {
                return default;
            }

            Pose(data);
            var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
            for (int i = 0; i < data.Parts.Length; i++)
            {
                if (pose[i].Alpha <= 0 || (skinPictures[i] ?? pose[i].Picture) is not { } picture)
                {
                    continue;
                }

                var size = skinPictures[i] is null ? picture.Size : picture.Size * (data.Parts[i].SkinWidth / picture.Size.X);
                var area = new Rect(-picture.Pivot * size, (Vector2.One - picture.Pivot) * size).Transformed(toRig[i] * ToNode);
                (min, max) = (Vector2.Min(min, area.Min), Vector2.Max(max, area.Max));
            }

            return min.X <= max.X ? new(min, max) : default;
        }
    }

    RigClip ClipNamed(string name) => Data?.Clip(name) ?? throw new InvalidOperationException($"No figure to play \"{name}\".");

    RigTrack Track(int index)
    {
        if (tracks.Length <= index)
        {
            int had = tracks.Length;
            Array.Resize(ref tracks, index + 1);
            for (int i = had; i <= index; i++)
            {
                tracks[i] = new(this);
            }
        }

        // Whatever is asked of a track may give it something to play.
        if (index < 64)
        {
            busyTracks |= 1UL << index;
        }

        return tracks[index];
    }

    bool MayBeBusy(int track) => track >= 64 || (busyTracks >> track & 1) != 0;

    void Dress()
    {
        var parts = Data?.Parts ?? [];
        if (pose.Length < parts.Length)
        {
            (pose, scratch) = (new PartPose[parts.Length], new PartPose[parts.Length]);
            (toRig, skinPictures) = (new Matrix3x2[parts.Length], new Picture?[parts.Length]);
        }

        for (int i = 0; i < parts.Length; i++)
        {
            skinPictures[i] = parts[i].PictureOfSkin?.Invoke(Skin);
        }
    }

    void Pose(RigData data)
    {
        var posed = pose.AsSpan(0, data.Parts.Length);
        data.SetUpPose.CopyTo(posed);
        foreach (var track in tracks)
        {
            track.Apply(posed, data.SetUpPose, scratch);
        }

        for (int i = 0; i < posed.Length; i++)
        {
            var local = Maths.Pose(posed[i].Position, posed[i].Angle, posed[i].Scale);
            toRig[i] = i == 0 ? local : local * toRig[data.Parts[i].Parent];
        }
    }
}
