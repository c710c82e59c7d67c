namespace Flagfall.Scenes;

/// <summary>A load that a moving carrier must drop on a target.</summary>
/// <param name="At">Where along the ground the target stands.</param>
/// <param name="Sweep">The seconds that the carrier takes to cross the board.</param>
/// <param name="Wind">How far to the right the load is blown as it falls.</param>
/// <param name="Drift">How far the target wanders to either side of where it stands.</param>
/// <param name="Decoy">Something like the target that stands at DecoyAt, where a load misses.</param>
public sealed record AimLevel(
    string Setting, string Carrier, string Load, string Target, string Becomes, float At, float Width, float Sweep, float Wind = 0,
    float Drift = 0, string? Decoy = null, float DecoyAt = 0)
    : LevelRecord;

/// <summary>Tap at the right moment to drop the load on the target. The third miss loses.</summary>
sealed class AimKind() : PuzzleKind<AimLevel>("aim", PuzzleJson.Default.AimLevelArray)
{
    const int Tries = 3;
    const float Ground = -5;
    const float FallSeconds = 0.55f;

    /// <summary>The seconds in which a drifting target goes to and fro once.</summary>
    const float DriftSeconds = 3.2f;

    /// <summary>From the middle of the board to the last place where a load can land.</summary>
    const float Edge = 7;

    static readonly Vector2 Hook = new(0, -1.3f);

    protected override void Build(LevelFrame level, AimLevel record)
    {
        level.AddSetting(record.Setting);
        if (record.Wind != 0)
        {
            AddWind(level, MathF.Sign(record.Wind));
        }

        var misses = level.AddCounter("puzzles/wrong", Tries, level.Lose);
        var place = new Vector2(record.At, Ground + record.Width / 2);
        var target = level.Static.AddSticker(record.Target, place, record.Width, PuzzleOrders.Piece - 1);
        if (record.Decoy is { } decoy)
        {
            level.Static.AddSticker(decoy, place with { X = record.DecoyAt }, record.Width, PuzzleOrders.Piece - 1);
        }

        // A drifting target is where it will be when a load dropped now lands.
        float clock = 0;
        float TargetAt(float seconds) => record.At + record.Drift * float.SinPi(2 * seconds / DriftSeconds);
        float Ahead() => TargetAt(clock + FallSeconds);
        if (record.Drift != 0)
        {
            target.Node.Tracking(() =>
            {
                if (!level.IsDecided)
                {
                    clock += Time.Delta;
                    target.Node.At(place with { X = TargetAt(clock) });
                }
            });
        }
        var carrier = level.AddCarrier(record.Carrier, record.Sweep);
        var load = carrier.AddSticker(record.Load, Hook, 1.1f).Node;
        var landing = level.Static.AddChild("Landing");
        var fall = landing.Add(new MoveObject { moveTarget = load, time = FallSeconds, type = Ease.InQuad });
        var button = level.Dynamic.AddChild("Button").Tappable(LevelFrame.Whole.Width * 2, fall.DoMove);
        var wide = landing.Add(new ConditionRequire { targer = load });

        fall.preMoveAction = () =>
        {
            button.isTap = true;
            load.SetParent(level.Dynamic);
            landing.At(Math.Clamp(load.Position.X + record.Wind, -Edge, Edge), place.Y);
            Pieces.PlaySound("puzzle/whoosh");
        };

        // A miss hangs the load up again, so one that still lies here afterwards has hit.
        fall.moveAction = () =>
        {
            float x = target.Node.Position.X;
            (wide.minH, wide.maxH) = (new(x - record.Width / 2, Miss), new(x + record.Width / 2, Miss));
        };
        fall.moveAction += wide.CheckCon;
        fall.moveAction += () =>
        {
            if (load.Parent != carrier)
            {
                level.Win();
            }
        };
        level.Won += target.Becoming(record.Becomes) + (() => load.Hidden());

        level.Solution.Right = () => [TapWhen(offset => offset < record.Width / 6)];
        level.Solution.Wrong = () => Enumerable.Repeat(TapWhen(offset => offset > record.Width), Tries);

        Gesture TapWhen(Func<float, bool> isTime) => new(place + new Vector2(record.Width, 1))
        {
            When = () => isTime(MathF.Abs(carrier.Position.X + record.Wind - Ahead())),
            Pause = FallSeconds + 0.1f,
        };

        void Miss()
        {
            level.ShowWrong(load.Position);
            carrier.AddChild(load).At(Hook).Scaled(0).ScaleTo(1, 0.25f, Ease.OutBack);
            button.isTap = false;
            misses.Increase();
        }
    }

    // A face blows from one side, and leaves sail across to the other.
    static void AddWind(LevelFrame level, int way)
    {
        const int Leaves = 3;
        const float CrossingSeconds = 2.4f;
        var mouth = new Vector2(-way * (Edge - 0.38f), -0.6f);
        level.Static.AddSticker("emoji/wind-face", mouth, 2.6f, PuzzleOrders.Slot).Node.Bobbing(0.08f, 0.7f).FacesLeft = way < 0;
        for (int i = 0; i < Leaves; i++)
        {
            var leaf = level.Static.AddPiece("emoji/leaf-fluttering-in-wind", mouth, 0.8f, PuzzleOrders.Slot - 1).Node;
            float lead = (float)i / Leaves;
            leaf.Add<Animator>().AddState("Sail", CrossingSeconds, t =>
            {
                float share = (t + lead) % 1;
                leaf.At(mouth.X * (1 - 2 * share), mouth.Y + share * (1 - 3 * lead) + 0.2f * float.SinPi(4 * share));
                leaf.Opacity = float.SinPi(share);
            }).Looping();
        }
    }
}
