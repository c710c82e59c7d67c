/*
 * Restores the art packages, then runs the bake steps in order. It exits with 0 when done, 1 after
 * a BakeException, even a wrapped one, and 2 for wrong arguments.
 */
using Flagfall.Bake;

if (args is not [var root, var output])
{
    Console.Error.WriteLine("usage: Bake REPOSITORY OUTPUT");
    return 2;
}

try
{
    var sources = new Sources(root);
    ArtPackages.Restore(sources);
    BakeStep[] steps =
    [
        new TextStep(sources),
        new FontStep(sources),
        new AudioStep(sources),
        new ArtStep(sources),
        new StockArtStep(sources),
        new MapStep(sources),
        new IconStep(sources),
    ];
    // A step that throws ends the loop, so those after it do not run.
    foreach (var step in steps)
    {
        step.BakeIfStale(output);
    }

    return 0;
}
catch (Exception fault) when (fault.GetBaseException() is BakeException known)
{
    // The build shows a line of this form as an error of its own.
    Console.Error.WriteLine($"Bake : error : {known.Message}");
    return 1;
}
