namespace Flagfall.Game;

/// <summary>Something small that flies to a counter.</summary>
public abstract class EffectAttractObject : Component
{
    /// <summary>Raised by the subclass as the object arrives.</summary>
    protected Action? OnAttracted { get; set; }

    public abstract void DoChangeRender(Picture sprite);

    /// <param name="target">What it flies to, which it follows as it moves, and waits for while it is not on show (see <see cref="RewardTarget"/>).</param>
    public abstract void DoAnimation(Node target);

    public void SetCallback(Action callback) => OnAttracted += callback;
}

/// <summary>Shows a reward being collected: coins appear at a point and fly to a counter. It grants nothing itself.</summary>
public sealed class AttractorEffect : Component
{
    /// <summary>The key of the flying object's <see cref="OneHitPool"/>.</summary>
    public string key;
    public Node[] targetPos;
    public Picture[] sprites;
    public Canvas canvas;

    /// <summary>Spawned and not yet arrived, each with the picture that it was sent off in.</summary>
    readonly OrderedDictionary<EffectAttractObject, int?> effectObjects = [];

    public static AttractorEffect Instance => Instances.Get<AttractorEffect>();

    /// <summary>Whether any object is still on its way.</summary>
    public bool IsFlying => effectObjects.Count > 0;

    /// <param name="spawnPos">A point of the design screen (see <see cref="Canvas.ScreenPosition"/>); zero stands for its middle.</param>
    public void Setup(int quantity, Vector2 spawnPos, int target, int sprite)
    {
        SpawnObject(quantity, spawnPos == Vector2.Zero ? canvas.Node.Position : spawnPos);
        DoAnimation(targetPos[target], sprite);
    }

    public void SpawnObject(int quantity, Vector2 spawnPos)
    {
        for (int i = 0; i < quantity && OneHitPool.GetPool(key)?.Take(Node) is { } taken; i++)
        {
            taken.Position = spawnPos;
            effectObjects.Add(taken.Get<EffectAttractObject>(), null);
        }
    }

    /// <summary>Sends off the new objects, and again any of their kind still in flight. Coins do not turn into stars on the way.</summary>
    public void DoAnimation(Node target, int render)
    {
        foreach (var obj in effectObjects.Keys.Where(obj => (effectObjects[obj] ?? render) == render).ToList())
        {
            effectObjects[obj] = render;
            if (render >= 0)
            {
                obj.DoChangeRender(sprites[render]);
            }

            obj.SetCallback(() => OnAttracted(obj));
            obj.DoAnimation(target);
        }
    }

    public void OnAttracted(EffectAttractObject obj)
    {
        effectObjects.Remove(obj);
        OneHitPool.GetPool(key)?.Return(obj.Node);
    }

    protected override void OnCreate() => Instances.Set(this);
}
