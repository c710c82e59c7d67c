namespace Flagfall.Game;

/// <summary>A slot that takes a piece of its id and turns others down. It may be a trap, or leave the verdict to the level.</summary>
public sealed class PointCheck : Component, ITriggerStay
{
    const float GlideSeconds = 0.3f;

    public int id;

    /// <summary>Taking its piece loses the level.</summary>
    public bool isLose;

    public bool isNotSetParent;

    /// <summary>The piece has arrived.</summary>
    public Action? onAction;

    /// <summary>What <see cref="Check"/> fires.</summary>
    public Action? onWin, onLose;

    public Node? trans;
    public bool isFilled;
    public bool isCorrect;

    public void Correct() => isCorrect = true;

    public void Incorrect() => isCorrect = false;

    public void Check()
    {
        if (PuzzleInput.Map is not { isFinished: false } map)
        {
            return;
        }

        if (isCorrect)
        {
            onWin?.Invoke();
            map.Finish();
        }
        else
        {
            onLose?.Invoke();
            map.Lose();
        }
    }

    public void OnTriggerStay(Collider other)
    {
        if (isFilled || DragController.Instance.isDragging
            || other.Node.Find<DragableObj>() is not { autoMove: false, isSetted: false } piece)
        {
            return;
        }

        if (piece.id == id)
        {
            Run(Take(piece));
        }
        else
        {
            piece.isFalse = true;
        }
    }

    IEnumerable<Wait> Take(DragableObj piece)
    {
        var controller = DragController.Instance;
        if (isLose)
        {
            controller.map.Lose();
        }

        (trans, isFilled) = (piece.Node, true);
        piece.OnSet();
        if (!isNotSetParent)
        {
            trans.SetParent(Node);
        }

        trans.MoveTo(Node.Position, GlideSeconds);
        yield return Wait.Seconds(GlideSeconds);
        piece.EndDrag();
        controller.UpdateState();
        onAction?.Invoke();
        Drags.PlayAppear();
    }
}

/// <summary>A slot that draws a piece of its id in softly, and takes no notice of others.</summary>
public sealed class PoinCheckTT : Component, ITriggerStay
{
    public int id;
    public float offS = Drags.SnapDistance;
    public Node? trans;
    public bool isFilled;

    public void OnTriggerStay(Collider other)
    {
        if (isFilled || DragController.Instance.isDragging
            || other.Node.Find<DragableObj>() is not { isSetted: false } piece || piece.id != id)
        {
            return;
        }

        // It may have been caught on its way home.
        piece.Dragging();
        (trans, isFilled) = (piece.Node, true);
        piece.OnSet();
        Run(Drags.Glide(trans, () => Node.Position, Drags.Pull, offS, Settle));
    }

    void Settle()
    {
        trans!.SetParent(Node);
        DragController.Instance.UpdateState();
    }
}
