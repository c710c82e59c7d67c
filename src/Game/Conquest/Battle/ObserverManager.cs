namespace Flagfall.Game;

/// <summary>An older holder of the two sides' units; the battle keeps its own lists in <see cref="GameManager"/>.</summary>
public sealed class ObserverManager : Component
{
    public readonly List<Unit> playerUnit = [];
    public readonly List<Unit> botUnit = [];

    public delegate void OnCleanField();

    public static ObserverManager Instance => Instances.Get<ObserverManager>();

    protected override void OnCreate() => Instances.Set(this);
}
