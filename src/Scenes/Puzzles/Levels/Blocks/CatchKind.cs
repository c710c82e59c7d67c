namespace Flagfall.Scenes;

/// <summary>Things that drop from a moving source.</summary>
/// <param name="Goal">How many good things must be caught.</param>
/// <param name="Sweep">The seconds that the source takes to cross the board.</param>
/// <param name="Bad">Catching this loses.</param>
/// <param name="Decoys">More things that lose as <paramref name="Bad"/> does, each as likely to fall as a good one.</param>
/// <param name="Sway">How far to either side the things drift as they fall, like leaves.</param>
/// <param name="Careful">A good thing that reaches the ground loses.</param>
/// <param name="InWords">The good things are named only in the instruction, not shown beside the board.</param>
public sealed record CatchLevel(
    string Setting, string Source, string Catcher, string[] Good, int Goal, float Sweep, string? Bad = null, float Sway = 0,
    bool Careful = false, bool InWords = false, string[]? Decoys = null) : LevelRecord
{
    /// <summary>Everything whose catch loses.</summary>
    public string[] Bads() => [.. new[] { Bad }.OfType<string>().Concat(Decoys ?? [])];
}

/// <summary>Slide a catcher under the good things and away from the bad, from the first touch until the time is up.</summary>
sealed class CatchKind() : PuzzleKind<CatchLevel>("catch", PuzzleJson.Default.CatchLevelArray)
{
    const float Ground = -4;
    const float Reach = 6.3f;
    const float GravityScale = 0.36f;

    /// <summary>From the source to the bottom of the board.</summary>
    const float FallSeconds = 2;
    const float SecondsACatch = 4;

    /// <summary>Radians a second of a drifting drop's swing.</summary>
    const float SwayRate = 2.2f;

    protected override void Build(LevelFrame level, CatchLevel record)
    {
        level.AddSetting(record.Setting);
        if (!record.InWords)
        {
            level.AddThought([.. record.Good.Distinct()]);
        }

        var timer = level.AddTimer(new CountDownObj { time = SecondsACatch * (record.Goal + 1) });
        var counter = level.AddCounter(record.Catcher, record.Goal, level.Win);
        var (handle, catcher) = AddCatcher(level, record.Catcher);
        var bounce = catcher.Children[0].Add(new LeanTweenObj { startScale = Vector2.One, timeAction = 0.25f });

        var bads = record.Bads();
        bool IsBad(Node drop) => bads.Contains(drop.Name);
        var drops = level.Dynamic.AddChild("Drops");
        var pool = drops.Add(new PoolingObj
        {
            objPools = [.. record.Good.Select(name => Drop(name, Caught, record.Sway, Missed))
                .Concat(bads.Select(name => Drop(name, Spoilt, record.Sway)))],
            _tranform = drops,
            initPoint = level.AddCarrier(record.Source, record.Sweep),
            count = record.Goal,
            delayTime = 0.9f,
            dropClip = Clip.Named("puzzle/drop"),
        });
        handle.Add(new TapToAction { onTap = pool.StartDrop }).onTap += timer.DoCount;
        level.Won += pool.StopDrop;
        level.Won += () => drops.FadeTo(0, 0.3f);

        level.Solution.Right = () => [Play(wantsBad: false)];
        level.Solution.Wrong = bads.Length > 0 ? () => [Play(wantsBad: true)]
            : record.Careful ? () => [new(handle.Position)]
            : null;

        void Caught()
        {
            if (!level.IsDecided)
            {
                Pieces.PlaySound("puzzle/pop");
                bounce.Node.Scaled(1.25f);
                bounce.ToStartScale();
                counter.Increase();
            }
        }

        void Missed(Node drop)
        {
            if (record.Careful && !level.IsDecided)
            {
                level.ShowWrong(new(drop.Position.X, Ground));
                level.Lose();
            }
        }

        void Spoilt()
        {
            if (!level.IsDecided)
            {
                level.ShowWrong(catcher.Position + Vector2.UnitY);
                level.Lose();
            }
        }

        Gesture Play(bool wantsBad) => new(handle.Position, new(-handle.Position.X - 3, Ground))
        {
            Steer = () => level.IsDecided ? null : new(Meet(wantsBad), Ground),
        };

        Node? NextDrop() => drops.Children.Where(drop => drop.Active && drop.Position.Y > Ground - 0.5f).MinBy(drop => drop.Position.Y);

        // Goes for the next drop, or keeps well away from it.
        float Meet(bool wantsBad) => record.Careful && !wantsBad ? MeetEvery() : NextDrop() switch
        {
            null => handle.Position.X,
            var next when IsBad(next) == wantsBad => next.Position.X,
            var next => next.Position.X - MathF.CopySign(3, next.Position.X),
        };

        // Where every good one counts: goes for the next good one, and waits beside a bad one that lands first.
        float MeetEvery()
        {
            var falling = drops.Children.Where(drop => drop.Active && drop.Position.Y > Ground - 0.5f).ToList();
            var good = falling.Where(drop => !IsBad(drop)).MinBy(drop => drop.Position.Y);
            var bad = falling.Where(IsBad).MinBy(drop => drop.Position.Y);
            float target = Math.Clamp(good?.Position.X ?? handle.Position.X, -Reach, Reach), aside = 1.7f + record.Sway;
            if (bad is null || bad.Position.Y > (good?.Position.Y ?? float.MaxValue))
            {
                return target;
            }

            // The catcher keeps to its own side of the bad one, unless the wall leaves it no room there: then it crosses
            // at once, while the bad one is still high.
            float x = bad.Position.X, side = handle.Position.X == x ? MathF.Sign(target - x) : MathF.Sign(handle.Position.X - x);
            side = side == 0 ? 1 : side;
            if (Reach - side * x < aside)
            {
                side = -side;
            }

            return (target - x) * side >= aside ? target : x + side * aside;
        }
    }

    // The handle covers the board wherever it stands, so that a drag may start anywhere.
    static (Node Handle, Node Catcher) AddCatcher(LevelFrame level, string picture)
    {
        var handle = level.Dynamic.AddChild("Handle").At(0, Ground);
        handle.Add(new BoxCollider { Size = LevelFrame.Whole.Size * 2 });
        handle.Add<MoveByMouse>();
        handle.Add(new DragRail { from = new(-Reach, Ground), to = new(Reach, Ground) });

        var catcher = level.Dynamic.AddChild("Catcher").At(0, Ground);
        catcher.AddSticker(picture, Vector2.Zero, 2.3f, PuzzleOrders.Piece + 2);
        catcher.Tag = TriggerAction.PlayerTag;
        catcher.Add(new BoxCollider { Size = new(1.9f, 0.5f), Offset = new(0, 0.4f), IsTrigger = true });
        catcher.Add(new Body { Kind = BodyKind.Kinematic });
        catcher.Add(new Rigibody2DFollowTarget { target = handle });
        return (handle, catcher);
    }

    /// <param name="sway">How far it drifts to either side of its path.</param>
    /// <param name="missed">When it reaches the ground uncaught.</param>
    static Template Drop(string picture, Action caught, float sway, Action<Node>? missed = null) => new(() =>
    {
        var drop = new Node(picture);
        drop.AddSticker(picture, Vector2.Zero, 1.2f);
        drop.Add(new CircleCollider { Radius = 0.4f, IsTrigger = true });
        var body = drop.Add(new Body { GravityScale = GravityScale, AngularVelocity = Rng.Range(-70f, 70f) });
        Action vanish = drop.Add<AnimSp>().HideObject;
        drop.Add(new TriggerAction { action = vanish + caught });
        drop.Add(new StartActionSp { action = drop.Add(new CountingToAction { timeCount = FallSeconds, action = Landed }).Count });
        if (sway > 0)
        {
            // One swing each way per fall, starting to either side, but never out of the catcher's reach.
            float phase = Rng.Range(0, MathF.Tau);
            drop.Tracking(() =>
            {
                float drift = sway * SwayRate * MathF.Cos(SwayRate * Time.Now + phase);
                body.Velocity = body.Velocity with
                {
                    X = MathF.Abs(drop.Position.X) >= Reach && MathF.Sign(drift) == MathF.Sign(drop.Position.X) ? 0 : drift,
                };
            });
        }

        return drop;

        void Landed()
        {
            if (drop.Active)
            {
                missed?.Invoke(drop);
            }

            vanish();
        }
    });
}
