using System.CommandLine;
using System.Diagnostics;
using Flagfall.Desktop;

namespace Flagfall.Playtest;

/// <summary>
/// Times the heavy screens in a real window. Each is set against the floor frame, timed just before it: the least that
/// a busy 2D scene can cost on this machine.
/// </summary>
public sealed class BenchVerb : Verb
{
    const int FloorFrames = 120;

    /// <summary>How many frames the floor and a screen each run before the other takes its turn.</summary>
    const int Block = 5;

    /// <summary>
    /// The least time a screen runs before it is timed. A game plays for minutes, by which time the runtime has
    /// recompiled its busy methods; a few hundred fast frames end before it has, and would time the slower code.
    /// </summary>
    static readonly TimeSpan SettlingTime = TimeSpan.FromSeconds(2);

    readonly Option<string> only = new("--only") { Description = "Only screens whose name holds this", DefaultValueFactory = _ => "" };

    readonly Option<bool> gallery = new("--gallery") { Description = "Times every screen of the gallery instead, first openings included" };

    readonly Option<int?> threads = new("--threads") { Description = "How many threads the software renderer fills pixels with" };

    public BenchVerb() : base("bench", "Times the heavy screens in a real window")
    {
        Add(only);
        Add(gallery);
        Add(threads);
    }

    protected override Outcome Run(ParseResult arguments)
    {
        RasteriserThreads.Set(arguments.GetValue(threads));
        using var window = OpenWindow();
        Console.WriteLine($"Rasteriser threads: {RasteriserThreads.Described}\n");
        if (arguments.GetValue(gallery))
        {
            return new GalleryBench(window).Run(arguments.GetRequiredValue(only));
        }

        var screens = AllOf<IBenchScreens>().SelectMany(feature => feature.Screens)
            .Where(screen => screen.Name.Contains(arguments.GetRequiredValue(only), StringComparison.OrdinalIgnoreCase)).ToList();
        Console.WriteLine("| screen | floor ms | median ms | × floor | slowest 1 % ms | × floor | bytes a frame |");
        Console.WriteLine("|---|--:|--:|--:|--:|--:|--:|");
        var meanFrames = new Dictionary<string, double>();
        foreach (var screen in screens)
        {
            using var game = NewGame(arguments);
            var (row, meanFrame) = Measure(screen, game, window);
            Console.WriteLine(row);
            meanFrames[screen.Name] = meanFrame;
        }

        foreach (var screen in screens)
        {
            if (screen.Against is { } other && meanFrames.TryGetValue(other, out double otherMean))
            {
                Console.WriteLine($"\n{screen.Name}: {meanFrames[screen.Name] / otherMean:0.0} × the mean frame of {other}");
            }
        }

        return new(screens.Count > 0, $"{screens.Count} screens");
    }

    /// <summary>The floor frame's median, in milliseconds.</summary>
    internal static double TimeFloor(Window window)
    {
        var floor = FloorDrawer(window);
        return Time(FloorFrames / 4, FloorFrames, floor).Median;
    }

    static Action<int> FloorDrawer(Window window)
    {
        var floorFrame = new FloorFrame();
        return _ =>
        {
            var (width, height) = window.PixelSize;
            window.Compositor.Render(width, height, floorFrame.Draw);
            window.Present();
            window.Finish();
        };
    }

    static Window OpenWindow()
    {
        try
        {
            return new($"{App.Title} bench", synchronised: false);
        }
        catch (HostException refusal)
        {
            throw new PlayException($"The bench cannot run: {refusal.Message}");
        }
    }

    /// <summary>The screen's row of the table, and its mean frame in milliseconds.</summary>
    static (string Row, double MeanFrame) Measure(BenchScreen screen, Play game, Window window)
    {
        var eachFrame = screen.Arrange(game);
        if (!screen.Draws)
        {
            var rules = Time(screen.WarmUpFrames, screen.Frames, Advance, onThisThread: true);
            double speed = 1000 / (rules.Mean * Engine.Time.FramesPerSecond);
            return ($"| {screen.Name} | | {rules.Median:0.000} | {speed:0} × real time | {rules.Slowest:0.000} | | {rules.Bytes} |", rules.Mean);
        }

        var timed = Alternate(FloorDrawer(window), frame =>
        {
            Advance(frame);
            window.Draw();
            window.Finish();
        }, screen);
        return ($"| {screen.Name} | {timed.Floor:0.0} | {timed.Median:0.0} | {timed.Ratio:0.00} "
            + $"| {timed.Slowest:0.0} | {timed.Slowest / timed.Floor:0.0} | {timed.Bytes} |", timed.Mean);

        void Advance(int frame)
        {
            eachFrame?.Invoke(frame);
            game.Step();
        }
    }

    /// <summary>
    /// Times the floor and the screen in turn, a short block of each, so that whatever else the machine is doing weighs on
    /// both alike. The ratio is the median of the blocks' ratios; the other figures are over all of the screen's frames.
    /// </summary>
    static (double Floor, double Median, double Ratio, double Mean, double Slowest, long Bytes) Alternate(
        Action<int> floor, Action<int> screen, BenchScreen timed)
    {
        int rounds = Math.Max(1, timed.Frames / Block);
        Time(FloorFrames / 4, 0, floor);
        int frameNumber = Time(timed.WarmUpFrames, 0, screen).Next;
        List<double> floors = [], ratios = [], frames = [];
        long bytes = 0;
        for (int round = 0; round < rounds; round++)
        {
            var under = Time(0, Block, floor);
            var over = Time(0, Block, screen, frameNumber);
            frameNumber = over.Next;
            (floors, ratios) = ([.. floors, under.Median], [.. ratios, over.Median / under.Median]);
            frames.AddRange(over.Frames);
            bytes += over.Bytes;
        }

        frames.Sort();
        return (Median(floors), frames[frames.Count / 2], Median(ratios), frames.Average(), frames[(frames.Count - 1) * 99 / 100],
            bytes / rounds);
    }

    static double Median(List<double> values) => values.Order().ElementAt(values.Count / 2);

    /// <summary>Runs the frames from a frame number on, after a warm-up, and times those after it.</summary>
    static Timing Time(int warmUp, int frames, Action<int> frame, int from = 0, bool onThisThread = false)
    {
        long settling = Stopwatch.GetTimestamp();
        int frameNumber = from;
        while (frameNumber - from < warmUp || (warmUp > 0 && Stopwatch.GetElapsedTime(settling) < SettlingTime))
        {
            frame(frameNumber++);
        }

        double[] milliseconds = new double[frames];
        long allocated = GC.GetAllocatedBytesForCurrentThread();
        bool threadTime = onThisThread && ThreadClock.Works;
        for (int i = 0; i < frames; i++)
        {
            long start = threadTime ? ThreadClock.Ticks : Stopwatch.GetTimestamp();
            frame(frameNumber + i);
            milliseconds[i] = threadTime ? ThreadClock.Milliseconds(start, ThreadClock.Ticks) : Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }

        allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;
        Array.Sort(milliseconds);
        return frames == 0
            ? new(0, 0, 0, 0, [], frameNumber)
            : new(milliseconds[frames / 2], milliseconds.Average(), milliseconds[(frames - 1) * 99 / 100], allocated / frames, milliseconds,
                frameNumber + frames);
    }

    /// <summary>Frame times in milliseconds, and the number of the frame that comes next.</summary>
    readonly record struct Timing(double Median, double Mean, double Slowest, long Bytes, double[] Frames, int Next);
}
