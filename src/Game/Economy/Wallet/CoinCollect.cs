namespace Flagfall.Game;

/// <summary>
/// A coin that bursts out and then swoops to its counter, on unscaled time. Its parent is scaled so that the screen is
/// ten units high, which keeps coins the same size at every zoom.
/// </summary>
public sealed class CoinCollect : EffectAttractObject
{
    const float AppearScale = 0.8f;

    public Vector2 appearDuration = new(0.4f, 0.65f);
    public Vector2 appearRange = new(1.5f, 2);
    public Vector2 attractDuration = new(0.6f, 1.2f);
    public bool allowRotate = true;
    public Sprite Renderer;

    public override void DoChangeRender(Picture sprite) => Renderer.Picture = sprite;

    public override void DoAnimation(Vector2 target)
    {
        Node.CancelTweens();
        float seconds = Between(appearDuration);
        Node.Scale = Vector2.Zero;
        Node.Rotation = allowRotate ? Rng.Range(0, 360) : Node.Rotation;
        Node.Sequence()
            .Join(Spin(seconds, Ease.OutCirc))
            .Join(Node.MoveLocalTo(Node.LocalPosition + Rng.Direction * Between(appearRange), seconds, Ease.OutCirc))
            .Join(Node.ScaleTo(AppearScale, seconds, Ease.OutBack))
            .Unscaled().Then(() => Attract(target));
    }

    protected override void OnDisable()
    {
        OnAttracted = null;
        Node.CancelTweens();
    }

    static float Between(Vector2 range) => Rng.Range(range.X, range.Y);

    void Attract(Vector2 target)
    {
        float seconds = Between(attractDuration);

        // The two axes take opposite curves, which bends the path.
        var (across, up) = Rng.Range(0, 2) == 1 ? (Ease.InSine, Ease.InBack) : (Ease.InBack, Ease.InSine);
        Node.Sequence()
            .Join(Node.ScaleTo(1, seconds, Ease.Linear))
            .Join(Node.MoveXTo(target.X, seconds, across))
            .Join(Node.MoveYTo(target.Y, seconds, up))
            .Join(Spin(seconds, Ease.InSine))
            .Unscaled().Then(() => OnAttracted?.Invoke());
    }

    Tween Spin(float seconds, Ease ease) => Node.RotateBy(allowRotate ? Rng.Range(-360, 360) : 0, seconds, ease);
}
