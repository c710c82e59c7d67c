/*
 * Moves the same backdrop and turning sprites in two ways, to compare their cost. Draw paints them
 * straight through the painter, while AsNodes builds them once as nodes and then only moves those.
 * Both take positions from Place and angles from the frame number, so the motion is the same.
 */
namespace Flagfall.Playtest;

/// <summary>A backdrop and 200 turning sprites: drawn by hand it is the floor frame, and as nodes it shows what nodes cost.</summary>
public sealed class FloorFrame : IBenchScreens
{
    const int Sprites = 200;
    const float SpriteSize = 144;

    static readonly Picture Backdrop = "title/sky";
    static readonly Picture Sprite = Theme.Icon.Coin;

    int frame;

    public IEnumerable<BenchScreen> Screens => [new("200 sprite nodes", AsNodes)];

    public void Draw(Painter painter)
    {
        frame++;
        var screen = painter.Transform;
        painter.Draw(Backdrop, Screen.Rect, Color.White);
        for (int i = 0; i < Sprites; i++)
        {
            // Each pose is put before the transform saved ahead of the loop, so that one sprite's
            // pose does not carry into the next.
            painter.Transform = Maths.Pose(Place(i, frame), frame + i, Vector2.One) * screen;
            painter.Draw(Sprite, Rect.Around(Vector2.Zero, new(SpriteSize)), Color.White);
        }
    }

    /// <summary>
    /// Twenty to a row, 85 apart, each circling its spot at radius 40: sprite 23 circles (405,
    /// 235).
    /// </summary>
    static Vector2 Place(int sprite, int frame) =>
        new Vector2(150 + sprite % 20 * 85, 150 + sprite / 20 * 85) + Maths.Direction(frame * 2 + sprite * 40) * 40;

    static Action<int> AsNodes(Play game)
    {
        game.Launch().Step();
        SceneLoader.Current.DestroyChildren();
        var screen = SceneLoader.Current.AddChild(Canvas.Create("Floor", null));
        screen.AddImage("Backdrop", Backdrop).Stretched = true;
        Node[] nodes = [.. Enumerable.Range(0, Sprites).Select(_ => screen.AddSprite("Sprite", Sprite, width: SpriteSize).Node)];
        return frame =>
        {
            for (int i = 0; i < Sprites; i++)
            {
                (nodes[i].Position, nodes[i].Rotation) = (Place(i, frame), frame + i);
            }
        };
    }
}
