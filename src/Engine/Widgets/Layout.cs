namespace Flagfall.Engine;

/// <summary>Arranges its node's active children, each at its own size, in a row, a column or a grid, every frame.</summary>
public sealed class Layout : Component
{
    /// <summary>How many children go side by side before the next row begins.</summary>
    public int Columns { get; set; } = int.MaxValue;

    public Vector2 Spacing { get; set; }

    /// <summary>The room kept free on every side.</summary>
    public float Padding { get; set; }

    /// <summary>Where the whole, and each row and child within it, lies when there is room to spare.</summary>
    public Vector2 Align { get; set; } = Anchor.Center;

    /// <summary>Makes the node just long enough on an axis, as the content of a scroll view wants.</summary>
    public Axis? Fits { get; set; }

    public static Layout Row(float spacing) => new() { Spacing = new(spacing) };

    public static Layout Column(float spacing) => Grid(1, spacing);

    public static Layout Grid(int columns, float spacing) => new() { Columns = columns, Spacing = new(spacing) };

    /// <summary>Arranges now, for code that needs the result before the frame ends.</summary>
    public void Arrange()
    {
        var whole = new Vector2(0, -Spacing.Y);
        for (int first = 0; MeasureRow(first, out int next) is { } row; first = next)
        {
            whole = new(MathF.Max(whole.X, row.X), whole.Y + Spacing.Y + row.Y);
        }

        if (Fits is { } axis)
        {
            var size = Node.Size;
            size[(int)axis] = MathF.Max(whole[(int)axis], 0) + 2 * Padding;
            Node.Size = size;
        }

        var room = Node.Size - new Vector2(2 * Padding);
        float top = (room.Y - whole.Y) * Align.Y + whole.Y - room.Y / 2;
        for (int first = 0; MeasureRow(first, out int next) is { } row; first = next)
        {
            PlaceRow(first, next, new((room.X - row.X) * Align.X - room.X / 2, top - row.Y), row.Y);
            top -= row.Y + Spacing.Y;
        }
    }

    protected override void OnLayout() => Arrange();

    /// <summary>The size of the row that starts at a child; null when no active child is left.</summary>
    Vector2? MeasureRow(int first, out int next)
    {
        var size = new Vector2(-Spacing.X, 0);
        int count = 0;
        for (next = first; next < Node.Children.Count && count < Columns; next++)
        {
            if (Node.Children[next] is { Active: true } child)
            {
                size = new(size.X + Spacing.X + child.Size.X, MathF.Max(size.Y, child.Size.Y));
                count++;
            }
        }

        return count > 0 ? size : null;
    }

    void PlaceRow(int first, int next, Vector2 corner, float height)
    {
        for (int i = first; i < next; i++)
        {
            if (Node.Children[i] is { Active: true } child)
            {
                var size = child.Size;
                var position = corner + new Vector2(0, (height - size.Y) * Align.Y) + size * child.Pivot;
                child.At(Anchor.Center, position.X, position.Y);
                corner.X += size.X + Spacing.X;
            }
        }
    }
}
