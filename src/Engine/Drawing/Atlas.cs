using System.Runtime.InteropServices;
using SkiaSharp;

namespace Flagfall.Engine;

/// <summary>Where a picture lies on a texture. <paramref name="Uv"/> runs from its bottom left to its top right.</summary>
readonly record struct AtlasRegion(ITexture? Texture, Rect Uv);

/// <summary>
/// Rasterises each picture at the scale at which it is shown, into shared pages. Scales are rounded up to steps, and a
/// picture makes do with a nearby step while its scale is still changing or its exact raster is being drawn in the background.
/// </summary>
/// <param name="patient">Makes every raster exact before it is drawn, however long that takes: for a screenshot.</param>
sealed class Atlas(IDevice device, bool patient) : IDisposable
{
    const int PageSize = 2048;
    const int UsualPages = 4;
    const int LargestShared = 700;
    const int MostPixelsAtOnce = 320 * 320;
    const int MostPixelsUploaded = 600 * 600;
    const int StepsPerDoubling = 3;
    const int SmallestStep = -6 * StepsPerDoubling;
    const int FramesToSettle = 8;
    const int FramesToKeepLarge = 10 * Time.FramesPerSecond;

    static readonly Picture WhiteBlock = new DrawnPicture("white", new(4), canvas => canvas.Clear(SKColors.White));
    static readonly int[] NearbySteps = [1, 2, 3, -1, 4, -2, 5, -3, 6, .. Enumerable.Range(4, 12).Select(steps => -steps)];

    readonly Dictionary<(Picture Picture, int Step), Entry> entries = [];
    readonly List<AtlasPage> pages = [];
    readonly Queue<(Picture Picture, int Step, Raster Raster)> underWay = [];
    readonly HashSet<(Picture Picture, int Step)> ordered = [];
    readonly List<(Raster Raster, AtlasPage Page, int X, int Y)> unflushed = [];
    readonly Stack<ITexture> sparePages = [];
    int pagesMade;
    AtlasPage? filling;
    (float Scale, int Frame) resized;
    float screenScale;
    int frame;

    /// <summary>A plain white texel.</summary>
    public AtlasRegion White { get; private set; }

    /// <summary>Beyond this many shared pages the stalest is emptied. A screen denser than the design's needs more of them.</summary>
    int MostPages => (int)(UsualPages * MathF.Max(1, screenScale * screenScale)) - 1;

    /// <param name="scale">Device pixels to a pixel of the design screen: the step at which the interface is exact.</param>
    public void BeginFrame(float scale)
    {
        frame++;
        resized = scale == resized.Scale ? resized : (scale, frame);

        // While the window's edge is being dragged, the rasters in hand will do.
        if (scale != screenScale && (patient || pages.Count == 0 || frame - resized.Frame >= FramesToSettle))
        {
            Clear();
            screenScale = scale;
        }

        // Making a page can take several frames' time, so the usual ones are made while the game loads, and then reused.
        if (!patient && pagesMade < UsualPages)
        {
            sparePages.Push(MakePage());
        }

        DropUnusedPage();
        TakeFinishedRasters();
        var block = Find(WhiteBlock, screenScale);
        White = block with { Uv = new(block.Uv.Center, block.Uv.Center) };
    }

    /// <param name="scale">Device pixels to one pixel of the picture.</param>
    public AtlasRegion Find(Picture picture, float scale)
    {
        int step = (int)MathF.Max(SmallestStep, MathF.Ceiling(MathF.Log2(scale / screenScale) * StepsPerDoubling - 0.1f));
        ref var wanted = ref CollectionsMarshal.GetValueRefOrAddDefault(entries, (picture, step), out _);
        if (wanted.Page is not null)
        {
            return Use(wanted);
        }

        wanted.WantedSince = wanted.WantedLast > 0 && wanted.WantedLast >= frame - 1 ? wanted.WantedSince : frame;
        wanted.WantedLast = frame;

        // A raster that is far smaller than the one wanted would show as a blur, or hardly at all, as a badge that pops up
        // from nothing would until the background caught up; a rough one drawn now is better, unless it would be no larger.
        if (patient || FindNearest(picture, step) is not var (nearest, stepsOff)
            || (stepsOff < -StepsPerDoubling && step + stepsOff < RoughStep(picture, step)))
        {
            return Use(RasteriseNow(picture, step));
        }

        if (frame - wanted.WantedSince >= FramesToSettle || stepsOff is < -1 or > StepsPerDoubling)
        {
            Order(picture, step);
        }

        return Use(nearest);
    }

    /// <summary>Waits for the rasters that this frame draws, which have been under way side by side, and uploads them.</summary>
    public void Flush()
    {
        foreach (var (raster, page, x, y) in unflushed)
        {
            Log.Guard(() => raster.MoveTo(page.Texture, x, y));
        }

        unflushed.Clear();
    }

    public void Dispose()
    {
        Clear();
        while (sparePages.TryPop(out var texture))
        {
            texture.Dispose();
        }

        pagesMade = 0;
    }

    void Clear()
    {
        pages.ForEach(Release);
        pages.Clear();
        entries.Clear();
        while (underWay.TryDequeue(out var abandoned))
        {
            abandoned.Raster.Discard();
        }

        ordered.Clear();
        unflushed.Clear();
        filling = null;
    }

    (Entry Entry, int StepsOff)? FindNearest(Picture picture, int step)
    {
        foreach (int offset in NearbySteps)
        {
            if (entries.TryGetValue((picture, step + offset), out var entry) && entry.Page is not null)
            {
                return (entry, offset);
            }
        }

        return null;
    }

    AtlasRegion Use(in Entry entry)
    {
        entry.Page!.UsedLast = frame;
        return new(entry.Page.Texture, entry.Uv);
    }

    float ScaleOf(int step) => screenScale * float.Exp2((float)step / StepsPerDoubling);

    /// <summary>The first sight of a picture cannot wait. A large one is drawn roughly now, and properly in the background.</summary>
    Entry RasteriseNow(Picture picture, int step)
    {
        int rough = RoughStep(picture, step);
        if (rough != step)
        {
            Order(picture, step);
        }

        return entries[(picture, rough)] = Store(new(picture, ScaleOf(rough)));
    }

    /// <summary>The step at which a picture is drawn at once when it is wanted at another, small enough not to hold up a frame.</summary>
    int RoughStep(Picture picture, int step)
    {
        int rough = step;
        while (!patient && picture.Size.X * picture.Size.Y * ScaleOf(rough) * ScaleOf(rough) > MostPixelsAtOnce)
        {
            rough--;
        }

        return rough;
    }

    void Order(Picture picture, int step)
    {
        if (ordered.Add((picture, step)))
        {
            underWay.Enqueue((picture, step, new(picture, ScaleOf(step))));
        }
    }

    // Whatever has finished is taken, in the order in which it was asked for; one that takes long holds up no other.
    void TakeFinishedRasters()
    {
        int pixels = 0;
        for (int left = underWay.Count; left > 0 && underWay.TryDequeue(out var job); left--)
        {
            if (pixels >= MostPixelsUploaded || !job.Raster.IsReady)
            {
                underWay.Enqueue(job);
                continue;
            }

            ordered.Remove((job.Picture, job.Step));
            pixels += job.Raster.Width * job.Raster.Height;
            entries[(job.Picture, job.Step)] = Store(job.Raster);
        }
    }

    /// <summary>Gives a raster its place, which it fills at the next <see cref="Flush"/>.</summary>
    Entry Store(Raster raster)
    {
        var (page, x, y) = Place(raster.Width, raster.Height);
        page.UsedLast = frame;
        unflushed.Add((raster, page, x, y));
        var inside = new Rect(x, y, raster.Width, raster.Height).Grown(-Raster.Rim);
        return new() { Page = page, Uv = new(inside.At(Anchor.TopLeft) / page.Size, inside.At(Anchor.BottomRight) / page.Size) };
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
        var texture = !shared ? device.CreateTexture(width, height, TextureFormat.PremultipliedRgba)
            : sparePages.TryPop(out var spare) ? spare : MakePage();
        pages.Add(new(texture, width, height, shared));
        return pages[^1];
    }

    ITexture MakePage()
    {
        pagesMade++;
        return device.CreateTexture(PageSize, PageSize, TextureFormat.PremultipliedRgba);
    }

    void Release(AtlasPage page)
    {
        if (page.IsShared)
        {
            sparePages.Push(page.Texture);
        }
        else
        {
            page.Texture.Dispose();
        }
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
        Release(dropped);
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
