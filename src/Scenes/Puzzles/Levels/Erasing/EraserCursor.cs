namespace Flagfall.Scenes;

/// <summary>The eraser that follows the finger in the erasing levels.</summary>
public static class EraserCursor
{
    public const float BrushRadius = 0.55f;

    /// <summary>Wider than the brush, so that a fast stroke is noticed before it gets to a target.</summary>
    const float Reach = 1.3f;

    /// <summary>The eraser that the player has chosen, as the cursor shows it.</summary>
    public static Picture Held => Instances.Find<StampEController>()?.eraser.Picture ?? "erasers/0";

    public static StampControll Build(Node parent)
    {
        var root = parent.AddChild("Eraser");
        var cursor = root.AddChild("Cursor").Hidden();
        cursor.Add(new CircleCollider { Radius = Reach });
        cursor.AddPiece("puzzles/ring", Vector2.Zero, 2 * BrushRadius, PuzzleOrders.Mark).Alpha = 0.6f;
        var wrist = cursor.AddChild("Wrist").Swaying(6, 0.3f);
        var stamp = root.Add(new StampEController
        {
            ereaseGO = cursor,
            eraser = wrist.AddPiece("erasers/0", new(0.5f), 2, PuzzleOrders.Mark),
            stampSize = BrushRadius * Picture.PixelsPerUnit,
            size = Reach,
        });
        return root.Add(new StampControll { stamp = stamp, stampSFx = Clip.Named("puzzle/rub") });
    }
}
