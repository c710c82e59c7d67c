namespace Flagfall.Game;

/// <summary>A zone that is correct while a piece of its id is in it, or else one that is correct while it is empty.</summary>
public sealed class PointCheckCorrect : Component, ITriggerEnter, ITriggerExit
{
    public int id;

    /// <summary>It must be empty.</summary>
    public bool isCheckOverlapIncorrect;

    /// <summary>The share of the remaining way that its pieces glide to its middle each frame, once the level is won.</summary>
    public float speedChild = Drags.Pull;

    public readonly List<DragableObj> listChild = [];
    public int countOverlap;

    public bool isCorrect => isCheckOverlapIncorrect ? countOverlap <= 0 : listChild.Count > 0;

    public void MoveChild()
    {
        Log.Info($"Move child: {listChild.Count}");
        listChild.ForEach(piece => piece.MoveParen(Node, speedChild));
    }

    public void OnTriggerEnter(Collider other)
    {
        if (isCheckOverlapIncorrect)
        {
            countOverlap++;
        }
        else if (other.Node.Find<DragableObj>() is { } piece && piece.id == id)
        {
            listChild.Add(piece);
        }
    }

    public void OnTriggerExit(Collider other)
    {
        if (!isCheckOverlapIncorrect)
        {
            listChild.RemoveAll(piece => piece.Node == other.Node);
        }
        else if (--countOverlap <= 0)
        {
            DragController.Instance.CheckMultiPoints();
        }
    }
}

/// <summary>An area that wins the level as soon as no piece is in it, or reversed, as soon as one is.</summary>
public sealed class PointCheckOverlap : Component, ITriggerEnter, ITriggerExit
{
    public bool isReve;
    public int numberOverlap;

    /// <summary>Seconds in which the pieces that start inside are counted.</summary>
    public float timer = 0.5f;

    public void OnTriggerEnter(Collider other) => numberOverlap += CountOf(other);

    public void OnTriggerExit(Collider other) => numberOverlap -= CountOf(other);

    protected override void OnUpdate()
    {
        if (timer > 0)
        {
            timer -= Time.Delta;
        }
        else if (numberOverlap > 0 == isReve && !DragController.Instance.map.isFinished)
        {
            Enabled = false;
            DragController.Instance.OnFinish();
        }
    }

    static int CountOf(Collider other) => other.Node.Find<DragableObj>() is null ? 0 : 1;
}
