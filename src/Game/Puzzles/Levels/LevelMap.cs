namespace Flagfall.Game;

/// <summary>A place that a level's solution leads through.</summary>
public interface IHintCheckPoint
{
    bool IsPassed();

    Vector2 GetPos();
}

/// <summary>The root of a puzzle level. It holds the level's template and plays a copy of it, so that a retry starts untouched.</summary>
public class LevelMap : Component
{
    public const string DynamicName = "Dynamic";
    public const string StaticName = "Static";

    /// <summary>Builds a play copy: a node whose children are the level's dynamic part and its static part.</summary>
    public Template tempMap;

    /// <summary>The key of the one line that tells the player what to do.</summary>
    public string? instructionKey;
    public AudioSource? ambienceSource;

    public int level = -1;
    public Node? content;
    public Node? dynamicContent;
    public Node? staticContent;
    public Node? cloneMap;
    public bool isAttached;
    public bool isInit;

    /// <summary>The level has been won or lost; every mechanic tests this before it acts.</summary>
    public bool isFinished;

    /// <summary>The winning move is made, and the level finishes once its little scene has played.</summary>
    public bool isSolved;

    int t;

    /// <summary>Whether <see cref="ShowHint"/> would show anything.</summary>
    public virtual bool HasHint => false;

    public virtual void OnDrag(IHintCheckPoint p) { }

    public virtual void ShowHint() { }

    public virtual void Init() => isInit = true;

    public virtual void Check() { }

    public virtual void Finish() => End();

    public virtual void Lose() => End();

    public virtual void SetUp(int level)
    {
        MyDebug.Log($"SETUP {Node.Name}");
        this.level = level;
        Active();
    }

    public virtual void Show() => Active();

    public void Active() => Node.Active = true;

    public void Deactive()
    {
        MyDebug.Log("DeactiveLEvel");
        Node.Active = false;
    }

    public void Attach(Template template)
    {
        content = template.Build();
        content.Name = $"map{t++}";
        dynamicContent = content.Children.FirstOrDefault(child => child.Name == DynamicName) ?? content.AddChild(DynamicName);
        staticContent = content.Children.FirstOrDefault(child => child.Name == StaticName);
        dynamicContent.Active = true;
        isAttached = true;
        Node.AddChild(content);
    }

    /// <summary>Keeps a hidden spare of the level.</summary>
    public void MakeClone()
    {
        cloneMap?.Destroy();
        cloneMap = tempMap.Build();
        cloneMap.Active = false;
        Node.AddChild(cloneMap);
    }

    /// <summary>False when the level had ended already.</summary>
    protected bool End()
    {
        if (isFinished)
        {
            return false;
        }

        isFinished = true;
        ambienceSource?.Stop();
        return true;
    }
}
