namespace Flagfall.Scenes;

/// <summary>What all levels share while one is being built and played: backdrop, mascot, hints, and the ways to win and lose.</summary>
public sealed partial class LevelFrame
{
    /// <summary>From the winning move to the win: the time that a level has for its little scene.</summary>
    public const float WinningSeconds = 1.2f;

    /// <summary>What a win is worth when nothing was tried and found wrong on the way.</summary>
    public const int StarsPerWin = 3;

    /// <summary>How many levels at the start of the main line never cost a life.</summary>
    public const int GentleLevels = 20;

    /// <summary>All the room that a level has between the HUD and the bottom of the screen.</summary>
    public static readonly Rect Whole = new(-7.8f, -5.4f, 15.6f, 9.2f);

    /// <summary>The upper part of that room, when a <see cref="Tray"/> lies below.</summary>
    public static readonly Rect Board = new(-7.8f, -1.6f, 15.6f, 5.4f);
    public static readonly Rect Tray = new(-7.2f, -5.3f, 14.4f, 3);

    readonly Node root = new("Play");
    readonly Mascot mascot;
    readonly CountingToAction finisher;
    readonly FadeEffect flash;
    readonly PlaySfxObj cheer;
    readonly PlaySFX groan;
    readonly bool isGentle;
    bool isLost;
    int starsLost;
    Sprite[]? stars;

    LevelFrame(PuzzleEntry entry, ZelquorLevelMap map)
    {
        Map = map;
        isGentle = entry.Pack is null && entry.Number <= GentleLevels;
        WorthOfWin = StarsPerWin;
        map.hintType = HintType.Other;
        Dynamic = root.AddChild(LevelMap.DynamicName);
        Static = root.AddChild(LevelMap.StaticName);
        Solution = root.Add<LevelSolution>();
        LevelBackdrop.AddTo(Static, entry);
        mascot = new(Static);

        finisher = Static.AddChild("Finisher").Add(new CountingToAction { timeCount = WinningSeconds });
        finisher.action = finisher.OnFinish;
        var glare = Static.AddChild("Glare").Sized(60, 40).Hidden().Add(new Image { Color = Theme.Red, Order = PuzzleOrders.Mark });
        glare.Node.Opacity = 0.3f;
        flash = Static.Add(new FadeEffect { img = glare });
        cheer = Static.Add(new PlaySfxObj { clip = Clip.Named("puzzle/sparkle"), vol = Pieces.Volume });
        Static.Add(new AudioEndClip { endClip = cheer.clip });
        groan = Static.Add(new PlaySFX { sfx = Clip.Named("puzzle/wrong"), vol = Pieces.Volume });
    }

    /// <summary>Raised once, as the winning scene begins.</summary>
    public event Action? Won;

    /// <summary>Raised once, when the level is lost.</summary>
    public event Action? Lost;

    /// <summary>Its hint is the guiding hand, unless a kind sets another.</summary>
    public ZelquorLevelMap Map { get; }

    /// <summary>The parent of what the player acts on.</summary>
    public Node Dynamic { get; }

    /// <summary>The parent of the scenery.</summary>
    public Node Static { get; }

    public LevelSolution Solution { get; }

    public bool IsDecided => Solution.IsSolved || isLost;

    /// <summary>The stars that a win of this play is still worth.</summary>
    public int StarsLeft => StarsPerWin - starsLost;

    /// <summary>
    /// Takes a star from what the win will be worth, though never the last: guessing still wins, only for less. The star
    /// falls from the gauge with a sigh, so the player sees the price of the slip where it was made.
    /// </summary>
    public void CostStar()
    {
        if (IsDecided || starsLost == StarsPerWin - 1)
        {
            return;
        }

        starsLost++;
        DropStar((stars ??= AddStars())[StarsPerWin - starsLost]);
    }

    /// <summary>The stars that the game books for the level now being played, should it be won.</summary>
    static int WorthOfWin
    {
        set
        {
            if (Instances.Find<GameController>() is { } game)
            {
                game.currentStar = value;
            }
        }
    }

    /// <summary>Builds a fresh play copy of a level.</summary>
    public static Node Build(PuzzleEntry entry, ZelquorLevelMap map)
    {
        var level = new LevelFrame(entry, map);
        entry.Kind.Build(level, entry.Name);
        GuidingHand.AddHint(level.Static, level.Solution);
        if (entry.Teaches)
        {
            GuidingHand.AddTeacher(level.Static, level.Solution);
            level.Won += () => entry.Kind.IsLearnt = true;
        }

        if (entry.HasWordHint)
        {
            map.hintType = HintType.Text;
        }

        return level.root;
    }

    /// <summary>Adds a mechanic on a node of its own, wired to the map and to the winning scene.</summary>
    public T AddGame<T>(T game) where T : IGame
    {
        (game.map, game.timeDelayFinish) = (Map, WinningSeconds);
        game.actionPreFinish += Celebrate;
        return Dynamic.AddChild(typeof(T).Name).Add(game);
    }

    /// <summary>Plays the winning scene and then wins, for a level that has no mechanic to report for it.</summary>
    public void Win()
    {
        if (!IsDecided)
        {
            Celebrate();
            finisher.Count();
        }
    }

    /// <summary>Plays the winning scene, once.</summary>
    public void Celebrate()
    {
        if (IsDecided)
        {
            return;
        }

        Solution.IsSolved = Map.isSolved = true;
        WorthOfWin = StarsLeft;
        StopTaps();
        mascot.Celebrate();
        cheer.PlaySfx(delay: 0);
        foreach (var corner in new[] { Anchor.BottomLeft, Anchor.BottomRight })
        {
            var confetti = Effects.Confetti(Static, 1.9f);
            confetti.Node.At(Whole.At(corner)).Rotation = corner == Anchor.BottomLeft ? -25 : 25;
            confetti.Play();
        }

        Won?.Invoke();
    }

    /// <summary>Loses the level, which costs a life and starts it over.</summary>
    public void Lose()
    {
        if (IsDecided)
        {
            return;
        }

        isLost = true;
        StopTaps();
        mascot.Despair();
        flash.FadeIn();
        CameraShake.Instance.Shake(0.08f, 0.25f);
        Lost?.Invoke();
        Map.Lose();
    }

    /// <summary>A wrong answer that the kind does not forgive: it loses the level, or a star in the first few.</summary>
    public void Fail()
    {
        if (isGentle)
        {
            CostStar();
        }
        else
        {
            Lose();
        }
    }

    void StopTaps() => Dynamic.GetAllInChildren<TapToAction>().ForEach(tap => tap.Deactive());
}
