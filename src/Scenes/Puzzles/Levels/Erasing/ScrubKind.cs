namespace Flagfall.Scenes;

/// <summary>Something big and dirty.</summary>
/// <param name="Dirt">The colour of the spots.</param>
/// <param name="Spots">Each is x and y from the thing's middle, and a size; a fourth number makes it faint, at that opacity.</param>
/// <param name="Pattern">Marks of the thing's own, laid out as the spots are, which must not be rubbed away.</param>
/// <param name="PatternColour">Their colour.</param>
public sealed record ScrubLevel(string Setting, string Thing, string Dirt, float[][] Spots, float[][]? Pattern = null, string? PatternColour = null)
    : LevelRecord;

/// <summary>Rub every spot away, in as many strokes as it takes.</summary>
sealed class ScrubKind() : PuzzleKind<ScrubLevel>("scrub", PuzzleJson.Default.ScrubLevelArray)
{
    const string Splat = "puzzles/splat";
    const float ThingSize = 7.4f;

    static readonly Color Dull = Color.Hex("#e2ddd6");
    static readonly Vector2 Puddle = new(5.8f, -3.8f);

    protected override void Build(LevelFrame level, ScrubLevel record)
    {
        level.AddSetting(record.Setting);
        var erasing = new ErasingLevel(level);
        erasing.Judge.canResetAlpha = false;
        var (middle, dirt) = (LevelFrame.Whole.Center, Color.Hex(record.Dirt));
        var thing = level.Static.AddSticker(record.Thing, middle, ThingSize);
        thing.Color = Dull;
        var shine = thing.Node.Add(new LeanTweenObj { sr = thing, gradient = share => Color.Lerp(Dull, Color.White, share) });
        var cleaned = thing.Node.Add(new CountAction { countRequire = record.Spots.Length, action = Effects.Sparkle(thing.Node, 3).Play });
        foreach (float[] spot in record.Spots)
        {
            var target = erasing.AddUnwanted(Splat, middle + new Vector2(spot), spot[2]);
            target.Node.Get<Sprite>().Color = dirt;
            target.Node.Opacity = spot.Length > 3 ? spot[3] : 1;
            target.updateAction += () =>
            {
                target.HideMesh();
                cleaned.AddCount();
                shine.ChangeProgress((float)cleaned.count / cleaned.countRequire);
            };
        }

        // Rubbing the thing's own marks away spoils it.
        foreach (float[] mark in record.Pattern ?? [])
        {
            var own = erasing.AddWanted(Splat, middle + new Vector2(mark), mark[2], PuzzleOrders.Piece + 1);
            own.Node.Get<Sprite>().Color = Color.Hex(record.PatternColour!);

            // As one who takes it for dirt: every bit of it, and then the rest.
            level.Solution.Wrong = () => [
                Gesture.Sweep([own.Node.Get<Collider>().Bounds], rowHeight: EraserCursor.BrushRadius),
                ErasingLevel.Rub(erasing.Judge.winObjects)];
        }

        // Whoever also mops the floor finds a little friend.
        var duck = level.Static.AddSticker("emoji/duck", Puddle, 1).Node;
        var puddle = erasing.AddOptional(Splat, Puddle, 2.2f, () => duck.ScaleTo(1.6f, 0.4f, Ease.OutBack));
        puddle.Node.Get<Sprite>().Color = dirt;

        level.Won += duck.Add(new ConditionRequire { stamp = puddle, action = new[] { duck }.Hop }).CheckAlpha;
        level.Won += () => thing.Node.PunchScale(0.08f, 0.6f, vibrato: 5);
        level.Solution.Right = () => erasing.Judge.winObjects.Where(spot => spot.Node.Active).Select(spot => ErasingLevel.Rub([spot]));
    }
}
