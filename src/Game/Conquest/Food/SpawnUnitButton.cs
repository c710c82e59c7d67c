namespace Flagfall.Game;

/// <summary>A unit button.</summary>
public sealed class SpawnUnitButton : Component
{
    public int id;

    public void Setup(int id) { }
}
