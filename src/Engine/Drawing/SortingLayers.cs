namespace Flagfall.Engine;

/// <summary>The named layers of the drawing order, which canvases and the world's renderers share.</summary>
public static class SortingLayers
{
    static readonly PerRun<(string[] Names, int Default)> Defined = new(() => ([], 0));

    public static void Define(string defaultLayer, params string[] backToFront) =>
        Defined.Value = (backToFront, Array.IndexOf(backToFront, defaultLayer));

    internal static int IndexOf(string? name)
    {
        var (names, defaultIndex) = Defined.Value;
        int index = name is null ? defaultIndex : Array.IndexOf(names, name);
        return index >= 0 ? index : throw new ArgumentException($"There is no sorting layer \"{name}\".");
    }
}
