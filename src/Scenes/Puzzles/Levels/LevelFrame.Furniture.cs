namespace Flagfall.Scenes;

// The boards that levels are played on, the marks for right and wrong, and the gauges beside the board.
public sealed partial class LevelFrame
{
    const float SideColumn = 9.25f;
    const float MarkSize = 1.1f;
    const float MarkSeconds = 0.9f;
    const float GaugeSize = 2.1f;
    const float StarSize = 0.66f;

    /// <summary>Above the clock and the count, which lie lower in the same column.</summary>
    static readonly Vector2 StarsAt = new(SideColumn, 3.15f);

    /// <summary>The share of a countdown from which on the clock is red.</summary>
    const float ShortOfTime = 0.3f;

    /// <summary>Adds a paper board over an area, as a rule <see cref="Whole"/>.</summary>
    public void AddBoard(Rect area) => Static.AddPanel("puzzles/board", area, PuzzleOrders.Board);

    public void AddTray() => Static.AddPanel("puzzles/tray", Tray, PuzzleOrders.Board);

    /// <summary>Fills <see cref="Whole"/> with one of the pictures in "puzzles/settings".</summary>
    public void AddSetting(string name) => Static.AddPiece($"puzzles/settings/{name}", Whole.Center, Whole.Width, PuzzleOrders.Board);

    /// <summary>Adds a tick or a cross that pops up whenever its node is switched on, and switches itself off again.</summary>
    public Node AddMark(bool isRight)
    {
        var mark = Static.AddPiece(isRight ? "puzzles/right" : "puzzles/wrong", Vector2.Zero, MarkSize, PuzzleOrders.Mark).Node.Hidden();
        mark.Add<Animator>()
            .AddState("Pop", MarkSeconds, t => mark.Scaled(Ease.OutBack.At(t * 4)).Opacity = Maths.Clamp01((1 - t) * 5))
            .AtEnd(mark.Add<AnimSp>().HideObject);
        return mark;
    }

    public void ShowRight(Vector2 at)
    {
        AddMark(isRight: true).At(at).Active = true;
        Pieces.PlaySound("puzzle/right");
    }

    /// <summary>Has the mascot greet a step towards the answer.</summary>
    public void Applaud()
    {
        if (!IsDecided)
        {
            mascot.Applaud();
        }
    }

    /// <summary>Marks a slip, which by itself costs nothing.</summary>
    public void ShowWrong(Vector2 at)
    {
        AddMark(isRight: false).At(at).Active = true;
        Wince();
    }

    public void Wince() => Wince(aloud: true);

    /// <param name="aloud">False where the mechanic makes the sound itself.</param>
    public void Wince(bool aloud)
    {
        if (aloud)
        {
            groan.PlaySfxWithTime();
        }

        if (!IsDecided)
        {
            mascot.Wince();
        }
    }

    /// <summary>Shows what the mascot is thinking of: what to look for, or a pattern from top to bottom.</summary>
    public Sprite[] AddThought(params string[] pictures)
    {
        float cell = pictures.Length == 1 ? 2 : 1.35f;
        var area = new Rect(-SideColumn - 1.15f, -1.9f, 2.3f, cell * pictures.Length + 0.3f);
        Static.AddPanel("puzzles/card", area);
        Static.AddPiece("puzzles/bubble", new(-SideColumn + 0.2f, -2.55f), 0.8f);
        return [.. pictures.Zip(area.Grown(-0.15f).Cells(pictures.Length, pictures.Length))
            .Select(shown => Static.AddPiece(shown.First, shown.Second, cell * 0.82f))];
    }

    /// <summary>Adds a clock face beside the board, and puts a countdown on it. Running out loses the level.</summary>
    public T AddTimer<T>(T countdown) where T : Countdown
    {
        var face = Static.AddPiece("puzzles/dial", new(SideColumn, 1.6f), GaugeSize, PuzzleOrders.Slot).Node;
        countdown.countingImg = face.AddChild("Left").Sized(GaugeSize * 0.86f, GaugeSize * 0.86f)
            .Add(new Image { Picture = "puzzles/ring", FillFrom = FillFrom.Clockwise });
        face.AddPiece("emoji/hourglass-not-done", Vector2.Zero, GaugeSize / 2);
        face.Tracking(() =>
        {
            bool isShort = countdown.countingImg.Fill < ShortOfTime && !IsDecided;
            countdown.countingImg.Color = isShort ? Theme.Red : Theme.Green;
            mascot.Fidget(isShort);
        });
        countdown.action = Lose;
        Won += countdown.StopRoutines;
        return face.AddChild("Countdown").Add(countdown);
    }

    /// <summary>Adds a count beside the board, under a picture of what is counted.</summary>
    public CounterAction AddCounter(string picture, int goal, Action reached)
    {
        var card = Static.AddPanel("puzzles/card", Rect.Around(new(SideColumn, -1.2f), new(GaugeSize, 2.5f))).Node;
        card.AddPiece(picture, new(0, 0.45f), 1.1f);
        var label = card.AddChild("Count").Box(0, -0.6f, 190, 90).Scaled(1 / Picture.PixelsPerUnit)
            .Add(new Label { Style = Theme.Text.Figure with { Size = 76 } });
        return card.Add(new CounterAction { numberOfCount = goal, tmp = label, action = reached });
    }

    /// <summary>
    /// Adds the stars that a win is worth above the gauges, for a level in which a thing tried in the wrong place costs one.
    /// The first slip adds them if the level has not.
    /// </summary>
    public void ShowStars() => stars ??= AddStars();

    Sprite[] AddStars()
    {
        var card = Static.AddPanel("puzzles/card", Rect.Around(StarsAt, new(GaugeSize + 0.3f, StarSize + 0.3f))).Node;
        var places = Rect.Around(Vector2.Zero, new(GaugeSize + 0.2f, StarSize)).Cells(StarsPerWin);
        foreach (var place in places)
        {
            card.AddPiece("puzzle-menu/star-slot", place, StarSize, PuzzleOrders.Slot + 1);
        }

        return [.. places.Select(place => card.AddPiece("puzzle-menu/star", place, StarSize, PuzzleOrders.Slot + 2))];
    }

    // It shakes loose, drops past the gauges and fades, leaving its slot empty.
    void DropStar(Sprite star)
    {
        var node = star.Node;
        Pieces.PlaySound("puzzle/star-lost");
        node.Sequence()
            .Append(node.PunchScale(0.35f, 0.25f, vibrato: 6))
            .Append(node.MoveYTo(node.Position.Y - 2.4f, 0.6f, Ease.InBack))
            .Join(node.RotateBy(-140, 0.6f))
            .Join(node.FadeTo(0, 0.6f, Ease.InQuad));
    }

    /// <summary>The picture on a counter's card, which a level may change as what is counted changes.</summary>
    public static Sprite IconOf(CounterAction counter) => counter.Node.Children[0].Get<Sprite>();
}
