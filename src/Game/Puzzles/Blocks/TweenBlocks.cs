namespace Flagfall.Game;

/// <summary>One tween of another node, with an event before it and one after.</summary>
public abstract class TweenBlock : Component
{
    public float time;
    public Ease type = Tween.DefaultEase;
    public Node moveTarget;
    public Action? preMoveAction;
    public Action? moveAction;

    protected void Play(Func<Tween> tween)
    {
        preMoveAction?.Invoke();
        tween().Then(() => moveAction?.Invoke());
    }
}

/// <summary>Brings a node to where this block stands.</summary>
public sealed class MoveObject : TweenBlock
{
    public bool startMove;
    public float delay;

    public void DoMove() => Play(() => moveTarget.MoveTo(Node.Position, time, type).After(delay));

    /// <summary>Stops every tween that runs on game time, not only this block's.</summary>
    public void DoStop() => Tween.CancelAll(spareUnscaled: true);

    protected override void OnStart()
    {
        if (startMove)
        {
            DoMove();
        }
    }
}

/// <summary>Turns a node to an angle.</summary>
public sealed class RotateObj : TweenBlock
{
    public float rotate;

    public void DoMove() => Play(() => moveTarget.RotateTo(rotate, time, type));
}

/// <summary>Brings a node to this block's own scale.</summary>
public sealed class ScaleObject : TweenBlock
{
    public void DoScale() => Play(() => moveTarget.ScaleTo(Node.Scale, time, type));
}

/// <summary>Small tweens of its own node.</summary>
public sealed class LeanTweenObj : Component
{
    public Color c;
    public Vector2 toScale;

    /// <summary>Also the home position of <see cref="MoveTo"/>.</summary>
    public Vector2 startScale;
    public Sprite sr;
    public Func<float, Color> gradient;
    public float timeAction = 0.4f;
    public float angle;

    public void FadeObject() => Node.GetInChildren<Renderer>().TintTo(c, timeAction);

    public void ScaleObject() => Node.ScaleTo(toScale, timeAction);

    public void ToStartScale() => Node.ScaleTo(startScale, timeAction);

    public void ChangeTimeAction(float seconds) => timeAction = seconds;

    public void ChangeProgress(float per)
    {
        Log.Info($"per: {per}");
        sr.Color = gradient(per);
    }

    public void MoveTo(float time) => Node.MoveTo(startScale, time);

    public void ToAngle(float time) => Node.RotateTo(angle, time);
}

/// <summary>Scales all its node's children away, each by its own <see cref="LeanTweenObj"/>.</summary>
public sealed class CleanObj : Component
{
    public void CleanChildWithScale()
    {
        foreach (var child in Node.Children)
        {
            child.Find<LeanTweenObj>()?.ScaleObject();
        }
    }
}

/// <summary>How an item of a scroll view grows when it is the chosen one.</summary>
public sealed class ScaleItem
{
    public bool enabled;
    public float scaleNormal = 1;
    public float scaleTo = 1.2f;
    public float time = 0.3f;
}
