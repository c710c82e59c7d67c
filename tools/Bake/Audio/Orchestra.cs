/*
 * Turns a recipe and a note into samples. Play takes the recipe line by line, has Strikes work out
 * when, how loud and at what pitch the layer is struck, renders each strike as a tone or by
 * calling itself for another instrument, and adds the result to one growing buffer. One Random is
 * passed all the way down, so the order of the draws is part of the result.
 */
namespace Flagfall.Bake;

/// <summary>Plays recipes. Each line of one is a layer: a tone, or another instrument, struck once or in a run.</summary>
sealed class Orchestra
{
    const int DeepestNesting = 8;

    static readonly string[] LayerSettings = ["at", "level", "hold", "notes", "repeat", "step", "fade", "scatter", "jitter"];
    static readonly string[] ToneSettings = [.. LayerSettings, .. Tone.Settings];

    readonly Dictionary<string, ScriptBlock> instruments = [];

    public Orchestra(IEnumerable<ScriptBlock> recipes)
    {
        foreach (var recipe in recipes)
        {
            if (!instruments.TryAdd(recipe.Name, recipe))
            {
                throw recipe.Heading.Error($"there is already an instrument '{recipe.Name}'");
            }
        }
    }

    /// <summary>Chance that depends on nothing but a name, so that every bake gives the same bytes.</summary>
    public static Random ChanceFor(string name) => new(name.Aggregate(17, (seed, letter) => unchecked(seed * 31 + letter)));

    public ScriptBlock Instrument(string name, ScriptLine user) =>
        instruments.GetValueOrDefault(name) ?? throw user.Error($"there is no instrument '{name}'");

    public float[] Play(ScriptBlock recipe, Note note, Random random, int nesting = 0)
    {
        // Only depth is checked: the outermost recipe is at 0, and one that names itself comes
        // back here until it reaches 9.
        if (nesting > DeepestNesting)
        {
            throw recipe.Heading.Error("this instrument is made of itself");
        }

        float[] mix = [];
        foreach (var layer in recipe.Lines)
        {
            var isTone = Oscillator.Names.Contains(layer.Words[0]);
            layer.Allow(isTone ? ToneSettings : LayerSettings);
            // Strikes runs lazily, so a strike's draws come just before those of its rendering;
            // collecting the strikes first would deal out the random numbers differently.
            foreach (var (time, level, struck) in Strikes(layer, note, random))
            {
                var samples = isTone
                    ? new Tone(layer, struck, random).Render()
                    : Play(Instrument(layer.Words[0], layer), struck, random, nesting + 1);
                MixInto(ref mix, samples, Tape.Samples(time), level);
            }
        }

        return mix;
    }

    static IEnumerable<(float Time, float Level, Note Note)> Strikes(ScriptLine layer, Note note, Random random)
    {
        var notes = (layer.Text("notes") ?? "x1").Split(',');
        var count = notes.Length * (int)(layer.Number("repeat") ?? 1);
        for (var i = 0; i < count; i++)
        {
            // A rest still uses up its index, so later strikes keep their time and fade, but it
            // draws no random numbers.
            if (notes[i % notes.Length] == ".")
            {
                continue;
            }

            var lateness = (layer.Number("jitter") ?? 0) * random.NextSingle();
            var detune = (layer.Number("scatter") ?? 0) * (random.NextSingle() * 2 - 1);
            var hertz = Pitch.Parse(notes[i % notes.Length], layer).Hertz(note.Hertz) * Pitch.Ratio(detune);
            // With at=0.1, step=0.2 and fade=0.5, the third strike (i = 2) falls at 0.5 s with a
            // quarter of the level. Without a step the notes sound together, but for jitter.
            var time = (layer.Number("at") ?? 0) + i * (layer.Number("step") ?? 0) + lateness;
            var level = (layer.Number("level") ?? 1) * MathF.Pow(layer.Number("fade") ?? 1, i);
            yield return (time, level, new Note(hertz, layer.Number("hold") ?? note.Hold));
        }
    }

    static void MixInto(ref float[] mix, float[] samples, int offset, float level)
    {
        // The buffer grows only when this strike ends later than those before it, and the added
        // room is zero, ready to be summed into.
        Array.Resize(ref mix, Math.Max(mix.Length, offset + samples.Length));
        for (var i = 0; i < samples.Length; i++)
        {
            mix[offset + i] += samples[i] * level;
        }
    }
}
