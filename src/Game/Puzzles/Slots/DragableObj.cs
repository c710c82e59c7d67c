namespace Flagfall.Game;

/// <summary>A piece for a slot. Unless one takes it, it goes back to where it started.</summary>
public sealed class DragableObj : LoosePiece
{
    const float GraceSeconds = 0.1f;
    const float ReturnSeconds = 0.4f;
    const float CentredWithin = 0.05f;

    /// <summary>It stays wherever it is dropped.</summary>
    public bool notAutoMove;

    /// <summary>The marker of a wrong answer. Only a piece that has one sounds right and wrong.</summary>
    public Node? falseObject;

    /// <summary>A slot of another id has turned it down.</summary>
    public bool isFalse;

    public Action? onSet;
    public Action? onRejected;

    public void EndDrag2()
    {
        if (!notAutoMove)
        {
            Run(DoCheck());
        }
    }

    public void OnSet()
    {
        isSetted = true;
        onSet?.Invoke();
        JoinPlacedLayer();
        Instances.Find<DragController>()?.ResetDrag(Node);
        if (falseObject is not null)
        {
            Drags.PlayAnswer(isRight: true);
        }
    }

    public void OnFalse()
    {
        if (falseObject is not null)
        {
            isFalse = false;
            Drags.PlayAnswer(isRight: false);
            Drags.ShowMarker(falseObject, Node.Position);
            onRejected?.Invoke();
        }
    }

    public void MoveParen(Node parent, float speed)
    {
        Halt();
        Node.SetParent(parent);
        Log.Info($"Parent: {Node.Name} : {parent.Name}");
        Run(Drags.Glide(Node, () => parent.Position, speed, CentredWithin));
    }

    IEnumerable<Wait> DoCheck()
    {
        yield return Wait.Seconds(GraceSeconds);
        if (isSetted)
        {
            yield break;
        }

        autoMove = true;
        if (isFalse)
        {
            OnFalse();
        }

        Node.MoveTo(startPoint, ReturnSeconds);
        yield return Wait.Seconds(ReturnSeconds);
        autoMove = false;
    }
}
