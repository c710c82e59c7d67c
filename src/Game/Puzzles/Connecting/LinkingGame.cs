namespace Flagfall.Game;

/// <summary>The input of the connecting puzzles: two points are linked by drawing from one to the other, or by tapping each.</summary>
public abstract class LinkingGame<TPoint> : IGame where TPoint : LinePoint
{
    public LayerMask lay = LayerMask.All;

    /// <summary>The score that wins.</summary>
    public int number = 4;

    /// <summary>The line of the selected point follows the finger.</summary>
    public bool isDraw;
    public TPoint? tempPoint;

    /// <summary>Raised when every point is linked and some are wrong.</summary>
    public Action? onWrong;

    protected abstract void Link(TPoint from, TPoint to);

    /// <summary>Frees a point that takes over the selection from another of its group.</summary>
    protected abstract void FreeForSwitch(TPoint point);

    protected virtual void OnLinkDrawn(TPoint reached) { }

    protected virtual void Select(TPoint point) => Highlight(point);

    protected void Judge(int score)
    {
        if (score == number)
        {
            OnFinish();
            return;
        }

        Log.Info("Loseee");
        onWrong?.Invoke();
    }

    protected override void OnUpdate()
    {
        if (map.isFinished || !PuzzleInput.IsOpen)
        {
            return;
        }

        if (PuzzleInput.Pressed)
        {
            Press(PointUnderFinger());
        }

        if (isDraw && tempPoint is { } selected)
        {
            Draw(selected);
        }

        // The point stays selected, so that a tap on another can still link the two.
        if (isDraw && !Input.Held)
        {
            tempPoint?.RetractLine();
            isDraw = false;
        }
    }

    TPoint? PointUnderFinger() => Physics.Pick(PuzzleInput.Point, lay)?.Node.Find<TPoint>();

    void Press(TPoint? hit)
    {
        if (tempPoint is not { } selected)
        {
            if (hit is not null)
            {
                hit.ResetState(true);
                Select(hit);
            }
        }
        else if (hit is null)
        {
            Log.Info("Nothing: ");
            DropSelection();
        }
        else if (hit.id == selected.id)
        {
            Log.Info("id =====: ");
            selected.RetractLine();
            selected.OnEndClickPoint();
            FreeForSwitch(hit);
            Highlight(hit);
        }
        else
        {
            Log.Info("id !!!!!!=====: ");
            Link(selected, hit);
            DropSelection();
        }
    }

    void Draw(TPoint selected)
    {
        selected.DrawLine(PuzzleInput.Point);
        if (PointUnderFinger() is { } reached && reached.id != selected.id)
        {
            (tempPoint, isDraw) = (null, false);
            Link(selected, reached);
            OnLinkDrawn(reached);
        }
    }

    void Highlight(TPoint point)
    {
        point.OnClickPoint();
        (tempPoint, isDraw) = (point, true);
    }

    void DropSelection()
    {
        if (tempPoint is { isConnect: false } loose)
        {
            Log.Info($"ResetState: NotConnect: {loose.Node.Name}");
            loose.OnEndClickPoint();
            loose.RetractLine();
        }

        (tempPoint, isDraw) = (null, false);
    }
}
