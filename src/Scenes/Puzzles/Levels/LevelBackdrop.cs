/*
 * Paints a vertical colour wash over the visible area and a staggered grid of faint dots above it.
 * AddTo picks the colours from the puzzle entry once, while Draw works out the corners and the
 * dots from the current view and the clock, so no positions are kept between draws.
 */
namespace Flagfall.Scenes;

/// <summary>A gradient with drifting dots that fills whatever the camera sees. Each chapter and each pack has its own colours.</summary>
public sealed class LevelBackdrop(Picture gradient) : Renderer
{
    const float DotSpacing = 1.9f;
    const float DotSize = 0.55f;
    const float Drift = 0.12f;

    static readonly Color DotColor = Color.White.WithAlpha(0.08f);

    static readonly Picture[] Chapters =
    [
        Gradient("#9d7bff", "#6a5ae6"), Gradient("#4fc3ff", "#2f7fe8"), Gradient("#5fd98a", "#1fa58a"), Gradient("#ffb347", "#f2703f"),
        Gradient("#ff8fb8", "#d9529b"), Gradient("#3fd4d4", "#2a8fc4"), Gradient("#b6d94c", "#4fae4a"), Gradient("#ff8a70", "#d9435f"),
        Gradient("#6f8bff", "#3f46b8"), Gradient("#d67bf0", "#8a45c9"), Gradient("#5a4fb0", "#2c2766"),
    ];

    /// <summary>
    /// Reuses the chapters' pictures, so it must stay declared below Chapters: static fields are
    /// initialised in the order of the text.
    /// </summary>
    static readonly Picture[] Packs = [Chapters[6], Chapters[5], Chapters[10], Chapters[3], Chapters[1]];

    // Down the gradient's middle, clear of its blended edges.
    static readonly Vector2[] Parts = [new(0.5f, 0.05f), new(0.5f, 0.05f), new(0.5f, 0.95f), new(0.5f, 0.95f)];
    static readonly int[] Quad = [0, 1, 2, 0, 2, 3];

    public static void AddTo(Node parent, PuzzleEntry entry)
    {
        int chapter = (entry.Number - 1) / SelectLevelPanel.LevelsPerChapter;
        // Both lists wrap round, so a pack numbered 6 takes the colours at index 1 of the five.
        var colors = entry.Pack is { } pack ? Packs[pack % Packs.Length] : Chapters[chapter % Chapters.Length];
        parent.AddChild("Backdrop").Add(new LevelBackdrop(colors) { Order = PuzzleOrders.Backdrop });
    }

    protected override void Draw(Painter painter)
    {
        var view = painter.Visible;
        // The order must match Parts and Quad: both bottom corners share one sample and both top
        // corners the other, so the colour changes only with height.
        ReadOnlySpan<Vector2> corners = [view.Min, view.At(Anchor.BottomRight), view.Max, view.At(Anchor.TopLeft)];
        painter.Mesh(gradient, 1 / Picture.PixelsPerUnit, corners, Parts, Quad, Color.White);

        // Odd rows are shifted by half a column, so the pattern repeats only after two rows.
        // Wrapping after a single spacing would make the dots jump sideways.
        var slide = new Vector2(Maths.Repeat(Time.Unscaled * Drift, 2 * DotSpacing));
        // One step further back, so that even a shifted row starts at or before the view's edge.
        var first = Vector2.Round((view.Min - slide) / DotSpacing) - Vector2.One;
        for (int row = (int)first.Y; row * DotSpacing < view.Max.Y + DotSize; row++)
        {
            // The bit test gives 1 for negative odd rows too, where a remainder would give -1.
            for (float column = first.X + (row & 1) / 2f; column * DotSpacing < view.Max.X + DotSize; column++)
            {
                painter.Draw(Shapes.Disc, Rect.Around(new Vector2(column, row) * DotSpacing + slide, new(DotSize)), DotColor);
            }
        }
    }

    static Picture Gradient(string top, string bottom) => Shapes.Wash(top, bottom, new(16, 256));
}
