namespace Flagfall.Game;

/// <summary>What the erasing levels share.</summary>
public sealed class StampControll : Component
{
    public void SetUp() { }

    public void Clear() { }
}

/// <summary>The eraser under the player's finger.</summary>
public sealed class StampEController : Component
{
    public Picture[] sprites = [];

    public static StampEController Instance => Instances.Get<StampEController>();

    public Picture? GetEraser(int id) => sprites.ElementAtOrDefault(id);

    public void UpdateEraser(int id) { }

    public void SetEnable(bool on) { }
}
