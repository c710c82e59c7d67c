namespace Flagfall.Game;

/// <summary>Something that the player draws a line from or to. Its frame lights up while it is selected or linked.</summary>
public abstract class LinePoint : Component
{
    /// <summary>The group; points of one group are never linked to each other.</summary>
    public int id;

    /// <summary>The answer key, equal on points that belong together.</summary>
    public int idPoint;
    public Node startTrans;
    public Line lr;
    public Node trueFrame;
    public Color green;
    public Color red;
    public Vector2 startPoints;
    public bool isConnect;

    public abstract void ResetState(bool isFirstPoint);

    public virtual void DrawLine(Vector2 point) => lr.Set(startPoints, point);

    public void RetractLine() => DrawLine(startPoints);

    public virtual void OnClickPoint()
    {
        trueFrame.Active = true;
        ChangeColor(green);
    }

    public virtual void ChangeColor(Color color) => trueFrame.Get<Sprite>().Color = lr.Color = color;

    public virtual void OnEndClickPoint() => trueFrame.Active = false;

    protected static void PlayLinkSound() => PuzzleSounds.Play(SoundManager.Instance.soundPrefab.appearClip, 1);

    protected override void OnStart()
    {
        lr = Node.Get<Line>();
        startPoints = startTrans.Position;
        RetractLine();
    }
}
