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
        var target = holderCoin.ToLocal(targets[targetIndex].Position);
        MyDebug.Log($"A reward flies from {start} to {target}");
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

    static IEnumerable<Wait> Fly(Node icon, Vector2 target, float speed)
    {
        var start = icon.LocalPosition;
        var control = new Vector2(Rng.Range(start.X, target.X), Rng.Range(start.Y, target.Y - 1));
        for (float t = 0; t < 1; t += Time.UnscaledDelta * speed, speed += Time.UnscaledDelta)
        {
            icon.LocalPosition = Maths.Bezier(start, control, target, t);
            yield return Wait.Frame;
        }

        icon.LocalPosition = target;
        while (icon.Scale.X > 0)
        {
            icon.Scaled(Maths.MoveTowards(icon.Scale.X, 0, ShrinkAFrame));
            yield return Wait.Frame;
        }

        icon.Active = false;
    }

    IEnumerable<Wait> Trail(int amount, Picture picture, Vector2 start, Vector2 target, float step)
    {
        for (int i = 0; i < amount; i++)
        {
            Run(PopAndFly(Show(i, picture, start + Rng.InsideUnitCircle * TrailScatter), target));
            yield return Wait.RealSeconds(step);
        }
    }

    IEnumerable<Wait> PopAndFly(Node icon, Vector2 target)
    {
        while (icon.Scale.X < 1)
        {
            icon.Scaled(Maths.MoveTowards(icon.Scale.X, 1, GrowthAFrame));
            yield return Wait.Frame;
        }

        yield return Wait.RealSeconds(Beat);
        Run(Fly(icon, target, Rng.Range(1.7f, 2)));
    }

    IEnumerable<Wait> Burst(int amount, Picture picture, Vector2 start, Vector2 target)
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
