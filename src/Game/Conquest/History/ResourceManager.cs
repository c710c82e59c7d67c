namespace Flagfall.Game;

/// <summary>Owns the battle history and the data that the conquest game shares.</summary>
public sealed class ResourceManager : Component
{
    public static ResourceManager Instance => Instances.Get<ResourceManager>();

    public LandInfo? GetLandInfo(int id) => Resources.Load<LandInfo>($"LandInfo/{id}");
}
