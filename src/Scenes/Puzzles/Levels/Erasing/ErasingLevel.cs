namespace Flagfall.Scenes;

/// <summary>The judge, the finisher and the targets of a level that is played with the eraser.</summary>
sealed class ErasingLevel
{
    /// <summary>A picture never fills the corners of its mask, so it looks gone well before the mask is.</summary>
    const float GoneAt = 0.4f;
    const float SpoiltAt = 0.5f;

    readonly LevelFrame level;
    readonly StampWinLose finisher;
    readonly Queue<StampAction> latecomers = [];
    readonly Queue<(Node Picture, Vector2 At)> slips = [];

    public ErasingLevel(LevelFrame level)
    {
        this.level = level;
        level.Map.hintType = HintType.Anim;
        finisher = level.Dynamic.AddChild("Finisher")
            .Add(new StampWinLose { timeDelayFinish = LevelFrame.WinningSeconds, preAction = level.Celebrate });
        Judge = level.Dynamic.AddChild("Judge").Add(new StampObjControll { winAction = GoOn });
        level.Won += () => Judge.Enabled = false;
        Judge.Node.Add(new SlipsOnLift { level = level, slips = slips });
        level.Solution.Right = () => Enumerable.Range(0, 1 + latecomers.Count)
            .Select(_ => Rub(Judge.winObjects.Where(target => target.Node.Active)));
    }

    public StampObjControll Judge { get; }

    /// <summary>One stroke over the targets; the guiding hand acts it out with the player's eraser in hand.</summary>
    public static Gesture Rub(IEnumerable<StampAction> targets)
    {
        var areas = targets.Select(target => target.Node.Get<Collider>().Bounds.Grown(-EraserCursor.BrushRadius / 2));
        return Gesture.Sweep(areas, rowHeight: 1.6f * EraserCursor.BrushRadius) with { Holding = EraserCursor.Held };
    }

    /// <summary>Adds something that must be rubbed out. The first hides the level's key.</summary>
    public StampAction AddUnwanted(string picture, Vector2 at, float width, int order = PuzzleOrders.Piece + 2)
    {
        var target = AddTarget(picture, at, width, order, GoneAt);
        var sprite = target.Node.Get<Sprite>();
        var fade = target.Node.Add(new FadeEffect { spriteRenderer = sprite });
        target.hintAnim2 = target.Node.Add<HintAnim>();

        // Once enough is gone the crumbs go by themselves, which tells the player that the finger may come up.
        target.updateAction = () =>
        {
            fade.DoFadeOut();
            Pieces.PlaySound("puzzle/pop");
        };
        target.resetAction = target.DisableAnim;
        finisher.key ??= AddKey(target, at, order - 1);
        Judge.winObjects.Add(target);
        return target;
    }

    /// <summary>Adds something that turns up once all that came before it is gone, and must be rubbed out in its turn.</summary>
    public StampAction AddLatecomer(string picture, Vector2 at, float width)
    {
        var target = AddUnwanted(picture, at, width);
        Judge.winObjects.Remove(target);
        latecomers.Enqueue(target);
        target.Node.Active = false;
        return target;
    }

    /// <summary>
    /// Adds something that must stay: rubbing it out spoils the stroke and fails the level, so that rubbing at everything
    /// in turn is no way to win.
    /// </summary>
    public StampAction AddWanted(string picture, Vector2 at, float width, int order = PuzzleOrders.Piece)
    {
        var target = AddTarget(picture, at, width, order, SpoiltAt);
        target.updateAction = () => slips.Enqueue((target.Node, at));
        Judge.LoseObjects.Add(target);
        level.Solution.Wrong ??= () => [Rub([target]), Rub([.. Judge.winObjects, target])];
        return target;
    }

    /// <summary>Adds something that may be rubbed out or left.</summary>
    public StampAction AddOptional(string picture, Vector2 at, float width, Action uncovered)
    {
        var target = AddTarget(picture, at, width, PuzzleOrders.Piece + 2, GoneAt);
        target.hiddenAction = target.HideMesh + uncovered;
        Judge.hidenObjects.Add(target);
        return target;
    }

    void GoOn()
    {
        if (!latecomers.TryDequeue(out var next))
        {
            finisher.OnFinish();
            return;
        }

        next.Node.Active = true;
        Judge.ChangeObj(next);
        Effects.Poof(level.Static.AddChild("Arrival").At(next.Node.Position), 1.2f).Play();
        Pieces.PlaySound("puzzle/boing");
        level.Wince(aloud: false);
    }

    StampAction AddTarget(string picture, Vector2 at, float width, int order, float threshold)
    {
        var mask = new DrawLines();
        var sprite = level.Dynamic.AddSticker(picture, at, width, order);
        var node = sprite.Node.Scaled(mask.worldScale);
        sprite.Size /= mask.worldScale;
        (sprite.Mask, sprite.OutsideMask) = (node.Add<SpriteMask>(), true);
        node.Add(new BoxCollider { Size = sprite.Size, IsTrigger = true });
        node.Add(mask);
        return node.Add(new StampAction { percentToWin = threshold });
    }

    KeyObj AddKey(StampAction cover, Vector2 at, int order)
    {
        var key = KeyView.Build(level.Dynamic, order);
        key.Node.At(at);
        key.main.Mask = cover.Node.Get<SpriteMask>();
        return key;
    }

    /// <summary>
    /// Owns up to a spoilt picture once the finger comes up, when the picture is back and nothing covers it: the cross pops
    /// on it, it shudders, and the star goes. While the stroke lasts the finger and the eraser would hide all of it.
    /// </summary>
    sealed class SlipsOnLift : Component
    {
        public required LevelFrame level;
        public required Queue<(Node Picture, Vector2 At)> slips;

        protected override void OnUpdate()
        {
            if (slips.Count == 0 || !StampControll.Instance.IsMouseUp)
            {
                return;
            }

            while (slips.TryDequeue(out var slip))
            {
                level.ShowWrong(slip.At);
                slip.Picture.PunchRotation(14, 0.45f, vibrato: 8);
                level.Fail();
            }
        }
    }
}
