namespace Flagfall.Game;

/// <summary>The boosters.</summary>
public sealed class BoosterManager : Singleton<BoosterManager>
{

    public void Setup() { }

    public void Visualize() { }
}
