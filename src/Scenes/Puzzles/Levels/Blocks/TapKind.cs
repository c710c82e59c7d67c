namespace Flagfall.Scenes;

/// <summary>How the things to be tapped move about.</summary>
public enum TapMotion
{
    Still,
    Spin,

    /// <summary>Each row is a turning ring, from the outside in.</summary>
    Circle,
}

/// <summary>Things to tap among others that look much like them.</summary>
/// <param name="Rows">A letter a place: x is wanted, a and b are the others, and a dot is empty.</param>
public sealed record TapLevel(string Setting, string Wanted, string[] Others, string[] Rows, float Seconds, TapMotion Motion) : LevelRecord;

/// <summary>Tap every wanted thing before the time, which starts with the first tap, runs out. A slip costs seconds.</summary>
sealed class TapKind() : PuzzleKind<TapLevel>("tap", PuzzleJson.Default.TapLevelArray)
{
    const float SlipSeconds = 2;
    const float OuterRadius = 3.45f;
    const float RingSpacing = 1.75f;

    protected override void Build(LevelFrame level, TapLevel record)
    {
        level.AddSetting(record.Setting);
        level.AddThought(record.Wanted);
        var timer = level.AddTimer(new CountingToAction { timeCount = record.Seconds });
        var clock = level.Dynamic.Add(new CountAction { countRequire = 1, action = timer.CountImg });
        var counter = level.AddCounter(record.Wanted, record.Rows.Sum(row => row.Count('x')), level.Win);
        var (wanted, others) = (level.Dynamic.AddChild("Wanted"), level.Dynamic.AddChild("Others"));
        var hub = level.Static.AddChild("Hub").At(LevelFrame.Whole.Center);
        float size = record.Motion == TapMotion.Circle ? 1.5f : MathF.Min(2.2f, 12f / record.Rows[0].Length);

        foreach (var (row, letters) in record.Rows.Index())
        {
            foreach (var (column, letter) in letters.Index().Where(place => place.Item != '.'))
            {
                bool isWanted = letter == 'x';
                string picture = isWanted ? record.Wanted : record.Others[letter - 'a'];
                var thing = (isWanted ? wanted : others).AddSticker(picture, PlaceOf(record, row, column), size).Node;
                thing.Add(new LeanTweenObj { toScale = Vector2.Zero, timeAction = 0.2f });
                SetInMotion(thing, record.Motion, hub, row, column);
                thing.Tappable(size, clock.AddCount).onTap += isWanted ? () => Collect(thing) : () => Slip(thing);
            }
        }

        level.Won += others.Add<CleanObj>().CleanChildWithScale;
        var prize = level.Static.AddSticker(record.Wanted, LevelFrame.Whole.Center, 5).Node.Scaled(0);
        level.Won += prize.Add(new DelayAction { delayTime = 0.15f, action = () => prize.ScaleTo(1, 0.45f, Ease.OutBack) }).StartAction;
        level.Won += SoundManager.Instance.StopSFX;
        level.Solution.Right = () => wanted.Children.ToList().Where(thing => thing.Get<Collider>().Enabled).Select(Gesture.Tap);
        level.Solution.Wrong = () => Enumerable.Range(0, (int)(record.Seconds / SlipSeconds)).Select(_ => Gesture.Tap(others.Children[0]));

        void Collect(Node thing)
        {
            thing.Get<Collider>().Enabled = false;
            thing.Get<LeanTweenObj>().ScaleObject();
            Effects.Sparkle(level.Static.AddChild("Burst").At(thing.Position), size / 2).Play();
            Pieces.PlaySound("puzzle/pop");
            counter.Increase();
        }

        void Slip(Node thing)
        {
            level.ShowWrong(thing.Position);
            timer.timer -= SlipSeconds;
        }
    }

    static Vector2 PlaceOf(TapLevel record, int row, int column)
    {
        int columns = record.Rows[row].Length, rows = record.Rows.Length;
        return record.Motion == TapMotion.Circle
            ? LevelFrame.Whole.Center + Maths.Direction(360f * column / columns) * (OuterRadius - row * RingSpacing)
            : LevelFrame.Whole.Grown(-0.6f).Cells(rows * columns, rows)[row * columns + column];
    }

    static void SetInMotion(Node thing, TapMotion motion, Node hub, int row, int column)
    {
        if (motion == TapMotion.Circle)
        {
            thing.Add(new ConstantRotate { rotatePos = hub, rotateSpeed = row % 2 == 0 ? 22 : -34 });
        }
        else if (motion == TapMotion.Spin)
        {
            thing.Add(new Rotator { speed = new(0, 0, (row + column) % 2 == 0 ? 70 : -55) });
        }
        else
        {
            thing.Swaying(4, 1.6f + 0.1f * ((row + column * 2) % 5));
        }
    }
}
