namespace Flagfall.Scenes;

/// <summary>
/// The look of a piece: it pops up, lifts off its shadow and leans while it is carried, wobbles and hops. All of that happens
/// in the drawing alone, so the node stays wherever the mechanic has put it.
/// </summary>
public sealed class Token : Renderer
{
    const float PopSeconds = 0.3f;
    const float WobbleSeconds = 0.5f;
    const float WobbleDegrees = 18;
    const float HopSeconds = 0.45f;
    const float HopHeight = 0.55f;
    const float LeanPerUnit = 45;
    const float MostLean = 16;

    /// <summary>The share of the way to a new pose that is covered each frame.</summary>
    const float Easing = 0.25f;

    /// <summary>The picture's width as a share of its backing's.</summary>
    const float Inset = 0.7f;

    static readonly Vector2 RestingShadow = new(0.04f, -0.08f), LiftedShadow = new(0.2f, -0.4f);
    static readonly Color ShadowColor = Theme.Ink.WithAlpha(0.25f);

    float age, lift, lean, zoom = 1, lastX;
    float sinceWobble = WobbleSeconds, sinceHop = HopSeconds;

    public required Picture Picture { get; set; }

    public required float Width { get; init; }

    /// <summary>A ball or a card that the picture lies on.</summary>
    public Picture? Backing { get; init; }

    public Func<bool>? IsHeld { get; set; }

    public float RestingScale { get; set; } = 1;

    public float HeldScale { get; set; } = 1;

    public bool CastsShadow { get; set; } = true;

    /// <summary>Seconds before it pops up.</summary>
    public float Delay { get; set; }

    /// <summary>Lays it down at a scale with the middle of its picture, rather than its pivot, on a place.</summary>
    public void FitAround(Vector2 place, float scale) =>
        (RestingScale, Node.LocalPosition) = (scale, place - AreaOf(Picture, Width).Center * scale);

    public void Wobble() => sinceWobble = 0;

    public void Hop(float delay = 0) => sinceHop = -delay;

    public void Sparkle() => Effects.Sparkle(Node, Width / 2).Play();

    protected override void OnStart() => (lastX, zoom) = (Node.Position.X, RestingScale);

    protected override void OnAnimate()
    {
        bool isHeld = IsHeld?.Invoke() == true;
        if (isHeld && lift < Easing)
        {
            Pieces.PlaySound("puzzle/pick");
        }

        lift = float.Lerp(lift, isHeld ? 1 : 0, Easing);
        zoom = float.Lerp(zoom, isHeld ? HeldScale : RestingScale, Easing);
        lean = float.Lerp(lean, isHeld ? Math.Clamp((lastX - Node.Position.X) * LeanPerUnit, -MostLean, MostLean) : 0, Easing);
        lastX = Node.Position.X;
        age += Time.Delta;
        sinceWobble += Time.Delta;
        sinceHop += Time.Delta;
    }

    protected override void Draw(Painter painter)
    {
        if (age <= Delay)
        {
            return;
        }

        float wobble = Maths.Clamp01(sinceWobble / WobbleSeconds);
        float hop = float.SinPi(Maths.Clamp01(sinceHop / HopSeconds));
        float turn = lean + WobbleDegrees * float.SinPi(6 * wobble) * (1 - wobble);
        var scale = new Vector2(1, 1 + 0.1f * hop) * zoom * Ease.OutBack.At((age - Delay) / PopSeconds);
        var toScreen = painter.Transform;
        var body = Backing ?? Picture;
        if (CastsShadow)
        {
            painter.Transform = Maths.Pose(Vector2.Lerp(RestingShadow, LiftedShadow, lift), turn, scale) * toScreen;
            painter.Draw(body.Silhouette, AreaOf(body, Width), ShadowColor);
        }

        painter.Transform = Maths.Pose(new(0, HopHeight * hop), turn, scale) * toScreen;
        painter.Draw(body, AreaOf(body, Width), Color.White);
        if (Backing is not null)
        {
            painter.Draw(Picture, AreaOf(Picture, Width * Inset), Color.White);
        }
    }

    static Rect AreaOf(Picture picture, float width)
    {
        var size = picture.Size * width / picture.Size.X;
        return new(-picture.Pivot * size, (Vector2.One - picture.Pivot) * size);
    }
}
