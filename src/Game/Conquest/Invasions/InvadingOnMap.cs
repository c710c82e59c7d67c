namespace Flagfall.Game;

/// <summary>The SOS marker on an invaded land.</summary>
public sealed class InvadingOnMap : Component
{
    public OccupiedArea occupiedArea;
}
