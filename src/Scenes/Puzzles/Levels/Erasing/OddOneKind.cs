/*
 * Lays pictures out on cards and has the player erase the odd one. Build registers that one with
 * ErasingLevel as unwanted, so that it must be rubbed out to win, and the others as wanted, so
 * that erasing one fails the level. On winning, the odd one's place is marked right and the spared
 * pictures hop.
 */
namespace Flagfall.Scenes;

/// <summary>Things that are all alike in some way, but for one.</summary>
public sealed record OddOneLevel(string[] Things, string Odd) : LevelRecord;

/// <summary>Rub out the picture that does not belong.</summary>
sealed class OddOneKind() : PuzzleKind<OddOneLevel>("odd", PuzzleJson.Default.OddOneLevelArray)
{
    const float CardSize = 3.2f;
    const float ThingSize = 2.4f;

    protected override void Build(LevelFrame level, OddOneLevel record)
    {
        // Four things still go in one row; five make two.
        int rows = record.Things.Length > 4 ? 2 : 1;
        level.AddBoard(rows > 1 ? LevelFrame.Whole : Rect.Around(LevelFrame.Whole.Center, LevelFrame.Board.Size));
        var erasing = new ErasingLevel(level);
        var places = LevelFrame.Whole.Grown(-0.6f).Cells(record.Things.Length, rows);
        foreach (var (thing, at) in record.Things.Zip(places))
        {
            level.Static.AddPanel("puzzles/card", Rect.Around(at, new(CardSize)));
            // Matched by name, so Odd must also appear in Things, or there would be nothing to rub
            // out.
            if (thing == record.Odd)
            {
                erasing.AddUnwanted(thing, at, ThingSize);
                level.Won += () => level.ShowRight(at);
            }
            else
            {
                erasing.AddWanted(thing, at, ThingSize);
            }
        }

        level.Won += () => erasing.Judge.LoseObjects.Select(thing => thing.Node).Hop();
    }
}
