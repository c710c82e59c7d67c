/*
 * Turns sound recipes and scores into Opus files, one for each clip or score. Bake first gathers
 * the recipes of all files, builds the orchestra from the instruments, and lists one job for each
 * result. It then renders the jobs in parallel, so the one orchestra is used from several threads
 * at once.
 */
using System.Collections.Concurrent;

namespace Flagfall.Bake;

/// <summary>Renders the recipes and scores of content/audio, and packs each into Opus.</summary>
public sealed class AudioStep(Sources sources) : BakeStep("audio")
{
    const string Folder = "content/audio";

    /// <summary>How long an effect's room rings, in seconds.</summary>
    const float EffectRing = 0.9f;

    static readonly Note PlainNote = new(Pitch.Concert, Hold: 0.2f);

    protected override IEnumerable<string> Inputs =>
        [.. sources.Files(Folder, "*.sound"), .. sources.Files(Folder, "*.score"), .. sources.Files("tools/Bake/Audio", "*.cs")];

    protected override IEnumerable<(string, byte[])> Bake()
    {
        // Gathered across files before anything is rendered, so a clip or score may use an
        // instrument from any file.
        var recipes = sources.Files(Folder, "*.sound").SelectMany(ReadRecipes).ToLookup(recipe => recipe.Keyword);
        var orchestra = new Orchestra(recipes["instrument"]);
        var jobs = new List<(ScriptLine Heading, Func<Recording> Render)>();
        foreach (var score in sources.Files(Folder, "*.score").Select(ScriptBlock.ReadAll))
        {
            jobs.Add((score[0].Heading, new Score(score, orchestra).Render));
        }

        foreach (var recipe in recipes["clip"])
        {
            jobs.Add((recipe.Heading, () => RenderEffect(recipe, orchestra)));
        }

        // Names become file paths, so they must differ. Scores are listed first, so a clip that
        // shares a score's name is the one reported.
        if (jobs.Select(job => job.Heading).GroupBy(heading => heading.Name).FirstOrDefault(same => same.Count() > 1) is { } twins)
        {
            throw twins.Last().Error($"there is already a clip '{twins.Key}'");
        }

        var files = new (string, byte[])[jobs.Count];
        // Each job writes only the slot of its own index, which needs no lock and keeps the files
        // in the jobs' order, whichever ends first.
        Parallel.ForEach(
            Partitioner.Create(jobs, loadBalance: true),
            (job, _, index) => files[index] = ($"audio/{job.Heading.Name}.opus", Packets.Encode(job.Render())));
        return files;
    }

    /// <summary>The instruments and clips of one file, with its tables filled in.</summary>
    static IEnumerable<ScriptBlock> ReadRecipes(string file)
    {
        var blocks = ScriptBlock.ReadAll(file);
        if (blocks.Find(block => block.Keyword is not ("table" or "instrument" or "clip")) is { } stray)
        {
            throw stray.Heading.Error("a heading is 'instrument', 'clip' or 'table'");
        }

        var isTable = blocks.ToLookup(block => block.Keyword == "table");
        // Each table expands what the tables before it left: two that each make three of a recipe
        // give nine. Without tables the recipes pass unchanged.
        return isTable[true].Aggregate(isTable[false], (recipes, table) => recipes.SelectMany(recipe => recipe.Expand(table)));
    }

    static Recording RenderEffect(ScriptBlock recipe, Orchestra orchestra)
    {
        var heading = recipe.Heading;
        heading.Allow("loud", "room");
        float[] dry = orchestra.Play(recipe, PlainNote, Orchestra.ChanceFor(recipe.Name));
        if (dry.All(sample => sample == 0))
        {
            throw heading.Error("this clip is silent");
        }

        // The tape is longer than the dry sound by the ring, so that the room's tail has space to
        // die away.
        var tape = new Tape(dry.Length + Tape.Samples(EffectRing), isLoop: false);
        tape.Add(dry, 0, new Placement(Level: 1, Pan: 0, heading.Number("room") ?? 0));
        return tape.Master(heading.Number("loud") ?? -20, EffectRing);
    }
}
