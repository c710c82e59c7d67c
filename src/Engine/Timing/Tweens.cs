/*
 * Builds tweens that change a node, renderer or image property, each owned by the node concerned
 * so that it ends when that node is destroyed. Most go through From, which pairs a reader with a
 * setter: the reader runs once, when the tween's delay has passed, and the setter then receives
 * that start value with the eased progress each frame. Punches go through Punch, which turns
 * progress into a dying swing before handing on to From. Animate differs in taking its start value
 * from the caller.
 */
namespace Flagfall.Engine;

/// <summary>The everyday tweens. Each starts from the value that it finds when it begins.</summary>
public static class Tweens
{
    const Ease Usual = Tween.DefaultEase;

    /// <summary>Tweens any number on a node's behalf.</summary>
    public static Tween Animate(this Node owner, float from, float to, float seconds, Action<float> set, Ease ease = Usual) =>
        new(owner, seconds, t => set(float.Lerp(from, to, t)), ease);

    public static Sequence Sequence(this Node owner) => new(owner);

    /// <summary>Cancels the tweens of a node and of its components.</summary>
    public static void CancelTweens(this Node node) => Stage.Current.Tweens.Cancel(tween => tween.Owner == node);

    public static Tween MoveTo(this Node node, Vector2 world, float seconds, Ease ease = Usual) =>
        From(node, () => node.Position, (from, t) => node.Position = Vector2.Lerp(from, world, t), seconds, ease);

    /// <summary>
    /// Only X is replaced, and the rest of the position is read afresh each frame, so a MoveYTo can
    /// run on the same node at the same time. An ease that overshoots carries X past the target for
    /// a while, as float.Lerp does not clamp.
    /// </summary>
    public static Tween MoveXTo(this Node node, float x, float seconds, Ease ease = Usual) =>
        From(node, () => node.Position.X, (from, t) => node.Position = node.Position with { X = float.Lerp(from, x, t) }, seconds, ease);

    public static Tween MoveYTo(this Node node, float y, float seconds, Ease ease = Usual) =>
        From(node, () => node.Position.Y, (from, t) => node.Position = node.Position with { Y = float.Lerp(from, y, t) }, seconds, ease);

    public static Tween MoveLocalTo(this Node node, Vector2 local, float seconds, Ease ease = Usual) =>
        From(node, () => node.LocalPosition, (from, t) => node.LocalPosition = Vector2.Lerp(from, local, t), seconds, ease);

    public static Tween ScaleTo(this Node node, float scale, float seconds, Ease ease = Usual) =>
        node.ScaleTo(new Vector2(scale), seconds, ease);

    public static Tween ScaleTo(this Node node, Vector2 scale, float seconds, Ease ease = Usual) =>
        From(node, () => node.Scale, (from, t) => node.Scale = Vector2.Lerp(from, scale, t), seconds, ease);

    /// <summary>
    /// Interpolates the plain numbers and does not look for the shorter way round: from 350 to 10
    /// it passes 180 at half progress.
    /// </summary>
    public static Tween RotateTo(this Node node, float degrees, float seconds, Ease ease = Usual) =>
        From(node, () => node.Rotation, (from, t) => node.Rotation = float.Lerp(from, degrees, t), seconds, ease);

    /// <summary>
    /// Adds to the angle found at the start, so 360 makes a full turn.
    /// </summary>
    public static Tween RotateBy(this Node node, float degrees, float seconds, Ease ease = Usual) =>
        From(node, () => node.Rotation, (from, t) => node.Rotation = from + degrees * t, seconds, ease);

    /// <summary>Fades a node with everything below it.</summary>
    public static Tween FadeTo(this Node node, float opacity, float seconds, Ease ease = Usual) =>
        From(node, () => node.Opacity, (from, t) => node.Opacity = float.Lerp(from, opacity, t), seconds, ease);

    /// <summary>
    /// Owned by the renderer's node, so CancelTweens on that node stops it too.
    /// </summary>
    public static Tween FadeTo(this Renderer renderer, float alpha, float seconds, Ease ease = Usual) =>
        From(renderer.Node, () => renderer.Alpha, (from, t) => renderer.Alpha = float.Lerp(from, alpha, t), seconds, ease);

    public static Tween TintTo(this Renderer renderer, Color color, float seconds, Ease ease = Usual) =>
        From(renderer.Node, () => renderer.Color, (from, t) => renderer.Color = Color.Lerp(from, color, t), seconds, ease);

    public static Tween FillTo(this Image image, float fill, float seconds, Ease ease = Usual) =>
        From(image.Node, () => image.Fill, (from, t) => image.Fill = float.Lerp(from, fill, t), seconds, ease);

    /// <summary>Knocks a node aside and lets it swing back to where it was.</summary>
    /// <param name="vibrato">Swings a second.</param>
    /// <param name="elasticity">How far it swings past its rest, from 0 to 1.</param>
    public static Tween PunchPosition(this Node node, Vector2 punch, float seconds, int vibrato = 10, float elasticity = 1) =>
        Punch(node, () => node.LocalPosition, (rest, swing) => node.LocalPosition = rest + punch * swing, seconds, vibrato, elasticity);

    /// <inheritdoc cref="PunchPosition"/>
    public static Tween PunchRotation(this Node node, float degrees, float seconds, int vibrato = 10, float elasticity = 1) =>
        Punch(node, () => node.Rotation, (rest, swing) => node.Rotation = rest + degrees * swing, seconds, vibrato, elasticity);

    /// <inheritdoc cref="PunchPosition"/>
    public static Tween PunchScale(this Node node, float punch, float seconds, int vibrato = 10, float elasticity = 1) =>
        Punch(node, () => node.Scale, (rest, swing) => node.Scale = rest + new Vector2(punch * swing), seconds, vibrato, elasticity);

    static Tween Punch<T>(Node node, Func<T> read, Action<T, float> set, float seconds, int vibrato, float elasticity)
    {
        // Counts half waves, fractions dropped: 10 a second for 0.5 s gives 5. At least two, so
        // that even a short punch goes once each way.
        int swings = Math.Max(2, (int)(vibrato * seconds));
        // Linear, because Swing shapes the motion itself and needs even progress.
        return From(node, read, (rest, t) => set(rest, Swing(t)), seconds, Ease.Linear);

        float Swing(float t)
        {
            // The second factor fades the wave to zero at the end, and is exactly 1 at the first
            // peak so that the full punch is reached. With 5 swings that peak is at t = 0.1, where
            // 0.9 / 0.9 = 1; the next, at 0.3, is -0.7 / 0.9, about -0.78.
            float swing = float.SinPi(t * swings) * MathF.Min(1, (1 - t) / (1 - 0.5f / swings));
            // Only swings against the punch are scaled, so an elasticity of 0 leaves the value at
            // rest during them.
            return swing < 0 ? swing * elasticity : swing;
        }
    }

    static Tween From<T>(Node node, Func<T> read, Action<T, float> set, float seconds, Ease ease)
    {
        // Shared by both lambdas below. The tween calls the reader before its first setter call,
        // so this default is never applied, and drops it afterwards, so every loop starts from the
        // same value.
        T from = default!;
        return new(node, seconds, t => set(from, t), ease, () => from = read());
    }
}
