namespace Flagfall.Game;

/// <summary>Keeps what the conquest game reuses: battle units, which grow on demand, and the world map's three fixed sets.</summary>
public sealed class PoolingSystem : Singleton<PoolingSystem>
{
    const float BossShockReach = 10;
    const float BossShockForce = 4;

    public int lengthEachPools = 10;
    public Template commonUnitPrefab;
    public Node[] flagsObject = [];
    public Rig[] skeletonAnimations = [];
    public InvadingOnMap[] SosHelping = [];

    readonly List<CommonUnit> _commonUnit = [];

    /// <summary>
    /// The places in the pool of units that were free when listed, lowest first, each listed once. Every free unit is
    /// among them; one that has gone out again since is struck off when it comes to the top.
    /// </summary>
    readonly PriorityQueue<int, int> freePlaces = new();
    readonly List<bool> isListed = [];

    /// <summary>
    /// The free unit nearest the start of the pool. A unit stays free until its node is switched on, so asking twice
    /// without sending it out gives the same unit. Any unit serves any id.
    /// </summary>
    public CommonUnit GetFreeCommonUnit(int id)
    {
        while (freePlaces.TryPeek(out int place, out _))
        {
            if (!_commonUnit[place].Node.Active)
            {
                return _commonUnit[place];
            }

            freePlaces.Dequeue();
            isListed[place] = false;
        }

        return Grow();
    }

    public void ReturnObjectToPool(Unit unit)
    {
        unit.Node.Active = false;
        unit.Node.SetParent(Node);
        if (unit is CommonUnit { poolPlace: >= 0 and var place })
        {
            MarkFree(place);
        }
    }

    public void ReturnAllObjectToPool() => _commonUnit.ForEach(ReturnObjectToPool);

    /// <summary>Throws the player's units back from the enemy tower as a boss arrives.</summary>
    public void KnockBackPlayerUnit()
    {
        float towerX = GameManager.Instance.botController.tower.Node.Position.X;
        foreach (var unit in _commonUnit)
        {
            if (unit.Node.Active && unit.Node.IsPlayers() && MathF.Abs(unit.Node.Position.X - towerX) <= BossShockReach)
            {
                unit.ForceKnockBack(BossShockForce);
            }
        }
    }

    /// <summary>The most advanced enemy; null when the field has none.</summary>
    public Node? GetNearestEnemyToBase() =>
        _commonUnit.Select(unit => unit.Node).Where(node => node.ActiveInHierarchy && node.IsEnemys()).MinBy(node => node.Position.X);

    public Node? GetFreeFlagObject() => Take(flagsObject, flag => flag);

    public void ResetFlags() => Array.ForEach(flagsObject, flag => flag.Active = false);

    public Rig? GetFreeSkeletonAnimation() => Take(skeletonAnimations, ball => ball.Node);

    public void ResetAllSkeletonAnimation() => Array.ForEach(skeletonAnimations, ball => ball.Node.Active = false);

    public Node GetAnimationObject(int index) => skeletonAnimations[index].Node;

    public InvadingOnMap? GetInvadingBtn() => Take(SosHelping, marker => marker.Node);

    public void TurnOffAllInvadingBtn() => Array.ForEach(SosHelping, marker => marker.Node.Active = false);

    protected override void InitAwake()
    {
        while (_commonUnit.Count < lengthEachPools)
        {
            Grow();
        }
    }

    // By the node's own switch: the map is dressed while it is still hidden, and must not get the same ball twice.
    static T? Take<T>(T[] set, Func<T, Node> nodeOf) where T : class
    {
        var free = Array.Find(set, member => !nodeOf(member).Active);
        if (free is not null)
        {
            nodeOf(free).Active = true;
        }

        return free;
    }

    CommonUnit Grow()
    {
        var node = commonUnitPrefab.Build();
        node.Active = false;
        var unit = Node.AddChild(node).Get<CommonUnit>();
        unit.poolPlace = _commonUnit.Count;
        _commonUnit.Add(unit);
        isListed.Add(false);
        MarkFree(unit.poolPlace);
        return unit;
    }

    void MarkFree(int place)
    {
        if (!isListed[place])
        {
            isListed[place] = true;
            freePlaces.Enqueue(place, place);
        }
    }
}
