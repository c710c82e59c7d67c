namespace Flagfall.Game;

/// <summary>The mask of an erasable target, as large as its node's box. It starts clear, and the eraser paints it opaque.</summary>
public sealed class DrawLines : Component, ITriggerEnter, ITriggerExit
{
    const byte Clear = 0;
    const byte Painted = byte.MaxValue;

    /// <summary>The world scale that the node is brought to; the larger it is, the coarser the mask.</summary>
    public float worldScale = 1.7f;

    /// <summary>The painted texels, so that restoring touches no others.</summary>
    readonly List<int> clearPixels = [];
    StampEController stamp;
    BoxCollider box;
    MaskTexture texture = new(1, 1);

    /// <summary>The brush's radius in texels.</summary>
    int erSize;
    Vector2 lastPos;

    /// <summary>The cursor is inside the box.</summary>
    bool isEditing;

    /// <summary>The share that is not painted yet.</summary>
    public float RATIO => 1 - (float)clearPixels.Count / texture.Texels.Length;

    public void OnTriggerEnter(Collider other)
    {
        if (other.Node == stamp.ereaseGO)
        {
            (lastPos, isEditing) = (TexelAt(other.ClosestPoint(other.Node.Position)), true);
        }
    }

    public void OnTriggerExit(Collider other) => isEditing &= other.Node != stamp.ereaseGO;

    /// <summary>Paints the whole stroke from where it was last to a point of the world.</summary>
    public void UpdateTexture(Vector2 point)
    {
        if (!isEditing)
        {
            return;
        }

        var (from, to) = (lastPos, TexelAt(point));
        var size = new Vector2(texture.Width, texture.Height);
        var low = Vector2.Clamp(Vector2.Min(from, to) - new Vector2(erSize), Vector2.Zero, size);
        var high = Vector2.Clamp(Vector2.Max(from, to) + new Vector2(erSize), Vector2.Zero, size);
        int paintedBefore = clearPixels.Count;
        byte[] texels = texture.Texels;
        for (int row = (int)low.Y; row < high.Y; row++)
        {
            for (int column = (int)low.X, index = column + row * texture.Width; column < high.X; column++, index++)
            {
                var texel = new Vector2(column, row);
                if (texels[index] == Clear && Vector2.DistanceSquared(texel, Segment.ClosestPoint(from, to, texel)) <= erSize * erSize)
                {
                    texels[index] = Painted;
                    clearPixels.Add(index);
                }
            }
        }

        lastPos = to;
        if (clearPixels.Count > paintedBefore)
        {
            texture.Apply();
        }
    }

    public void ResetAlpha()
    {
        isEditing = false;
        foreach (int index in clearPixels)
        {
            texture.Texels[index] = Clear;
        }

        clearPixels.Clear();
        texture.Apply();
    }

    protected override void OnCreate()
    {
        stamp = StampEController.Instance;
        box = Node.Get<BoxCollider>();
        float excess = Node.WorldScale.X / worldScale;
        Node.Scale /= excess;
        box.Size *= excess;
        erSize = (int)(stamp.stampSize / worldScale);
    }

    protected override void OnStart()
    {
        var size = box.Size * Picture.PixelsPerUnit;
        Node.Get<SpriteMask>().Texture = texture = new((int)size.X, (int)size.Y);
        clearPixels.Capacity = texture.Texels.Length;
    }

    Vector2 TexelAt(Vector2 point) =>
        Vector2.Truncate((Node.ToLocal(point) / box.Size + new Vector2(0.5f)) * new Vector2(texture.Width, texture.Height));
}
