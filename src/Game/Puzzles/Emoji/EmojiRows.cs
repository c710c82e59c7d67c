namespace Flagfall.Game;

/// <summary>Emoji come one at a time, and each is dragged to the row of its id.</summary>
public sealed class DragToMoveEmoji : FollowingGame
{
    public static DragToMoveEmoji Instance => Instances.Get<DragToMoveEmoji>();

    /// <summary>Brings on the next emoji, or wins when there is none.</summary>
    public void Check()
    {
        if (dragObjs is [var next, ..])
        {
            next.Active = true;
        }
        else
        {
            OnFinish();
        }
    }

    public void ResetDrag(Node emoji) => EndDrag();

    protected override void OnStart() => Instances.Set(this);

    protected override Node PickUp(Vector2 touch)
    {
        dragObjs[0].Get<EmojiObj>().OnTap();
        return dragObjs[0];
    }

    protected override void Drop(Node piece) => piece.Get<EmojiObj>().EndDrag2();
}

/// <summary>An emoji for a row. It stays where it is dropped unless a row takes it or sends it home.</summary>
public sealed class EmojiObj : LoosePiece
{
    const float TravelSeconds = 0.3f;
    const float ArrivalSeconds = 0.31f;

    /// <summary>Switched off once the emoji is placed.</summary>
    public Animator anim;

    public void OnTap()
    {
        Dragging();
        Grow();
    }

    public void EndDrag2() => Shrink();

    public void MoveToStart() => Run(Travel(startPoint, () => autoMove = false));

    public void MoveToPlace(Vector2 place)
    {
        isSetted = true;
        DragToMoveEmoji.Instance.SetActive(false);
        Run(Travel(place, OnSet));
    }

    public void OnSet()
    {
        var controller = DragToMoveEmoji.Instance;
        controller.dragObjs.Remove(Node);
        controller.SetActive(true);
        controller.Check();
        TurnOffAnim(anim);
        EndDrag();
        autoMove = false;
        JoinPlacedLayer();
    }

    IEnumerable<Wait> Travel(Vector2 goal, Action arrived)
    {
        autoMove = true;
        Node.MoveTo(goal, TravelSeconds);
        yield return Wait.Seconds(ArrivalSeconds);
        arrived();
    }
}

/// <summary>Lines up the emoji of its id on its children, in order, and sends others home.</summary>
public sealed class EmojiRow : Component, ITriggerStay
{
    public int id;
    public int countToWin;
    public Node falseObj;
    public Action<EmojiObj>? onTaken, onRejected;
    public int count;

    public bool Check() => count == countToWin;

    public void OnTriggerStay(Collider other)
    {
        if (DragToMoveEmoji.Instance.isDragging || other.Node.Find<EmojiObj>() is not { isSetted: false, autoMove: false } emoji)
        {
            return;
        }

        Drags.PlayAnswer(emoji.id == id);
        if (emoji.id == id)
        {
            emoji.MoveToPlace(Node.Children[count++].Position);
            onTaken?.Invoke(emoji);
        }
        else
        {
            DragToMoveEmoji.Instance.ResetDrag(emoji.Node);
            Drags.ShowMarker(falseObj, emoji.Node.Position);
            emoji.MoveToStart();
            onRejected?.Invoke(emoji);
        }
    }
}

/// <summary>Wins a level of rows when every row is full, whatever is still to come.</summary>
public sealed class EmojiHorizontal : IGame
{
    public List<EmojiRow> listRows = [];

    public static EmojiHorizontal Instance => Instances.Get<EmojiHorizontal>();

    public void Check()
    {
        if (listRows.TrueForAll(row => row.Check()))
        {
            OnFinish();
        }
    }

    protected override void OnStart() => Instances.Set(this);
}
