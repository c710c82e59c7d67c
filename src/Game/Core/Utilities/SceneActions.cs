namespace Flagfall.Game;

/// <summary>Passes an event on after a while.</summary>
public sealed class DelayAction : Component
{
    public float delayTime;
    public Action? action;

    public void StartAction() => CallLater(delayTime, DoAction);

    public void DoAction() => action?.Invoke();

    public void StopAction() => CancelCalls(DoAction);
}

/// <summary>Lets an event switch a node off.</summary>
public sealed class DisableObject : Component
{
    public void Disable() => Node.Active = false;
}

/// <summary>A developer's shortcut to any level.</summary>
public sealed class DoEvent : Component
{
    public void GoToLevel(int level) => PrefInfo.SetTotalUnlockedLevel(level, GameMode.Classic);
}

/// <summary>A receiver for an animation's last event, where nothing is to follow.</summary>
public sealed class TaskOnDone : Component
{
    public void OnDone() { }
}

/// <summary>Keeps its node's label free of an outline, whatever style it is given later.</summary>
public sealed class OutlineTMP : Component
{
    Label texts;

    public void Outline() => texts.Style = texts.Style with { Outline = 0 };

    protected override void OnCreate() => texts = Node.Get<Label>();

    protected override void OnUpdate()
    {
        if (texts.Style.Outline != 0)
        {
            Outline();
        }
    }
}

/// <summary>Makes the texture of its node's line breathe.</summary>
public sealed class LineRendererHelper : Component
{
    const float Depth = 0.5f;

    protected override void OnUpdate() =>
        Node.Get<Line>().TextureScale = Vector2.One + Depth * new Vector2(MathF.Cos(Time.Now), MathF.Sin(Time.Now));
}
