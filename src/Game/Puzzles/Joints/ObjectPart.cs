namespace Flagfall.Game;

/// <summary>A hinged part: movable until one of its snap points meets its mark, and from then on fixed and offering marks itself.</summary>
public sealed class ObjectPart : Component, IColliderPress
{
    const float MotorSpeed = 500;
    const float Damping = 0.2f;

    public Body rb;
    public List<ActivePoint> activePoints = [];
    public List<TriggerPoint> triggerPoints = [];

    /// <summary>The part is not in its place yet.</summary>
    public bool isActive = true;

    /// <summary>The part's place.</summary>
    public Node parent;

    List<Hinge> hinglejoin2d = [];
    Sprite sprite;
    float originalMass;
    bool isStop;

    public void OnPress()
    {
        if (isActive && PuzzleInput.IsOpen)
        {
            NodController.Instance.ClickNod(rb);
        }
    }

    /// <summary>Switches the motors of the hinges that lead to a body, or of all.</summary>
    public void ActiveMotorJoint(bool on, Body? body = null)
    {
        foreach (var hinge in hinglejoin2d.Where(hinge => body is null || hinge.Connected == body))
        {
            hinge.UseMotor = on;
        }
    }

    public void Picked(Color color) => sprite.Color = color;

    public void UnPick() => sprite.Color = Color.White;

    public void ReturnMass()
    {
        Log.Info(Node.Name);
        rb.Mass = originalMass;
    }

    public void SetStop(bool on) => isStop = isActive ? on : isStop;

    public Vector2 CenterMass() => hinglejoin2d.Aggregate(Vector2.Zero, (sum, hinge) => sum + hinge.Anchor) / hinglejoin2d.Count;

    public void SetStaticObj()
    {
        isActive = false;
        UnPick();
        ShowState();
        Node.SetParent(parent);
        (Node.LocalPosition, Node.LocalZ, Node.Rotation) = (Vector2.Zero, 0, 0);
        NodController.Instance.Combine();
    }

    protected override void OnCreate()
    {
        rb = Node.Get<Body>();
        sprite = Node.GetInChildren<Sprite>();
        hinglejoin2d = [.. Node.Components.OfType<Hinge>()];
    }

    protected override void OnStart()
    {
        rb.GravityScale = 0;
        originalMass = rb.Mass;
        NodController.Instance.AddNod(this);
        ShowState();
        ActiveMotorJoint(true);
        if (hinglejoin2d.Count > 0)
        {
            rb.CenterOfMass = CenterMass() * Node.WorldScale;
            hinglejoin2d.ForEach(hinge => (hinge.MotorSpeed, hinge.MaxMotorTorque) = (MotorSpeed, 0));
        }
    }

    protected override void OnFixedStep()
    {
        if (isStop)
        {
            rb.Velocity *= 1 - Damping;
        }
    }

    void ShowState()
    {
        rb.Frozen = !isActive;
        activePoints.ForEach(point => point.Node.Active = isActive);
        triggerPoints.ForEach(mark => mark.Node.Active = !isActive);
    }
}

/// <summary>A snap point of a movable part, on a trigger.</summary>
public sealed class ActivePoint : Component, ITriggerEnter
{
    public int ID;
    public Pin? particle;

    public void OnTriggerEnter(Collider other)
    {
        if (other.Node.Find<TriggerPoint>()?.ID == ID && Node.FindInParents<ObjectPart>() is { isActive: true } obj)
        {
            obj.SetStaticObj();
            NodController.Instance.PlayStarSound();
            particle?.Run();
        }
    }
}

/// <summary>The mark, on a fixed part, that the snap point of the same id must reach.</summary>
public sealed class TriggerPoint : Component
{
    public int ID;
}

/// <summary>The small effect of a snap.</summary>
public sealed class Pin : Component
{
    public Animator anim;

    public void Run() => anim.Enabled = true;
}
