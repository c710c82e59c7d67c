using System.Runtime.InteropServices;
using SkiaSharp;

namespace Flagfall.Engine;

/// <summary>Where a picture lies on a texture. <paramref name="Uv"/> runs from its bottom left to its top right.</summary>
readonly record struct AtlasRegion(ITexture Texture, Rect Uv);

/// <summary>
/// Rasterises each picture at the scale at which it is shown, into shared pages. Scales are rounded up to steps, and a
/// picture whose scale is still changing makes do with a nearby step, so that an animation costs a few rasters at most.
/// </summary>
sealed class Atlas(IDevice device) : IDisposable
{
    const int PageSize = 2048;
    const int MostPages = 4;
    const int LargestShared = 700;
    const int LargestRaster = 4096;
    const int StepsPerDoubling = 3;
    const int SmallestStep = -6 * StepsPerDoubling;
    const int FramesToSettle = 8;
    const int FramesToKeepLarge = 10 * Time.FramesPerSecond;

    static readonly Picture WhiteBlock = new DrawnPicture("white", new(4), canvas => canvas.Clear(SKColors.White));
    static readonly int[] NearbySteps = [1, 2, 3, -1, 4];

    readonly Dictionary<(Picture Picture, int Step), Entry> entries = [];
    readonly List<AtlasPage> pages = [];
    AtlasPage? filling;
    float screenScale;
    int frame;

    /// <summary>A plain white texel.</summary>
    public AtlasRegion White { get; private set; }

    /// <param name="scale">Device pixels to a pixel of the design screen: the step at which the interface is exact.</param>
    public void BeginFrame(float scale)
    {
        frame++;
        if (scale != screenScale)
        {
            Dispose();
            screenScale = scale;
        }

        DropUnusedPage();
        var block = Find(WhiteBlock, screenScale);
        White = block with { Uv = new(block.Uv.Center, block.Uv.Center) };
    }

    /// <param name="scale">Device pixels to one pixel of the picture.</param>
    public AtlasRegion Find(Picture picture, float scale)
    {
        int step = (int)MathF.Max(SmallestStep, MathF.Ceiling(MathF.Log2(scale / screenScale) * StepsPerDoubling - 0.1f));
        ref var wanted = ref CollectionsMarshal.GetValueRefOrAddDefault(entries, (picture, step), out _);
        if (wanted.Page is null)
        {
            wanted.WantedSince = wanted.WantedLast > 0 && wanted.WantedLast >= frame - 1 ? wanted.WantedSince : frame;
            wanted.WantedLast = frame;
            if (frame - wanted.WantedSince < FramesToSettle && FindNearby(picture, step) is { } nearby)
            {
                return Use(nearby);
            }

            wanted = Rasterise(picture, screenScale * float.Exp2((float)step / StepsPerDoubling));
        }

        return Use(wanted);
    }

    public void Dispose()
    {
        pages.ForEach(page => page.Texture.Dispose());
        pages.Clear();
        entries.Clear();
        filling = null;
    }

    Entry? FindNearby(Picture picture, int step)
    {
        foreach (int offset in NearbySteps)
        {
            if (entries.TryGetValue((picture, step + offset), out var entry) && entry.Page is not null)
            {
                return entry;
            }
        }

        return null;
    }

    AtlasRegion Use(in Entry entry)
    {
        entry.Page!.UsedLast = frame;
        return new(entry.Page.Texture, entry.Uv);
    }

    Entry Rasterise(Picture picture, float scale)
    {
        var size = Vector2.Clamp(Vector2.Round(picture.Size * scale), Vector2.One, new(LargestRaster - 2));
        int width = (int)size.X + 2, height = (int)size.Y + 2;
        using var bitmap = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear();
            canvas.Translate(1, 1);
            canvas.Scale(size.X / picture.Size.X, size.Y / picture.Size.Y);
            picture.Paint(canvas);
        }

        RepeatEdges(MemoryMarshal.Cast<byte, uint>(bitmap.GetPixelSpan()), width, height);
        var (page, x, y) = Place(width, height);
        page.Texture.Upload(x, y, width, height, bitmap.GetPixelSpan());
        var topLeft = new Vector2(x + 1, y + 1);
        return new() { Page = page, Uv = new((topLeft + size with { X = 0 }) / page.Size, (topLeft + size with { Y = 0 }) / page.Size) };
    }

    // A rim that repeats the outermost texels keeps filtering from reaching a neighbour, and tiles from showing seams.
    static void RepeatEdges(Span<uint> texels, int width, int height)
    {
        for (int row = 1; row < height - 1; row++)
        {
            var line = texels.Slice(row * width, width);
            (line[0], line[^1]) = (line[1], line[^2]);
        }

        texels.Slice(width, width).CopyTo(texels);
        texels.Slice((height - 2) * width, width).CopyTo(texels[^width..]);
    }

    (AtlasPage Page, int X, int Y) Place(int width, int height)
    {
        if (Math.Max(width, height) > LargestShared)
        {
            return (AddPage(width, height, shared: false), 0, 0);
        }

        if (filling?.Reserve(width, height) is not var (x, y))
        {
            filling = AddPage(PageSize, PageSize, shared: true);
            (x, y) = filling.Reserve(width, height)!.Value;
        }

        return (filling, x, y);
    }

    AtlasPage AddPage(int width, int height, bool shared)
    {
        pages.Add(new(device.CreateTexture(width, height, TextureFormat.PremultipliedRgba), width, height, shared));
        return pages[^1];
    }

    // At most one page goes in a frame: a large picture long unseen, or the stalest shared page when there are too many.
    void DropUnusedPage()
    {
        AtlasPage? stalest = null, unseen = null;
        int shared = 0;
        foreach (var page in pages)
        {
            shared += page.IsShared ? 1 : 0;
            stalest = page.IsShared && page != filling && page.UsedLast < (stalest?.UsedLast ?? int.MaxValue) ? page : stalest;
            unseen = !page.IsShared && frame - page.UsedLast > FramesToKeepLarge ? page : unseen;
        }

        if ((unseen ?? (shared > MostPages ? stalest : null)) is not { } dropped)
        {
            return;
        }

        pages.Remove(dropped);
        dropped.Texture.Dispose();
        foreach (var (key, entry) in entries)
        {
            if (entry.Page == dropped || entry.Page is null)
            {
                entries.Remove(key);
            }
        }
    }

    /// <summary>A raster; or, while it has no page, the run of frames in which it has been wanted.</summary>
    struct Entry
    {
        public AtlasPage? Page;
        public Rect Uv;
        public int WantedSince;
        public int WantedLast;
    }
}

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
        int index = shelves.FindIndex(s => s.Height >= blockHeight && s.Height <= blockHeight * 3 / 2 + 8 && s.Used + blockWidth <= width);
        if (index < 0)
        {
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
