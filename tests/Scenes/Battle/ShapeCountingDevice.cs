namespace Flagfall.Tests;

/// <summary>
/// Draws as a bitmap does, and counts the triangles that it was given and how much of the screen their quads cover: for
/// scenery that must look the same while it sends less.
/// </summary>
sealed class ShapeCountingDevice : Engine.IDevice
{
    readonly BitmapDevice bitmap = new();

    public uint[] Frame => bitmap.Frame;

    public double Area { get; private set; }

    public int Triangles { get; private set; }

    public ITexture CreateTexture(int width, int height, TextureFormat format) => bitmap.CreateTexture(width, height, format);

    public void Render(DrawList list)
    {
        (Area, Triangles) = (0, list.Indices.Length / 3);
        for (int first = 0; first < list.Indices.Length; first += 6)
        {
            var corners = list.Indices.Slice(first, 6);
            var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
            foreach (int corner in corners)
            {
                (min, max) = (Vector2.Min(min, list.Vertices[corner].Position), Vector2.Max(max, list.Vertices[corner].Position));
            }

            var shown = Vector2.Max(Vector2.Zero, Vector2.Min(max, new(list.Width, list.Height)) - Vector2.Max(min, Vector2.Zero));
            Area += shown.X * shown.Y;
        }

        bitmap.Render(list);
    }

    public bool RenderInto(DrawList list, ITexture texture) => bitmap.RenderInto(list, texture);
}
