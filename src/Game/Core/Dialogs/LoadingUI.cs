namespace Flagfall.Game;

/// <summary>Covers the screen while something behind it is rebuilt.</summary>
public sealed class LoadingUI : Panel
{
    const float FadeTime = 0.25f;

    public Image bgImg;
    public Image fillImg;

    public static LoadingUI Instance => Instances.Get<LoadingUI>();

    public override void PostInit() => Instances.Set(this);

    /// <summary>Fades in, runs the task, fills the bar over <paramref name="delay"/> seconds and fades out.</summary>
    public void Setup(Common.Utilities.Task? task, float delay)
    {
        fillImg.Fill = 0;
        Node.Active = true;
        bgImg.Node.Opacity = 0;
        bgImg.Node.FadeTo(1, FadeTime).Then(() => Run(Cover(task, delay)));
    }

    IEnumerable<Wait> Cover(Common.Utilities.Task? task, float delay)
    {
        // Whatever becomes of the task, the cover has to go again.
        Log.Guard(() => task?.Invoke());
        fillImg.FillTo(1, delay);
        yield return Wait.Seconds(delay);
        bgImg.Node.FadeTo(0, FadeTime).Then(Deactive);
    }
}
