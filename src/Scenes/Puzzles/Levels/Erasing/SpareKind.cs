namespace Flagfall.Scenes;

/// <summary>A picture placed from the middle of the board, and what it turns into once the level is won.</summary>
public sealed record PlacedPicture(string Picture, float X, float Y, float Size, string? Becomes = null)
{
    public Vector2 At => LevelFrame.Whole.Center + new Vector2(X, Y);
}

/// <summary>A small scene in which something is the matter.</summary>
/// <param name="Then">More trouble, which turns up one at a time after the first is gone.</param>
public sealed record SpareLevel(string Setting, PlacedPicture[] Trouble, PlacedPicture[] Keep, PlacedPicture[]? Then = null) : LevelRecord;

/// <summary>Rub out the trouble in one stroke, and spare what stands close by.</summary>
sealed class SpareKind() : PuzzleKind<SpareLevel>("spare", PuzzleJson.Default.SpareLevelArray)
{
    protected override void Build(LevelFrame level, SpareLevel record)
    {
        level.AddSetting(record.Setting);
        var erasing = new ErasingLevel(level);
        foreach (var trouble in record.Trouble)
        {
            erasing.AddUnwanted(trouble.Picture, trouble.At, trouble.Size).Node.Swaying(3, 1.4f).Add<MoveStampObj>();
        }

        foreach (var trouble in record.Then ?? [])
        {
            erasing.AddLatecomer(trouble.Picture, trouble.At, trouble.Size).Node.Swaying(3, 1.4f).Add<MoveStampObj>();
        }

        foreach (var kept in record.Keep)
        {
            var sprite = erasing.AddWanted(kept.Picture, kept.At, kept.Size).Node.Get<Sprite>();
            if (kept.Becomes is not null)
            {
                level.Won += sprite.Becoming(kept.Becomes);
            }
        }

        level.Won += () => erasing.Judge.LoseObjects.Select(kept => kept.Node).Hop();
    }
}
