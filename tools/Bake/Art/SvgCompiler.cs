using System.Xml;
using System.Xml.Linq;
using Svg.Skia;

namespace Flagfall.Bake;

/// <summary>
/// Compiles SVG into recorded drawing commands, so that the game needs no SVG parser. The result starts with eight
/// floats: width, height, the pivot and the four nine-slice borders, all in the SVG's own coordinates.
/// </summary>
public static class SvgCompiler
{
    /// <param name="size">The width and height to give a stock picture, whose own are arbitrary.</param>
    public static (string Path, byte[] Bytes) Compile(string name, string svg, float? size = null)
    {
        var root = Parse(name, svg);
        if (Numbers(root, "viewBox") is not [0, 0, var width, var height])
        {
            throw new BakeException($"The picture \"{name}\" needs a viewBox that starts at 0 0.");
        }

        (width, height) = (size ?? width, size ?? height);
        root.SetAttributeValue("width", width);
        root.SetAttributeValue("height", height);
        float[] pivot = Numbers(root, "data-pivot") ?? [width / 2, height / 2];
        float[] header = [width, height, .. pivot, .. Numbers(root, "data-slice") ?? [0, 0, 0, 0]];
        if (header.Length != 8 || pivot.Length != 2)
        {
            throw new BakeException($"The picture \"{name}\" needs two numbers in data-pivot and four in data-slice.");
        }

        using var drawing = new SKSvg();
        using var commands = drawing.FromSvg(root.ToString())?.Serialize()
            ?? throw new BakeException($"The picture \"{name}\" draws nothing.");
        return ($"pictures/{name}", [.. header.SelectMany(BitConverter.GetBytes), .. commands.AsSpan()]);
    }

    static XElement Parse(string name, string svg)
    {
        try
        {
            return XElement.Parse(svg);
        }
        catch (XmlException fault)
        {
            throw new BakeException($"The picture \"{name}\" is not well-formed: {fault.Message}");
        }
    }

    static float[]? Numbers(XElement root, string attribute) =>
        root.Attribute(attribute)?.Value.Split([' ', ','], StringSplitOptions.RemoveEmptyEntries).Select(float.Parse).ToArray();
}
