namespace Flagfall.Game;

/// <summary>
/// A coin that bursts out and then swoops to its counter, on unscaled time. Its parent is scaled so that the screen is
/// ten units high, which keeps coins the same size at every zoom. While the counter is not on show the coin hovers where
/// it is, and swoops once the counter is there, wherever it has come to stand.
/// </summary>
public sealed class CoinCollect : EffectAttractObject
{
    const float AppearScale = 0.8f;

    /// <summary>How long a coin hovers for a counter that does not come, before it fades away.</summary>
    const float LongestHover = 8;

    const float HoverReach = 0.12f, HoverPeriod = 1.6f, HoverTurn = 90, FadeTime = 0.3f;

    public Vector2 appearDuration = new(0.4f, 0.65f);
    public Vector2 appearRange = new(1.5f, 2);
    public Vector2 attractDuration = new(0.6f, 1.2f);
    public bool allowRotate = true;
    public Sprite Renderer;

    public override void DoChangeRender(Picture sprite) => Renderer.Picture = sprite;

    public override void DoAnimation(Node target)
    {
        Node.CancelTweens();
        StopRoutines();
        (Renderer.Alpha, Node.Scale) = (1, Vector2.Zero);
        float seconds = Between(appearDuration);
        Node.Rotation = allowRotate ? Rng.Range(0, 360) : Node.Rotation;
        Node.Sequence()
            .Join(Spin(seconds, Ease.OutCirc))
            .Join(Node.MoveLocalTo(Node.LocalPosition + Rng.Direction * Between(appearRange), seconds, Ease.OutCirc))
            .Join(Node.ScaleTo(AppearScale, seconds, Ease.OutBack))
            .Unscaled().Then(() => Run(Attract(target)));
    }

    protected override void OnDisable()
    {
        OnAttracted = null;
        Node.CancelTweens();
    }

    static float Between(Vector2 range) => Rng.Range(range.X, range.Y);

    // A flight that loses its counter on the way hovers again, and sets off afresh from there once the counter is back.
    IEnumerable<Wait> Attract(Node target)
    {
        while (true)
        {
            // A waiting coin circles a little and turns, each in its own time, so that it is seen to wait rather than to be stuck.
            var (hovering, phase) = (Node.LocalPosition, Rng.Range(0, MathF.Tau));
            for (float waited = 0; !RewardTarget.Takes(target); waited += Time.UnscaledDelta)
            {
                if (waited > LongestHover)
                {
                    yield return Wait.For(Renderer.FadeTo(0, FadeTime).Unscaled());
                    OnAttracted?.Invoke();
                    yield break;
                }

                float angle = phase + MathF.Tau * waited / HoverPeriod;
                var circling = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) - new Vector2(MathF.Cos(phase), MathF.Sin(phase));
                Node.LocalPosition = hovering + HoverReach * Maths.Clamp01(waited / HoverPeriod) * circling;
                Node.Rotation += HoverTurn * Time.UnscaledDelta;
                yield return Wait.Frame;
            }

            float seconds = Between(attractDuration);

            // The two axes take opposite curves, which bends the path.
            var (across, up) = Rng.Range(0, 2) == 1 ? (Ease.InSine, Ease.InBack) : (Ease.InBack, Ease.InSine);
            var (from, scale, rotation) = (Node.Position, Node.Scale.X, Node.Rotation);
            float turn = allowRotate ? Rng.Range(-360, 360) : 0;
            for (float t = 0; t < 1 && RewardTarget.Takes(target);)
            {
                t = MathF.Min(1, t + Time.UnscaledDelta / seconds);
                var to = target.Position;
                Node.Position = new(float.Lerp(from.X, to.X, across.At(t)), float.Lerp(from.Y, to.Y, up.At(t)));
                Node.Scaled(float.Lerp(scale, 1, t));
                Node.Rotation = rotation + turn * Ease.InSine.At(t);
                if (t >= 1)
                {
                    RewardTarget.Land(target);
                    OnAttracted?.Invoke();
                    yield break;
                }

                yield return Wait.Frame;
            }
        }
    }

    Tween Spin(float seconds, Ease ease) => Node.RotateBy(allowRotate ? Rng.Range(-360, 360) : 0, seconds, ease);
}
