namespace Flagfall.Game;

/// <summary>Takes a loading cover away at the end of its animation.</summary>
public sealed class UILoad : Component
{
    public void Diable() => Node.Active = false;
}
