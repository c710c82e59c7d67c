namespace Flagfall.Engine;

/// <summary>A place and a zoom for the main camera. The highest priority steers it; among equals, the rig enabled last.</summary>
public sealed class CameraRig : Component
{
    Camera? camera;

    public int Priority { get; set; }

    /// <inheritdoc cref="Camera.Size"/>
    public float Size { get; set; } = 5;

    /// <summary>What shows where nothing is drawn. It costs nothing, unlike a picture that fills the screen.</summary>
    public Color? Background { get; set; }

    public Node? Follow { get; set; }

    /// <summary>How hard the view shakes; at 1 it strays by about a hundredth of its height.</summary>
    public float NoiseAmplitude { get; set; }

    public float NoiseFrequency { get; set; } = 1;

    protected override void OnEnable() => (camera = Camera.Main).Rigs.Add(this);

    protected override void OnDisable() => camera?.Rigs.Remove(this);

    internal void Steer(Camera target)
    {
        if (Follow is { } followed)
        {
            Node.Position = followed.Position;
        }

        float t = Time.Now * NoiseFrequency;
        var noise = new Vector2(MathF.Sin(t * 23) + MathF.Sin(t * 37 + 1), MathF.Sin(t * 29 + 2) + MathF.Sin(t * 43)) / 2;
        target.Node.Position = Node.Position + noise * (NoiseAmplitude * Size / 50);
        target.Size = Size;
        target.Background = Background ?? target.Background;
    }
}
