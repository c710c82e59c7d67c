namespace Flagfall.Game;

/// <summary>Something that the player drags to where its id belongs. It remembers how it lay at the start.</summary>
public abstract class Piece : Component
{
    /// <summary>Of a journey whose time goes by its length.</summary>
    public const float SecondsPerUnit = 0.1f;

    const float HeldScale = 1.5f;
    const float ScalingSeconds = 0.05f;

    public int id;

    /// <summary>Whose drawing order changes; by default the renderer on the piece's node.</summary>
    public Renderer sr;

    public int startLayer;
    public Vector2 startPoint;
    public float startScale;
    public float targetScale;

    protected override void OnCreate()
    {
        sr ??= Node.Get<Renderer>();
        (startLayer, startPoint, startScale) = (sr.Order, Node.Position, Node.Scale.X);
        targetScale = HeldScale * startScale;
    }

    /// <summary>Ends whatever journey the piece was on, so that it does not fight the finger.</summary>
    protected void Halt()
    {
        StopRoutines();
        Node.CancelTweens();
    }

    protected void Grow()
    {
        if (Node.Scale.X < targetScale)
        {
            Node.ScaleTo(targetScale, ScalingSeconds);
        }
    }

    protected void Shrink() => Node.ScaleTo(startScale, ScalingSeconds);
}

/// <summary>A piece of a <see cref="FollowingGame"/>.</summary>
public abstract class LoosePiece : Piece
{
    /// <summary>Once placed, it is drawn behind the loose pieces.</summary>
    public bool isSetLayer;

    /// <summary>Once placed, a press on it starts no drag.</summary>
    public bool isSetLayerMask;

    public Color toCl;
    public bool isSetted;

    /// <summary>It is travelling by itself, and nothing takes it meanwhile.</summary>
    public bool autoMove;

    public void Dragging()
    {
        Halt();
        autoMove = false;
        sr.Order = startLayer + 1;
    }

    public void EndDrag() => sr.Order = isSetLayer ? startLayer - 1 : startLayer;

    public void FadeColor(float seconds) => sr.TintTo(toCl, seconds);

    public static void TurnOffAnim(Animator animator)
    {
        animator.Enabled = false;
        animator.Node.Scale = Vector2.One;
    }

    protected void JoinPlacedLayer()
    {
        if (isSetLayerMask)
        {
            Node.Layer = Layers.IsSet;
        }
    }
}
