namespace Flagfall.Game;

/// <summary>What the erasing levels share: the cursor and the sound of rubbing.</summary>
public sealed class StampControll : Component
{
    public bool inGame;
    public StampEController stamp;

    /// <summary>Seconds between two rubbing sounds.</summary>
    public float timeBetween = 0.3f;
    public float stampVolume = 0.6f;
    public Clip stampSFx;

    public static StampControll Instance => Instances.Get<StampControll>();

    public StampEController STAMP => stamp;

    public bool IsMouseUp => !stamp.Drawing;

    public bool GetMouseUp() => IsMouseUp;

    public void SetUp() => inGame = true;

    public void Clear() => inGame = false;

    public void PlayStampSound() => PuzzleSounds.Play(stampSFx, stampVolume);

    protected override void OnCreate() => Instances.Set(this);
}

/// <summary>The eraser that follows the finger and paints the masks under it. It works only while a level has a judge.</summary>
public sealed class StampEController : Component
{
    const string SkinKey = "UsingEraser";
    const int MostTargets = 16;

    /// <summary>The share of the remaining way that the cursor covers each frame.</summary>
    public float followSpeed = 1;

    /// <summary>The brush's radius in hundredths of a world unit.</summary>
    public float stampSize;

    /// <summary>The visible cursor, whose collider the masks detect.</summary>
    public Node ereaseGO;
    public LayerMask stampLayer = LayerMask.Of(Layers.Erasable);
    public Vector2 offset;

    /// <summary>How far from the cursor targets are looked for.</summary>
    public float size;
    public bool isEnable;
    public Sprite eraser;
    public IReadOnlyList<Picture> sprites = [];

    readonly Collider[] hits = new Collider[MostTargets];

    public static StampEController Instance => Instances.Get<StampEController>();

    /// <summary>From the first frame in which a stroke touches a target until the finger is lifted.</summary>
    public bool Drawing { get; private set; }

    public void UpdateEraser(int id) => eraser.Picture = GetEraser(id) ?? eraser.Picture;

    public Picture? GetEraser(int id) => sprites.ElementAtOrDefault(id);

    public void SetEnable(bool on)
    {
        isEnable = on && Instances.Find<StampObjControll>() is { IsRunning: true };
        Input.MultiTouch = !isEnable;
        if (!isEnable)
        {
            Lift();
        }
    }

    protected override void OnCreate() => Instances.Set(this);

    protected override void OnStart() => UpdateEraser(Prefs.GetInt(SkinKey));

    protected override void OnUpdate()
    {
        if (!isEnable)
        {
            return;
        }

        var target = PuzzleInput.Point + offset;
        if (PuzzleInput.Pressed && PuzzleInput.IsOpen)
        {
            (ereaseGO.Position, ereaseGO.Active) = (target, true);
        }

        if (!Input.Held || !ereaseGO.Active || !PuzzleInput.IsOpen)
        {
            Lift();
            return;
        }

        ereaseGO.Position = Maths.Lerp(ereaseGO.Position, target, followSpeed);
        var found = hits.AsSpan(0, Physics.OverlapCircle(ereaseGO.Position, size, stampLayer, hits));
        foreach (var hit in found)
        {
            hit.Node.Find<DrawLines>()?.UpdateTexture(target);
            Drawing = true;
        }

        found.Clear();
    }

    void Lift() => ereaseGO.Active = Drawing = false;
}
