namespace Flagfall.Game;

/// <summary>The puzzle of hinged parts: the player pulls them about until each has locked into its place.</summary>
public sealed class NodController : Component
{
    const float PulledMass = 10;
    const float PauseAfterSnap = 0.1f;
    const float ArrivalDistance = 0.1f;
    const float SnapVolume = 0.7f;

    /// <summary>The pulled part's speed for each unit that it is behind the finger.</summary>
    public float force;
    public List<Clip> startSound = [];
    public Color pickedColor;
    public readonly List<ObjectPart> nods = [];
    public ShapeControll? shapectrl;

    /// <summary>Raised when the last part has locked in.</summary>
    public Action? onWin;

    Body? currentNod;
    Vector2 offset;

    /// <summary>What is left of the pause after a snap.</summary>
    float delaytime;

    public static NodController Instance => Instances.Get<NodController>();

    public void AddNod(ObjectPart part) => nods.Add(part);

    public void AddShape(ShapeControll outline) => shapectrl = outline;

    public void Clear()
    {
        nods.Clear();
        shapectrl = null;
    }

    public Vector2 GetMousePos() => PuzzleInput.Point;

    public void DoWin() => shapectrl?.DoWin();

    public void PlayStarSound() => PuzzleSounds.Play(Rng.Pick(startSound), SnapVolume);

    public void ClickNod(Body body)
    {
        foreach (var part in nods)
        {
            part.SetStop(false);
            part.ActiveMotorJoint(false, body);
            if (part.rb == body)
            {
                part.Picked(pickedColor);
            }
        }

        body.Mass = PulledMass;
        currentNod = body;
        offset = GetMousePos() - body.Node.Position;
    }

    public void ResetAllNod()
    {
        foreach (var part in nods)
        {
            part.ReturnMass();
            part.SetStop(true);
            part.ActiveMotorJoint(true);
            part.UnPick();
        }

        Log.Info("Stop all");
    }

    /// <summary>A part has locked in.</summary>
    public void Combine()
    {
        delaytime = PauseAfterSnap;
        if (!nods.Exists(part => part.isActive))
        {
            onWin?.Invoke();
            GameController.Instance.FinishLevel();
        }
    }

    protected override void OnCreate() => Instances.Set(this);

    protected override void OnUpdate()
    {
        delaytime -= Time.Delta;
        if (delaytime > 0 || currentNod is null)
        {
            return;
        }

        // Asks whether the finger is up, not whether it came up just now: that may have happened during the pause.
        if (!Input.Held)
        {
            currentNod = null;
            ResetAllNod();
            return;
        }

        var toFinger = GetMousePos() - currentNod.Node.Position;
        currentNod.Velocity = toFinger.Length() < ArrivalDistance ? Vector2.Zero : (toFinger - offset) * force;
    }
}

/// <summary>The outline that the parts must be laid along.</summary>
public sealed class ShapeControll : Component
{
    public Action? action;

    List<Sprite> sprites = [];

    public void DoWin()
    {
        sprites.ForEach(sprite => sprite.Enabled = false);
        action?.Invoke();
    }

    protected override void OnStart()
    {
        sprites = Node.GetAllInChildren<Sprite>();
        NodController.Instance.AddShape(this);
    }
}
