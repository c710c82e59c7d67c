namespace Flagfall.Game;

/// <summary>A pool of copies of the template that is loaded by one key. It fills itself a copy a frame.</summary>
public sealed class OneHitPool : Component
{
    static readonly PerRun<Dictionary<string, OneHitPool>> AvailablePools = new(() => []);

    /// <summary>The key of the template, which also names the pool.</summary>
    public string reference;
    public int quantity;
    readonly Stack<Node> pool = [];
    bool isReady;

    public static OneHitPool? GetPool(string reference) => AvailablePools.Value.GetValueOrDefault(reference);

    /// <summary>An active copy under a parent; none while the pool is still filling.</summary>
    public Node? Take(Node parent)
    {
        if (!isReady)
        {
            return null;
        }

        var copy = parent.AddChild(pool.TryPop(out var pooled) ? pooled : Create());
        copy.Active = true;
        return copy;
    }

    public void Return(Node obj)
    {
        if (!pool.Contains(obj))
        {
            obj.Active = false;
            pool.Push(Node.AddChild(obj));
        }
    }

    protected override void OnEnable()
    {
        AvailablePools.Value[reference] = this;
        Run(Fill());
    }

    protected override void OnDisable()
    {
        AvailablePools.Value.Remove(reference);
        StopRoutines();
        isReady = false;
        while (pool.TryPop(out var copy))
        {
            copy.Destroy();
        }
    }

    IEnumerable<Wait> Fill()
    {
        for (int i = 0; i < quantity; i++)
        {
            yield return Wait.Frame;
            Return(Create());
        }

        isReady = true;
    }

    Node Create() => Resources.Load<Template>(reference)!.Build();
}
