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

    /// <summary>
    /// The least time a screen runs before it is timed. A game plays for minutes, by which time the runtime has
    /// recompiled its busy methods; a few hundred fast frames end before it has, and would time the slower code.
    /// </summary>
    static readonly TimeSpan SettlingTime = TimeSpan.FromSeconds(2);

    readonly Option<string> only = new("--only") { Description = "Only screens whose name holds this", DefaultValueFactory = _ => "" };

    readonly Option<bool> gallery = new("--gallery") { Description = "Times every screen of the gallery instead, first openings included" };

    public BenchVerb() : base("bench", "Times the heavy screens in a real window")
    {
        Add(only);
        Add(gallery);
    }

    protected override Outcome Run(ParseResult arguments)
    {
        using var window = OpenWindow();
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
        var (width, height) = window.PixelSize;
        var floorFrame = new FloorFrame();
        return Time(FloorFrames / 4, FloorFrames, _ =>
        {
            window.Compositor.Render(width, height, floorFrame.Draw);
            window.Present();
            window.Finish();
        }).Median;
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
            var rules = Time(screen.WarmUpFrames, screen.Frames, Advance);
            double speed = 1000 / (rules.Mean * Engine.Time.FramesPerSecond);
            return ($"| {screen.Name} | | {rules.Median:0.000} | {speed:0} × real time | {rules.Slowest:0.000} | | {rules.Bytes} |", rules.Mean);
        }

        double floor = TimeFloor(window);
        var timed = Time(screen.WarmUpFrames, screen.Frames, frame =>
        {
            Advance(frame);
            window.Draw();
            window.Finish();
        });
        return ($"| {screen.Name} | {floor:0.0} | {timed.Median:0.0} | {timed.Median / floor:0.00} "
            + $"| {timed.Slowest:0.0} | {timed.Slowest / floor:0.0} | {timed.Bytes} |", timed.Mean);

        void Advance(int frame)
        {
            eachFrame?.Invoke(frame);
            game.Step();
        }
    }

    static (double Median, double Mean, double Slowest, long Bytes) Time(int warmUp, int frames, Action<int> frame)
    {
        long settling = Stopwatch.GetTimestamp();
        int frameNumber = 0;
        while (frameNumber < warmUp || (warmUp > 0 && Stopwatch.GetElapsedTime(settling) < SettlingTime))
        {
            frame(frameNumber++);
        }

        double[] milliseconds = new double[frames];
        long allocated = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < frames; i++)
        {
            long start = Stopwatch.GetTimestamp();
            frame(frameNumber + i);
            milliseconds[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }

        allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;
        Array.Sort(milliseconds);
        return (milliseconds[frames / 2], milliseconds.Average(), milliseconds[(frames - 1) * 99 / 100], allocated / frames);
    }
}
