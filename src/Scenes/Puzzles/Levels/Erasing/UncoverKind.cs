namespace Flagfall.Scenes;

/// <summary>Things that peep out from behind covers, one of which the mascot is looking for.</summary>
/// <param name="Clue">What the mascot thinks of in place of the wanted one, which the instruction ties to it.</param>
/// <param name="LeaveIt">Every cover but the wanted one's is to be rubbed away.</param>
public sealed record UncoverLevel(string Setting, string Cover, string[] Hiding, string Wanted, string[]? Clue = null,
    bool LeaveIt = false) : LevelRecord;

/// <summary>Tell the wanted thing by the little that shows of it, and rub its cover away.</summary>
sealed class UncoverKind() : PuzzleKind<UncoverLevel>("uncover", PuzzleJson.Default.UncoverLevelArray)
{
    const float CoverWidth = 3.4f;
    const float ThingSize = 2.2f;

    static readonly Vector2 Peep = new(0, 0.85f);
    static readonly Rect OneRow = new(-7.4f, -4.2f, 14.8f, 3);
    static readonly Rect TwoRows = new(-7, -5.5f, 14, 6.3f);

    protected override void Build(LevelFrame level, UncoverLevel record)
    {
        level.AddSetting(record.Setting);
        level.AddThought(record.Clue ?? [record.Wanted]);
        var erasing = new ErasingLevel(level);
        string cover = $"puzzles/covers/{record.Cover}";
        int count = record.Hiding.Length;
        bool IsSought(string thing) => thing == record.Wanted != record.LeaveIt;
        bool isAlone = record.Hiding.Count(IsSought) == 1;
        foreach (var (index, at) in (count > 4 ? TwoRows.Cells(count, 2) : OneRow.Cells(count)).Index())
        {
            var spot = level.Dynamic.AddChild("Spot").At(at + Peep);
            spot.AddSticker(record.Hiding[index], Vector2.Zero, ThingSize).Node.Bobbing(0.07f, 1.5f + 0.2f * index);
            if (IsSought(record.Hiding[index]))
            {
                erasing.AddUnwanted(cover, at, CoverWidth);
                level.Won += LeapOut(level, spot, isAlone);
            }
            else
            {
                erasing.AddWanted(cover, at, CoverWidth, PuzzleOrders.Piece + 2);
            }
        }
    }

    /// <param name="closeUp">The camera comes close, which only one found thing can have.</param>
    static Action LeapOut(LevelFrame level, Node found, bool closeUp)
    {
        var peak = level.Static.AddChild("Peak").At(found.Position + Peep).Scaled(1.5f);
        var rise = peak.Add(new MoveObject { moveTarget = found, time = 0.4f, type = Ease.OutBack });
        var grow = peak.Add(new ScaleObject { moveTarget = found, time = 0.4f, type = Ease.OutBack });
        var turn = peak.Add(new RotateObj { moveTarget = found, time = 0.7f, rotate = 360 });
        return () =>
        {
            found.GetInChildren<Sprite>().Order = PuzzleOrders.Mark;
            rise.DoMove();
            grow.DoScale();
            turn.DoMove();
            Pieces.PlaySound("puzzle/boing");
            if (closeUp)
            {
                CameraShake.Instance.ZoomIn(found.Position / 8, 5.5f);
            }
        };
    }
}
