namespace Flagfall.Scenes;

/// <summary>Things in the dark, and things to choose from. Exactly one is in both lists, or with Missing exactly one is not.</summary>
/// <param name="Setting">The scene that the dark lies over; without one, a bare board.</param>
/// <param name="Moonlight">How much of the scene shows through the dark, from 0 to 1; a bright moon shows shapes, never colours.</param>
/// <param name="Missing">The answer is the one choice that is not in the dark.</param>
/// <param name="Wandering">What hides drifts about the board.</param>
public sealed record TorchLevel(
    string[] Hiding, string[] Choices, string? Setting = null, float Moonlight = 0, bool Missing = false, bool Wandering = false)
    : LevelRecord;

/// <summary>Shine a light over the dark board, then pick the one thing that was there, or was not. A wrong guess loses.</summary>
sealed class TorchKind() : PuzzleKind<TorchLevel>("torch", PuzzleJson.Default.TorchLevelArray)
{
    const float DarkScale = 2;
    const float ChoiceSize = 2.3f;
    const int BeamRadius = 62;

    static readonly MaskTexture Beam = MakeBeam();

    /// <summary>The dark's own colour, and the grey that full moonlight would give what hides.</summary>
    /// <summary>Below the first, moonlight shows only the scene; from the second on, the shapes of what hides as well.</summary>
    const float ShapelessMoon = 0.2f, ShapedMoon = 0.45f;

    static readonly Color Night = Color.Hex("#22203a"), MoonGrey = Color.Hex("#9a98bd");

    protected override void Build(LevelFrame level, TorchLevel record)
    {
        var board = LevelFrame.Board;
        if (record.Setting is { } setting)
        {
            level.AddSetting(setting);
        }
        else
        {
            level.AddBoard(board.Grown(-0.1f));
        }

        level.AddTray();
        string answer = record.Choices.Single(choice => record.Hiding.Contains(choice) != record.Missing);
        var (rows, size) = record.Hiding.Length > 4 ? (2, 1.8f) : (1, 2.6f);
        var places = board.Grown(-0.5f).Cells(record.Hiding.Length, rows);
        var hidden = record.Hiding.Zip(places, (thing, at) => level.Static.AddPiece(thing, at, size).Node).ToList();
        foreach (var (index, thing) in hidden.Index())
        {
            thing.Rotation = index % 2 == 0 ? 12 : -12;
            if (record.Wandering)
            {
                Wander(thing, index, places[index]);
            }
        }

        level.Won += AddDark(level, record.Moonlight, record.Hiding.Zip(hidden));
        if (record.Hiding.IndexOf(answer) is >= 0 and var place)
        {
            level.Won += () => hidden[place].ScaleTo(1.3f, 0.5f, Ease.OutBack);
        }

        var slots = LevelFrame.Tray.Cells(record.Choices.Length);
        var tiles = record.Choices.Zip(slots, (choice, at) => level.Dynamic.AddTile(choice, at, ChoiceSize)).ToList();
        foreach (var tile in tiles)
        {
            tile.Tappable(ChoiceSize, () => Choose(level, tile, tile.Name == answer));
        }

        var search = Gesture.Sweep([board.Grown(-0.6f)], 2.2f);
        level.Solution.Right = () => [search, Gesture.Tap(tiles.First(tile => tile.Name == answer))];
        level.Solution.Wrong = () => [Gesture.Tap(tiles.First(tile => tile.Name != answer))];
        (level.Map.hintType, level.Map.hintSprite) = (HintType.Image, Pieces.Named(answer).Grey);
    }

    /// <summary>Gives the action that turns the lights on.</summary>
    static Action AddDark(LevelFrame level, float moonlight, IEnumerable<(string Picture, Node Thing)> hidden)
    {
        var board = LevelFrame.Board;
        var dark = level.Dynamic.AddPiece("puzzles/dark", board.Center, board.Width / DarkScale, PuzzleOrders.Piece + 1);
        dark.Node.Opacity = 1 - moonlight;
        var torch = level.Dynamic.AddChild("Torch").Scaled(DarkScale);
        (dark.Mask, dark.OutsideMask, dark.Node.Scale) = (torch.Add<SpriteMask>(), true, torch.Scale);
        torch.Add<BoxCollider>();
        torch.Add(new DrawMask { TARGET = dark, m_customText = torch.Add(new TextureCustom { earse = Beam }) });
        level.Static.AddSticker("emoji/flashlight", board.At(Anchor.Right) + new Vector2(1.3f, 0), 2, PuzzleOrders.Mark).Node.Swaying(10);

        // Outside the beam what hides shows no colour and no markings, only its outline, and that only when the moon is
        // bright enough to give one: a coat or a label is for the torch to find.
        var shade = Color.Lerp(Night, MoonGrey, moonlight) with { A = Maths.InverseLerp(ShapelessMoon, ShapedMoon, moonlight) };
        Action lightsOn = dark.Node.Add(new FadeSpriteEffect { spriteRenderer = dark, fadeTime = 0.4f }).FadeIn;
        foreach (var (picture, thing) in hidden)
        {
            var looks = thing.Get<Sprite>();
            looks.Mask = dark.Mask;
            var shadow = thing.AddChild("Moonlit").Add(new Sprite
            {
                Picture = Pieces.Named(picture).Silhouette,
                Size = looks.Size,
                Order = PuzzleOrders.Piece + 2,
                Color = shade,
                Mask = dark.Mask,
                OutsideMask = true,
            });
            lightsOn += () => (looks.Mask, shadow.Node.Active) = (null, false);
        }

        return lightsOn;
    }

    /// <summary>Drifts a thing to and fro about its place, never into a neighbour's, and each at its own pace.</summary>
    static void Wander(Node thing, int index, Vector2 home)
    {
        const float Reach = 0.6f, Rise = 0.35f;
        float seconds = 5 + index % 3 * 1.3f, lead = index * 0.37f;
        thing.Add<Animator>().AddState("Wander", seconds, t =>
        {
            float turn = 2 * (t + lead);
            thing.At(home + new Vector2(Reach * float.SinPi(turn), Rise * float.SinPi(2 * turn)));
        }).Looping();
    }

    static void Choose(LevelFrame level, Node tile, bool isRight)
    {
        var corner = tile.Position + new Vector2(ChoiceSize / 2.5f);
        if (isRight)
        {
            level.ShowRight(corner);
            level.Win();
        }
        else
        {
            level.ShowWrong(corner);
            level.Lose();
        }
    }

    static MaskTexture MakeBeam()
    {
        var beam = new MaskTexture(2 * BeamRadius + 1, 2 * BeamRadius + 1);
        for (int i = 0; i < beam.Texels.Length; i++)
        {
            var (row, column) = Math.DivRem(i, beam.Width);
            beam.Texels[i] = float.Hypot(column - BeamRadius, row - BeamRadius) <= BeamRadius ? byte.MaxValue : byte.MinValue;
        }

        return beam;
    }
}
