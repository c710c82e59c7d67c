namespace Flagfall.Engine;

/// <summary>
/// The design screen: 1920 by 1080 pixels with the origin at the bottom left, whatever the window's size. A window of
/// another shape extends it on one axis.
/// </summary>
public static class Screen
{
    public static readonly Vector2 DesignSize = new(1920, 1080);

    static readonly PerRun<Vector2> Extended = new(() => DesignSize);

    public static Vector2 Size => Extended.Value;

    public static float Width => Size.X;

    public static float Height => Size.Y;

    public static Vector2 Center => Size / 2;

    public static Rect Rect => new(Vector2.Zero, Size);

    /// <summary>The part of the screen that nothing of the device covers: on a desktop, all of it.</summary>
    public static Rect SafeArea => Rect;

    /// <summary>Extends the design screen to the shape of a window.</summary>
    public static void FitTo(int width, int height)
    {
        var window = Vector2.Max(new(width, height), Vector2.One);
        Extended.Value = window * MathF.Max(DesignSize.X / window.X, DesignSize.Y / window.Y);
    }
}
