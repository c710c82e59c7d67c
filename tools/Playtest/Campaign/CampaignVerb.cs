using System.CommandLine;
namespace Flagfall.Playtest;
public sealed class CampaignVerb : Verb
{
    public CampaignVerb() : base("campaign", "x") { }
    protected override Outcome Run(ParseResult arguments)
    {
        using var game = NewGame(arguments);
        var c = new Conqueror(game, new());
        int frames = 0; game.Stepped += () => frames++;
        var w = System.Diagnostics.Stopwatch.StartNew();
        c.Fought += row => Console.WriteLine($"{row}  {frames} {w.Elapsed.TotalSeconds:0.0}");
        c.Conquer();
        return new(true, "");
    }
}
