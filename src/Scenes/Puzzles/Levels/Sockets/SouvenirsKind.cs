/*
 * Lays the souvenirs on the table as balls and gives every country a figure, a name plate and a
 * socket. Setting a ball down runs the game's match check, whose outcome for a socket plays on
 * that country's figure. When the level is won, each country takes what its socket holds.
 */
namespace Flagfall.Scenes;

/// <summary>Countries by their flags' codes, from left to right, each with its souvenir or with none.</summary>
public sealed record SouvenirsLevel(Dictionary<string, string?> Countries) : LevelRecord;

/// <summary>Give each souvenir to the country that is known for it. Some countries get nothing.</summary>
sealed class SouvenirsKind() : PuzzleKind<SouvenirsLevel>("souvenirs", PuzzleJson.Default.SouvenirsLevelArray)
{
    const float BallWidth = 1.75f;

    static readonly Vector2 InHand = new(0.95f, -0.3f);

    protected override void Build(LevelFrame level, SouvenirsLevel record)
    {
        // Countries with a null souvenir drop out here but still get a socket below, so three
        // countries of which one has none make two balls and three sockets.
        string[] souvenirs = record.Countries.Values.OfType<string>().Jumbled(record);
        var sockets = new SocketLevel(level);
        sockets.Game.numberCheckDrag = souvenirs.Length;
        foreach (var (souvenir, at) in souvenirs.Zip(level.AddTable(souvenirs.Length)))
        {
            sockets.AddBall(souvenir, at, BallWidth + 0.15f).onSet = sockets.Game.CheckMatch;
        }

        var room = LevelFrame.Board.Grown(-0.3f);
        foreach (var ((flag, souvenir), at) in record.Countries.Zip(room.Cells(record.Countries.Count)))
        {
            // First throws if no land has this flag, so a mistyped code stops the level from
            // building.
            var land = Lands.All.First(land => land.flag == flag);
            var ball = level.Static.AddBall(land.countryName, BallWidth);
            ball.Node.At(at.X, 2.55f);
            ball.Skin = $"{land.id}";
            var moods = ball.Node.Add<AnimationControll>();
            moods.Spine_SetLayerOrder(PuzzleOrders.Slot);
            level.Static.AddPlate(land.NameKey, new(at.X, 1.25f), MathF.Min(3.2f, room.Width / record.Countries.Count - 0.1f));

            var socket = sockets.AddSocket(souvenir, new(at.X, -0.3f), BallWidth + 0.05f);
            socket.onWin = () => moods.Spine_SetAnimLoop("happy");
            socket.onLose = () =>
            {
                moods.Spine_SetAnimWithoutLoop("sad");
                moods.Spine_AddAnimLoop("idle");
            };

            var hand = level.Static.AddChild("Hand").At(ball.Node.Position + InHand);
            // The socket's ball is read at the win, not while building, when it holds none yet. A
            // country left with nothing passes null, and HandOver then does nothing.
            level.Won += () => HandOver(socket.dObj, hand);
        }
    }

    static void HandOver(DragableObjLv31? souvenir, Node hand)
    {
        souvenir?.MoveToPoint(hand, speed: 0.15f);
        souvenir?.Look().RestingScale = 0.65f;
    }
}
