namespace Flagfall.Game;

/// <summary>
/// Flies a handful of reward icons to a counter, as a trail or as a burst. It grants nothing itself. Distances are in
/// the units of <see cref="holderCoin"/>, in which the screen is ten high.
/// </summary>
public sealed class RewardEffect : Component
{
    const float QuickTrailTime = 0.3f;
    const float SlowTrailTime = 0.9f;
    const float TrailScatter = 0.1f;
    const float BurstScatter = 1.5f;
    const float BurstTime = 0.3f;
    const float BurstHold = 0.4f;
    const float Beat = 0.02f;
    const float GrowthAFrame = 0.14f;
    const float ShrinkAFrame = 0.5f;

    /// <summary>How long an icon waits for a counter that does not come, before it shrinks away.</summary>
    const float LongestWait = 8;

    public Node holderCoin;
    public Template iconTemplate;
    public Node[] targets;
    public Picture[] sprites;
    public bool isActive;
    readonly List<(Node Node, Image Image)> icons = [];

    public static RewardEffect Instance => Instances.Get<RewardEffect>();

    /// <summary>Does nothing while an earlier effect is still launching its icons.</summary>
    /// <param name="style">True for the trail, false for the burst.</param>
    public void SetUp(int amount, Node? from, bool quick, int targetIndex, float delay, int sprite, bool style)
    {
        if (isActive)
        {
            return;
        }

        isActive = true;
        Clean();
        var start = holderCoin.ToLocal(Canvas.ScreenPosition(from ?? holderCoin));
        var target = targets[targetIndex];
        MyDebug.Log($"A reward flies from {start} to {holderCoin.ToLocal(target.Position)}");
        Run(Launch());

        IEnumerable<Wait> Launch()
        {
            yield return Wait.RealSeconds(delay);
            float step = (quick ? QuickTrailTime : SlowTrailTime) / amount;
            var picture = sprites[sprite];
            foreach (var wait in style ? Trail(amount, picture, start, target, step) : Burst(amount, picture, start, target))
            {
                yield return wait;
            }

            isActive = false;
        }
    }

    /// <summary>Stops every flight and hides every icon.</summary>
    public void Clean()
    {
        StopRoutines();
        foreach (var (icon, _) in icons)
        {
            icon.CancelTweens();
            icon.Active = false;
        }
    }

    protected override void OnStart() => Instances.Set(this);

    // An icon waits where it is while its counter is not on show, and sets off afresh from there once the counter is back.
    IEnumerable<Wait> Fly(Node icon, Node target, float speed)
    {
        bool landed = false;
        while (!landed)
        {
            float waited = 0;
            for (; !RewardTarget.Takes(target) && waited <= LongestWait; waited += Time.UnscaledDelta)
            {
                yield return Wait.Frame;
            }

            if (waited > LongestWait)
            {
                break;
            }

            var start = icon.LocalPosition;
            var end = holderCoin.ToLocal(target.Position);
            var control = new Vector2(Rng.Range(start.X, end.X), Rng.Range(start.Y, end.Y - 1));
            for (float t = 0; !landed && RewardTarget.Takes(target); t += Time.UnscaledDelta * speed, speed += Time.UnscaledDelta)
            {
                landed = t >= 1;
                icon.LocalPosition = Maths.Bezier(start, control, holderCoin.ToLocal(target.Position), MathF.Min(t, 1));
                yield return Wait.Frame;
            }
        }

        while (icon.Scale.X > 0)
        {
            icon.Scaled(Maths.MoveTowards(icon.Scale.X, 0, ShrinkAFrame));
            yield return Wait.Frame;
        }

        icon.Active = false;
        if (landed)
        {
            RewardTarget.Land(target);
        }
    }

    IEnumerable<Wait> Trail(int amount, Picture picture, Vector2 start, Node target, float step)
    {
        for (int i = 0; i < amount; i++)
        {
            Run(PopAndFly(Show(i, picture, start + Rng.InsideUnitCircle * TrailScatter), target));
            yield return Wait.RealSeconds(step);
        }
    }

    IEnumerable<Wait> PopAndFly(Node icon, Node target)
    {
        while (icon.Scale.X < 1)
        {
            icon.Scaled(Maths.MoveTowards(icon.Scale.X, 1, GrowthAFrame));
            yield return Wait.Frame;
        }

        yield return Wait.RealSeconds(Beat);
        Run(Fly(icon, target, Rng.Range(1.7f, 2)));
    }

    IEnumerable<Wait> Burst(int amount, Picture picture, Vector2 start, Node target)
    {
        for (int i = 0; i < amount; i++)
        {
            var icon = Show(i, picture, start);
            icon.MoveLocalTo(start + Rng.InsideUnitCircle * BurstScatter, BurstTime);
            icon.ScaleTo(1, BurstTime);
            yield return Wait.Seconds(Rng.Range(0, Beat));
        }

        yield return Wait.Seconds(BurstHold);
        for (int i = 0; i < amount; i++)
        {
            Run(Fly(icons[i].Node, target, Rng.Range(3.7f, 4)));
            yield return Wait.Seconds(Rng.Range(0, Beat));
        }
    }

    /// <summary>Switches on a pooled icon, at no size yet; the pool grows when it is short.</summary>
    Node Show(int index, Picture picture, Vector2 position)
    {
        while (icons.Count <= index)
        {
            var added = iconTemplate.Instantiate(holderCoin);
            icons.Add((added, added.GetInChildren<Image>()));
        }

        var (icon, image) = icons[index];
        image.Picture = picture;
        icon.At(position).Scaled(0).Active = true;
        return icon;
    }
}
