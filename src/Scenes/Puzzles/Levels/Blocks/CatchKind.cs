namespace Flagfall.Scenes;

/// <summary>Things that drop from a moving source.</summary>
/// <param name="Goal">How many good things must be caught.</param>
/// <param name="Sweep">The seconds that the source takes to cross the board.</param>
/// <param name="Bad">Catching this loses.</param>
public sealed record CatchLevel(string Setting, string Source, string Catcher, string[] Good, int Goal, float Sweep, string? Bad = null)
    : LevelRecord;

/// <summary>Slide a catcher under the good things and away from the bad, from the first touch until the time is up.</summary>
sealed class CatchKind() : PuzzleKind<CatchLevel>("catch", PuzzleJson.Default.CatchLevelArray)
{
    const float Ground = -4;
    const float Reach = 6.3f;
    const float GravityScale = 0.36f;

    /// <summary>From the source to the bottom of the board.</summary>
    const float FallSeconds = 2;
    const float SecondsACatch = 4;

    protected override void Build(LevelFrame level, CatchLevel record)
    {
        level.AddSetting(record.Setting);
        level.AddThought([.. record.Good.Distinct()]);
        var timer = level.AddTimer(new CountDownObj { time = SecondsACatch * (record.Goal + 1) });
        var counter = level.AddCounter(record.Catcher, record.Goal, level.Win);
        var (handle, catcher) = AddCatcher(level, record.Catcher);
        var bounce = catcher.Children[0].Add(new LeanTweenObj { startScale = Vector2.One, timeAction = 0.25f });

        var drops = level.Dynamic.AddChild("Drops");
        var pool = drops.Add(new PoolingObj
        {
            objPools = [.. record.Good.Append(record.Bad).OfType<string>()
                .Select(name => Drop(name, name == record.Bad ? Spoilt : Caught))],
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
        level.Solution.Wrong = record.Bad is null ? null : () => [Play(wantsBad: true)];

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
        float Meet(bool wantsBad) => NextDrop() switch
        {
            null => handle.Position.X,
            var next when (next.Name == record.Bad) == wantsBad => next.Position.X,
            var next => next.Position.X - MathF.CopySign(3, next.Position.X),
        };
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

    static Template Drop(string picture, Action caught) => new(() =>
    {
        var drop = new Node(picture);
        drop.AddSticker(picture, Vector2.Zero, 1.2f);
        drop.Add(new CircleCollider { Radius = 0.4f, IsTrigger = true });
        drop.Add(new Body { GravityScale = GravityScale, AngularVelocity = Rng.Range(-70f, 70f) });
        Action vanish = drop.Add<AnimSp>().HideObject;
        drop.Add(new TriggerAction { action = vanish + caught });
        drop.Add(new StartActionSp { action = drop.Add(new CountingToAction { timeCount = FallSeconds, action = vanish }).Count });
        return drop;
    });
}
