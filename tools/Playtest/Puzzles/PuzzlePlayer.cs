namespace Flagfall.Playtest;

/// <summary>Plays puzzle levels through the pointer, by the gestures that each level gives as its answers.</summary>
public sealed class PuzzlePlayer(Play game)
{
    const float IdleSeconds = 5;

    /// <summary>Longer than any level takes to give its verdict, or to start over after a loss.</summary>
    const float VerdictSeconds = 4;
    const float LongestGesture = 60;

    static LevelSolution Solution => PuzzleInput.Map!.content!.Get<LevelSolution>();

    static bool IsWon => GameController.Instance.isLevelDone;

    /// <param name="id">The level's kind and name: "odd/not-a-bird".</param>
    public void Open(string id) => Open(PuzzleCatalogue.All.First(entry => entry.Id == id));

    /// <summary>Brings a level up with all lives in hand, wherever the running game is.</summary>
    public void Open(PuzzleEntry entry)
    {
        HeartManager.Instance.AddHeart(HeartManager.MAX_HEART);
        var controller = GameController.Instance;
        if (entry.Pack is { } pack)
        {
            controller.PlayPack(pack, PuzzleCatalogue.Packs[pack].Levels.Length);
            for (int i = 0; i < entry.Number; i++)
            {
                controller.NextLevelPack();
            }
        }
        else
        {
            controller.SetUp(entry.Number, GameMode.Classic, true, false);
        }

        game.Wait(0.8f);
    }

    /// <summary>Shows that neither waiting nor the wrong answer wins the open level, and that the right one then does.</summary>
    public void Prove()
    {
        game.Wait(IdleSeconds);
        Refuse(IsWon || Solution.IsSolved, "waiting wins it");
        if (Solution.Wrong is { } wrong)
        {
            Perform(wrong());
            game.Wait(VerdictSeconds);
            Refuse(IsWon || Solution.IsSolved, "the wrong answer wins it");
        }

        Solve();
    }

    public void Solve()
    {
        var solution = Solution;
        Perform(solution.Right());
        game.Until(() => IsWon || solution.IsDestroyed, VerdictSeconds, "the right answer to win");
        Refuse(solution.IsDestroyed, "the right answer loses it");
        Refuse(!solution.IsSolved, "it is won without its winning scene");
    }

    /// <summary>Makes the gestures of an answer for as long as the level takes them, and expects nothing of it.</summary>
    public void Answer(bool right)
    {
        // The wrong answer is only known for a level that nobody has touched.
        if (!right)
        {
            game.Tap("Retry").Wait(1);
        }

        var solution = Solution;
        int deadline = Time.Frame + (int)(LongestGesture / 2 * Time.FramesPerSecond);
        var gestures = right ? solution.Right() : solution.Wrong?.Invoke() ?? [];
        Perform(gestures.TakeWhile(_ => !IsOver()).Select(gesture => gesture with
        {
            When = () => IsOver() || gesture.When?.Invoke() != false,
            Steer = () => IsOver() ? null : gesture.Steer?.Invoke(),
        }));

        bool IsOver() => !solution.IsRunning || Time.Frame > deadline;
    }

    public void Perform(IEnumerable<Gesture> gestures)
    {
        foreach (var gesture in gestures)
        {
            float pixelsAFrame = gesture.Speed * Camera.Main.PixelsPerUnit / Time.FramesPerSecond;
            game.Until(gesture.When ?? (() => true), LongestGesture, "the moment for a gesture");
            game.Press(game.Answering(Camera.Main.WorldToScreen(gesture.Path[0])));
            foreach (var point in gesture.Path.Skip(1))
            {
                game.MoveTo(Camera.Main.WorldToScreen(point), pixelsAFrame);
            }

            game.Until(() => !Steer(gesture, pixelsAFrame), LongestGesture, "a steered gesture to end");
            game.Step(gesture.Path.Length > 1 ? 3 : 0).Release().Wait(gesture.Pause);
        }
    }

    static bool Steer(Gesture gesture, float pixelsAFrame)
    {
        if (gesture.Steer?.Invoke() is not { } goal)
        {
            return false;
        }

        Input.Feed.Move(Maths.MoveTowards(Input.Position, Camera.Main.WorldToScreen(goal), pixelsAFrame));
        return true;
    }

    static void Refuse(bool happened, string what)
    {
        if (happened)
        {
            throw new PlayException(what);
        }
    }
}
