/*
 * Packs blocks onto one texture in horizontal shelves, each filled from left to right, and hands
 * out top-left corners without uploading anything.
 */
namespace Flagfall.Engine;

/// <summary>A texture that is filled shelf by shelf.</summary>
sealed class AtlasPage(ITexture texture, int width, int height, bool shared)
{
    readonly List<(int Y, int Height, int Used)> shelves = [];
    int filledHeight;

    public ITexture Texture => texture;

    public Vector2 Size => new(width, height);

    public bool IsShared => shared;

    public int UsedLast { get; set; }

    public (int X, int Y)? Reserve(int blockWidth, int blockHeight)
    {
        // A block 20 high accepts shelves from 20 to 38 high, so low blocks do not use up tall
        // shelves.
        int index = shelves.FindIndex(s => s.Height >= blockHeight && s.Height <= blockHeight * 3 / 2 + 8 && s.Used + blockWidth <= width);
        if (index < 0)
        {
            // Rounds up to a multiple of 8, so a block 20 high opens a shelf of 24.
            int shelfHeight = (blockHeight + 7) / 8 * 8;
            if (filledHeight + shelfHeight > height)
            {
                return null;
            }

            index = shelves.Count;
            shelves.Add((filledHeight, shelfHeight, 0));
            filledHeight += shelfHeight;
        }

        var shelf = shelves[index];
        shelves[index] = shelf with { Used = shelf.Used + blockWidth };
        return (shelf.Used, shelf.Y);
    }
}
