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
/// <param name="Rows">A letter a place: x is wanted, p, q and on are its kin, a and b are the others, and a dot is empty.</param>
/// <param name="Kin">What is wanted as well, though only the first is shown: the level's instruction names the rule.</param>
/// <param name="InTurn">The wanted thing and its kin are tapped in that order; one tapped before its turn is a slip.</param>
/// <param name="Careful">A slip loses.</param>
public sealed record TapLevel(
    string Setting, string Wanted, string[] Others, string[] Rows, float Seconds, TapMotion Motion, string[]? Kin = null,
    bool InTurn = false, bool Careful = false) : LevelRecord;

/// <summary>
/// Tap every wanted thing before the time, which starts with the first tap, runs out. A slip costs seconds, or the level.
/// </summary>
sealed class TapKind() : PuzzleKind<TapLevel>("tap", PuzzleJson.Default.TapLevelArray)
{
    const float SlipSeconds = 2;
    const float OuterRadius = 3.45f;
    const float RingSpacing = 1.75f;

    /// <summary>How long the thought shows each one of a rule by kind before the next.</summary>
    const float SampleSeconds = 0.9f;

    protected override void Build(LevelFrame level, TapLevel record)
    {
        level.AddSetting(record.Setting);
        string[] wantedOnes = [record.Wanted, .. record.Kin ?? []];

        // Things in turn show only where the order starts and ends: the steps between are for the player to know.
        var thought = level.AddThought(record.InTurn ? [wantedOnes[0], wantedOnes[^1]] : [record.Wanted])[0];
        var timer = level.AddTimer(new CountingToAction { timeCount = record.Seconds });
        var clock = level.Dynamic.Add(new CountAction { countRequire = 1, action = timer.CountImg });
        var counter = level.AddCounter(record.Wanted, record.Rows.Sum(row => row.Count(IsWanted)), level.Win);
        var icon = LevelFrame.IconOf(counter);
        if (record.Kin is not null && !record.InTurn)
        {
            // Only the rule's words say which are wanted, so the thought goes through them all rather than name one.
            thought.Node.Looping(SampleSeconds * wantedOnes.Length, t => Think(wantedOnes[(int)(t * wantedOnes.Length) % wantedOnes.Length]));
        }

        Dictionary<Node, int> turns = [];
        int turn = 0;
        var (wanted, others) = (level.Dynamic.AddChild("Wanted"), level.Dynamic.AddChild("Others"));
        var hub = level.Static.AddChild("Hub").At(LevelFrame.Whole.Center);
        float size = record.Motion == TapMotion.Circle ? 1.5f : MathF.Min(2.2f, 12f / record.Rows[0].Length);

        foreach (var (row, letters) in record.Rows.Index())
        {
            foreach (var (column, letter) in letters.Index().Where(place => place.Item != '.'))
            {
                bool isWanted = IsWanted(letter);
                string picture = isWanted ? wantedOnes[KinOf(letter)] : record.Others[letter - 'a'];
                var thing = (isWanted ? wanted : others).AddSticker(picture, PlaceOf(record, row, column), size).Node;
                thing.Add(new LeanTweenObj { toScale = Vector2.Zero, timeAction = 0.2f });
                SetInMotion(thing, record.Motion, hub, row, column);
                turns[thing] = record.InTurn ? KinOf(letter) : 0;
                thing.Tappable(size, clock.AddCount).onTap += isWanted ? () => Collect(thing) : () => Slip(thing);
            }
        }

        level.Won += others.Add<CleanObj>().CleanChildWithScale;
        var prize = level.Static.AddSticker(record.InTurn ? wantedOnes[^1] : record.Wanted, LevelFrame.Whole.Center, 5).Node.Scaled(0);
        level.Won += prize.Add(new DelayAction { delayTime = 0.15f, action = () => prize.ScaleTo(1, 0.45f, Ease.OutBack) }).StartAction;
        level.Won += SoundManager.Instance.StopSFX;
        level.Solution.Right = () => wanted.Children.Where(thing => thing.Get<Collider>().Enabled).OrderBy(thing => turns[thing])
            .ToList().Select(Gesture.Tap);
        level.Solution.Wrong = () => Enumerable.Range(0, record.Careful ? 1 : (int)(record.Seconds / SlipSeconds))
            .Select(_ => Gesture.Tap(others.Children.FirstOrDefault() ?? wanted.Children.MaxBy(thing => turns[thing])!));

        void Collect(Node thing)
        {
            if (turns[thing] > turn)
            {
                Slip(thing);
                return;
            }

            // The next turn comes once no thing of this one is left.
            if (record.InTurn && wanted.Children.Count(other => turns[other] == turn && other.Get<Collider>().Enabled) == 1)
            {
                turn++;
            }

            thing.Get<Collider>().Enabled = false;
            thing.Get<LeanTweenObj>().ScaleObject();
            Effects.Sparkle(level.Static.AddChild("Burst").At(thing.Position), size / 2).Play();
            Pieces.PlaySound("puzzle/pop");
            counter.Increase();
        }

        // The thought and the counter show one of a rule by kind.
        void Think(string picture)
        {
            thought.Picture = Pieces.Named(picture);
            icon.Picture = Pieces.Named(picture);
        }

        void Slip(Node thing)
        {
            level.ShowWrong(thing.Position);
            timer.timer -= SlipSeconds;
            if (record.Careful)
            {
                level.Lose();
            }
        }
    }

    static bool IsWanted(char letter) => letter is 'x' or (>= 'p' and <= 'w');

    static int KinOf(char letter) => letter == 'x' ? 0 : letter - 'p' + 1;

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
