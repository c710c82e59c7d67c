namespace Flagfall.Game;

/// <summary>A mask over a picture that opens where the finger passes, and closes again when it is lifted.</summary>
public sealed class DrawMask : Component, IColliderOver
{
    public Sprite TARGET;
    public TextureCustom m_customText;

    SpriteMask mask;
    bool isClicked;
    Vector2 oldmouse;

    public void SetUp()
    {
        m_customText.SetUpTexture(TARGET);
        mask.Texture = m_customText.GetTextTure();
        Node.Position = TARGET.Node.Position;
        Node.Get<BoxCollider>().Size = mask.Size;
    }

    public void Clear()
    {
        m_customText.Clear();
        Node.Name = "Original";
        oldmouse = Vector2.Zero;
    }

    public void OnOver()
    {
        if (isClicked && Input.Position != oldmouse)
        {
            oldmouse = Input.Position;
            UpdateTexture(oldmouse);
            Node.Name = "update";
        }
    }

    public void UpdateTexture(Vector2 screenPoint)
    {
        var fraction = Node.ToLocal(Camera.Main.ScreenToWorld(screenPoint)) / mask.Size + new Vector2(0.5f);
        m_customText.UpdateTexture(fraction.X, fraction.Y);
    }

    protected override void OnStart()
    {
        mask = Node.Get<SpriteMask>();
        SetUp();
    }

    protected override void OnUpdate()
    {
        if (isClicked && !Input.Held)
        {
            Clear();
        }

        isClicked = Input.Held;
    }
}

/// <summary>Stamps a brush into a mask that has as many texels as its picture has pixels.</summary>
public sealed class TextureCustom : Component
{
    /// <summary>The brush.</summary>
    public MaskTexture earse;

    MaskTexture texTure;

    public MaskTexture GetTextTure() => texTure;

    public Vector2 GetScreenPixel() => Screen.Size;

    public void SetUpTexture(Sprite target)
    {
        var size = target.Picture!.Size;
        texTure = new((int)size.X, (int)size.Y);
        Log.Info($"{earse.Width} ????? {earse.Height}");
    }

    /// <summary>Stamps the brush around a point given in fractions of the mask; what hangs over the edge is cut off.</summary>
    public void UpdateTexture(float fx, float fy)
    {
        int left = (int)((texTure.Width - 1) * fx) - earse.Width / 2;
        int bottom = (int)((texTure.Height - 1) * fy) - earse.Height / 2;
        for (int y = Math.Max(0, -bottom); y < Math.Min(earse.Height, texTure.Height - bottom); y++)
        {
            for (int x = Math.Max(0, -left); x < Math.Min(earse.Width, texTure.Width - left); x++)
            {
                if (earse.Texels[x + y * earse.Width] > 0)
                {
                    texTure.Texels[left + x + (bottom + y) * texTure.Width] = byte.MaxValue;
                }
            }
        }

        texTure.Apply();
    }

    public void Clear()
    {
        Array.Clear(texTure.Texels);
        texTure.Apply();
    }
}
