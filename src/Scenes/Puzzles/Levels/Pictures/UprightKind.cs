/*
 * Stacks ever smaller discs of one painting over an unturned copy of it, each at its recorded
 * angle, for the player to drag upright. The copy shows beyond the widest ring as a fixed rim to
 * line up with, and is what remains when the rings fade on winning. The solution gestures come
 * from the game's list of rings and from where each handle now stands.
 */
using System.Collections.Concurrent;

namespace Flagfall.Scenes;

/// <summary>A round painting, and how far each of its rings is turned, from the outside in. Its rim stands upright.</summary>
public sealed record UprightLevel(string Setting, Figure[] Figures, float[] Turns) : Tableau(Setting, Figures);

/// <summary>Turn the rings of a round painting until it is whole.</summary>
sealed class UprightKind() : PuzzleKind<UprightLevel>("upright", PuzzleJson.Default.UprightLevelArray)
{
    const float Radius = 4.2f;
    const float OuterRingRadius = 3.4f;
    const float DegreesAStep = 10;

    static readonly Vector2 Middle = LevelFrame.Whole.Center;
    static readonly Color Waiting = Color.Hex("#a9a6c4");
    static readonly ConcurrentDictionary<(string Level, float Radius), Picture> Discs = [];

    protected override void Build(LevelFrame level, UprightLevel record)
    {
        level.Static.AddPiece("puzzles/props/porthole", Middle, 2 * Radius + 0.9f, PuzzleOrders.Slot + 1);
        var painting = level.Static.AddSprite("Painting", Disc(record, Radius), PuzzleOrders.Slot);
        painting.Node.At(Middle);

        var game = level.AddGame(new UprightGame());
        foreach (var (index, turn) in record.Turns.Index())
        {
            // Each ring is a full disc, so the next must be smaller and lie above it to leave a
            // band showing: three rings get radii of 3.4, about 2.49 and about 1.59.
            float radius = OuterRingRadius * (record.Turns.Length - 0.8f * index) / record.Turns.Length;
            var disc = level.Dynamic.AddSprite("Ring", Disc(record, radius), PuzzleOrders.Piece + 2 * index);
            var ring = disc.Node.At(Middle).Add(new DragToRotate { rotateTrans = disc.Node, timeEndRot = 4 });
            disc.Node.Rotation = turn;

            // The handle starts on the right however the ring lies, and so gives nothing away.
            var handle = disc.Node.AddPiece("puzzles/props/turn", Maths.Direction(-turn) * radius, 1.1f, PuzzleOrders.Mark).Node;
            handle.Pulsing().Rotation = -turn;
            disc.Node.Tracking(() =>
            {
                handle.Active = ring.rot;
                // The first ring, at 0, and one absent from the list, at -1, keep their true
                // colours.
                disc.Color = game.rings.IndexOf(ring) > 0 ? Waiting : Color.White;
            });
            game.rings.Add(ring);
            level.Won += () => disc.FadeTo(0, 0.4f).After(0.3f).Then(() => disc.Node.Active = false);
        }

        var sparkle = Effects.Sparkle(painting.Node, 2.5f);
        game.onUpright = sparkle.Play;
        game.onUpright += level.Applaud;
        game.onUpright += () => Pieces.PlaySound("puzzle/right");
        level.Solution.Right = () => game.rings.ToList().Select(ring => Turn(ring, to: 0));
        level.Solution.Wrong = () => [Turn(game.rings[0], to: 180)];
    }

    static Gesture Turn(DragToRotate ring, float to)
    {
        // The handle must stay the first child of the ring's node.
        var handle = ring.Node.Children[0].Position - Middle;
        float way = Maths.DeltaAngle(ring.Node.Rotation, to);
        // The added step keeps neighbouring points under 10 degrees apart, and the divisor above
        // zero: 95 degrees gives 10 steps of 9.5.
        int steps = (int)(MathF.Abs(way) / DegreesAStep) + 1;
        return new([.. Enumerable.Range(0, steps + 1)
            .Select(step => Middle + Maths.Direction(Maths.AngleOf(handle) + way * step / steps) * handle.Length())]);
    }

    /// <summary>
    /// Cached by level name and radius, so records that share a name would share pictures.
    /// </summary>
    static Picture Disc(UprightLevel record, float radius) => Discs.GetOrAdd((record.Name, radius), key => Cutouts.Cut(
        $"{key}", record.Paint, Cutouts.Circle(Tableau.Size / 2, radius * Picture.PixelsPerUnit), Tableau.Size / 2, Color.White, 6));
}
