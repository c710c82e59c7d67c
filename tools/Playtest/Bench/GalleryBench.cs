using System.Diagnostics;
using Flagfall.Desktop;

namespace Flagfall.Playtest;

/// <summary>Walks the gallery's tours in the window with cold atlases, and times each frame from the end of loading on.</summary>
sealed class GalleryBench(Window window)
{
    /// <summary>A screen's own frames are the last ones before its picture would be taken.</summary>
    const int FramesOfAScreen = 20;

    /// <summary>Long waits between two screens are run through without drawing.</summary>
    const int MostFramesBetweenScreens = 600;

    public Outcome Run(string only)
    {
        var tours = Verb.AllOf<IGalleryTours>().SelectMany(feature => feature.Tours)
            .Where(tour => tour.Name.Contains(only, StringComparison.OrdinalIgnoreCase)).ToList();
        Console.WriteLine("| tour | floor ms | dearest screen | its median × floor | slowest 1 % × floor | slowest × floor |");
        Console.WriteLine("|---|--:|---|--:|--:|--:|");
        tours.ForEach(Walk);
        return new(tours.Count > 0, $"{tours.Count} tours");
    }

    static double Share(IEnumerable<double> times, double share) =>
        times.Order().ToList() is { Count: > 0 } sorted ? sorted[(int)((sorted.Count - 1) * share)] : 0;

    void Walk(Tour tour)
    {
        double floor;
        using (new Stage())
        {
            floor = BenchVerb.TimeFloor(window);
        }

        window.Compositor.Dispose();
        List<double> times = [];
        List<(string Name, double Median)> screens = [];
        long start = 0;
        int sinceScreen = 0, loaded = 0;
        using var game = new Play();
        game.Stepping += () => start = Stopwatch.GetTimestamp();
        game.Stepped += () =>
        {
            if (!App.IsReady || sinceScreen++ < MostFramesBetweenScreens)
            {
                window.Draw();
                window.Finish();
                times.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds / floor);
                loaded = App.IsReady ? loaded : times.Count;
            }
        };
        tour.Walk(game, name =>
        {
            screens.Add((name, Share(times.TakeLast(FramesOfAScreen), 0.5)));
            sinceScreen = 0;
        });
        times.RemoveRange(0, loaded);
        var (dearest, median) = screens.MaxBy(screen => screen.Median);
        Console.WriteLine($"| {tour.Name} | {floor:0.0} | {dearest} | {median:0.00} | {Share(times, 0.99):0.0} | {Share(times, 1):0.0} |");
    }
}
