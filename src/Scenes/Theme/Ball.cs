using System.Collections.Concurrent;
using System.Globalization;

namespace Flagfall.Scenes;

/// <summary>The extras that a ball may have.</summary>
[Flags]
public enum BallLook
{
    Plain = 0,
    Crowned = 1,
    Angry = 2,

    /// <summary>With a shadow under it.</summary>
    Grounded = 4,

    /// <summary>Without hands, for an avatar in a tight place.</summary>
    Handless = 8,
}

/// <summary>
/// The mascot: a round flag with eyes and hands. Its skin is a land's id in decimal. Clips key the bones "body" (at its
/// feet), "ball" (its middle), "eyes", "hat", "hand" and "offhand"; <see cref="BallClips"/> has those that every ball knows.
/// </summary>
public static class Ball
{
    /// <summary>In the figure's pixels.</summary>
    public const float Diameter = 200;

    public const string Open = "ball/eyes-open", Wide = "ball/eyes-wide", Shut = "ball/eyes-shut", Happy = "ball/eyes-happy";
    public const string Sad = "ball/eyes-sad", Angry = "ball/eyes-angry", Hurt = "ball/eyes-hurt", Out = "ball/eyes-out";

    /// <summary>Tucked under the outline.</summary>
    public const float FlagWidth = 190;

    public static readonly Vector2 EyesAt = new(34, 8);

    static readonly ConcurrentDictionary<BallLook, RigData> Figures = [];

    /// <summary>Adds an idling ball, centred on a new node, <paramref name="size"/> across in the parent's units.</summary>
    public static Rig AddBall(this Node parent, string name, float size, BallLook look = BallLook.Plain) =>
        parent.AddFigure(name, size, Data(look));

    /// <summary>
    /// Adds an idling figure that is built on the ball, such as a unit, placed and sized as a plain ball would be. In a
    /// mirrored layout it turns round with its place, so that it still faces what it faced.
    /// </summary>
    public static Rig AddFigure(this Node parent, string name, float size, RigData? figure)
    {
        var rig = new Rig { Data = figure, RestClip = "idle", UnitsPerPixel = size / Diameter, Origin = new(0, Diameter / 2) };

        // Balls that stand together would otherwise blink in step.
        rig.Advance(Rng.Value * rig.Current().Length);
        var node = parent.AddChild(name).Sized(size, size);
        node.Handed = true;
        node.Add<Subject>();
        return node.Add(rig);
    }

    /// <summary>
    /// Adds a unit of the army, as on its card or its pedestal. It faces the way that battles run, towards the enemy, in
    /// every language, as it does on the field: a mirrored layout moves its place but does not turn it round.
    /// </summary>
    public static Rig AddUnitFigure(this Node parent, string name, float size, RigData? figure)
    {
        var rig = parent.AddFigure(name, size, figure);
        rig.Node.Handed = false;
        return rig;
    }

    /// <summary>The figure, with its feet at the origin. <see cref="RigData.Extend"/> gives a copy of it more clips or gear.</summary>
    public static RigData Data(BallLook look = BallLook.Plain) => Figures.GetOrAdd(look, Build);

    /// <summary>The round flag of a skin; null when it names no land.</summary>
    public static Picture? Flag(string skin) =>
        int.TryParse(skin, CultureInfo.InvariantCulture, out int id) ? Lands.Flags.ElementAtOrDefault(id - 1) : null;

    /// <summary>The faceless start of any figure: the bones "body" and "ball", and the shaded flag.</summary>
    /// <param name="lift">How far above the ground the ball sits.</param>
    /// <param name="behind">Adds parts that are drawn behind the ball.</param>
    public static RigBuilder Body(float size = 1, float x = 0, float lift = 0, Action<RigBuilder>? behind = null)
    {
        var rig = new RigBuilder().Bone("body", "root").Bone("ball", "body", x, lift + size * Diameter / 2, scale: size);
        behind?.Invoke(rig);
        return rig
            .Part("flag", "ball", "ball/flush").Skinned(Flag, FlagWidth).NeverMirrored()
            .Part("shell", "ball", "ball/shell").NeverMirrored();
    }

    static RigData Build(BallLook look)
    {
        string eyes = look.HasFlag(BallLook.Angry) ? Angry : Open;
        string? hand = look.HasFlag(BallLook.Handless) ? null : "ball/hand";
        return Body(behind: rig => rig.Part("shadow", "root", look.HasFlag(BallLook.Grounded) ? "ball/shadow" : null, y: 4))
            .Part("eyes", "ball", eyes, EyesAt.X, EyesAt.Y)
            .Part("tear", "eyes", "ball/tear", -32, -36).Hidden()
            .Part("hat", "ball", look.HasFlag(BallLook.Crowned) ? "ball/crown" : null, -20, 88, angle: 13)
            .Part("vein", "ball", "ball/vein", 66, 72).Hidden()
            .Part("offhand", "ball", hand, -78, -54)
            .Part("hand", "ball", hand, 94, -46)
            .WithMoods(eyes)
            .Build();
    }
}
