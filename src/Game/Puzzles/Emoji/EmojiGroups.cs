namespace Flagfall.Game;

/// <summary>Targets open one at a time, and each is completed by the piece of its id.</summary>
public sealed class EmojiGroupDrag : GrippingGame<EmojiGroupObj>
{
    /// <summary>The targets still open; the first is the current one.</summary>
    public List<EmojiGroupCheck> listCheck = [];

    public Node trueObj, falseObj;

    public static EmojiGroupDrag Instance => Instances.Get<EmojiGroupDrag>();

    public void Check(EmojiGroupCheck target)
    {
        listCheck.Remove(target);
        if (listCheck is [var next, ..])
        {
            target.ego!.OnTrue();
            target.FadeGroup();
            next.Active();
        }
        else
        {
            OnFinish();
        }
    }

    public void ShowTrue(float x, float y) => Drags.ShowMarker(trueObj, new(x, y));

    public void ShowFalse(float x, float y) => Drags.ShowMarker(falseObj, new(x, y));

    protected override void OnStart() => Instances.Set(this);

    // One answer at a time: a second piece would take the target from the one that it is judging.
    protected override bool CanPickUp(EmojiGroupObj piece) => !piece.isDeactive && listCheck is [{ ego: null }, ..];

    protected override void PickUp(EmojiGroupObj piece) => piece.Dragging();

    protected override void Drop(EmojiGroupObj piece) => piece.EndDrag();
}

/// <summary>A possible answer. Let go, it travels to the target that it touches, or else home.</summary>
public sealed class EmojiGroupObj : Piece
{
    public const float FadeSeconds = 0.4f;

    public float timeToMove = 0.4f;
    public Vector2 to;
    public bool isDeactive;

    /// <summary>The target that it touches.</summary>
    public EmojiGroupCheck? egc;

    public bool isSet => egc is not null;

    public void Dragging()
    {
        Halt();
        sr.Order = startLayer + 1;
        Grow();
    }

    public void EndDrag()
    {
        sr.Order = startLayer;
        to = egc?.Node.Position ?? startPoint;
        MoveTo();
        Shrink();
    }

    public void MoveTo() => Run(Travel());

    public void OnTrueAction(Vector2 point) => (to, isDeactive) = (point, true);

    /// <summary>Fades away, its work done.</summary>
    public void OnTrue()
    {
        isDeactive = true;
        Node.Get<Collider>().Enabled = false;
        sr.TintTo(Color.Clear, FadeSeconds).Then(() => Node.Active = false);
    }

    IEnumerable<Wait> Travel()
    {
        Node.MoveTo(to, timeToMove);
        yield return Wait.Seconds(timeToMove);
        egc?.Check();
    }
}

/// <summary>A target, which judges the piece that arrives on it.</summary>
public sealed class EmojiGroupCheck : Component, ITriggerEnter, ITriggerExit
{
    const float RejectDelay = 0.4f;

    public int id;

    /// <summary>The tag of the colliders that it notices.</summary>
    public string contactTag = "";

    /// <summary>What fades out with it.</summary>
    public List<Renderer> listArt = [];

    public Action<EmojiGroupObj>? onTaken, onRejected;

    /// <summary>The piece that touches it.</summary>
    public EmojiGroupObj? ego;
    public bool isDeactive;

    public void Active() => Node.Active = true;

    public void Check()
    {
        if (ego is not { } piece)
        {
            return;
        }

        var at = piece.Node.Position;
        if (piece.id == id)
        {
            EmojiGroupDrag.Instance.ShowTrue(at.X, at.Y);
            piece.OnTrueAction(at);
            onTaken?.Invoke(piece);
            Deactive();
        }
        else
        {
            EmojiGroupDrag.Instance.ShowFalse(at.X, at.Y);
            onRejected?.Invoke(piece);
            DelayRemoveDragObj(RejectDelay);
        }

        Drags.PlayAnswer(piece.id == id);
    }

    public void Deactive()
    {
        isDeactive = true;
        EmojiGroupDrag.Instance.Check(this);
        Node.Get<Collider>().Enabled = false;
    }

    public void DelayRemoveDragObj(float seconds) => CallLater(seconds, RemoveDragObj);

    public void RemoveDragObj()
    {
        if (ego is { } piece)
        {
            Forget();
            piece.to = piece.startPoint;
            piece.MoveTo();
        }
    }

    public void FadeGroup()
    {
        listArt.ForEach(art => art.Node.CancelTweens());
        listArt.ForEach(art => art.TintTo(Color.Clear, EmojiGroupObj.FadeSeconds));
    }

    public void OnTriggerEnter(Collider other)
    {
        if (!isDeactive && other.Node.Tag == contactTag && other.Node.Find<EmojiGroupObj>() is { isDeactive: false } piece)
        {
            Forget();
            (ego, piece.egc) = (piece, this);
        }
    }

    public void OnTriggerExit(Collider other)
    {
        if (!isDeactive && other.Node == ego?.Node)
        {
            Forget();
        }
    }

    void Forget()
    {
        ego?.egc = null;
        ego = null;
    }
}
