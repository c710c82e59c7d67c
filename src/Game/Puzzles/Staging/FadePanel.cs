namespace Flagfall.Game;

/// <summary>The transition between levels: a cover fades in, the connection is checked, and a growing circle wipes it away.</summary>
public sealed class FadePanel : Panel
{
    const float FadeSeconds = 0.2f;
    const float CheckDelay = 0.2f;
    const float WipeSeconds = 0.4f;
    const float OpenScale = 1000;

    public Node fade;
    public Node circle;
    public float WaitTime = 1;

    public static FadePanel Instance => Instances.Get<FadePanel>();

    public override void PostInit() => Instances.Set(this);

    public void SetUp()
    {
        fade.CancelTweens();
        circle.CancelTweens();
        fade.Opacity = 0;
        circle.Scaled(0);
        Node.Active = true;
        DoFadeIn();
    }

    public void DoFadeIn() => fade.FadeTo(1, FadeSeconds).Then(() =>
    {
        CallLater(CheckDelay, CheckInterNet);
        DoFadeOut();
    });

    public void DoFadeOut() => circle.ScaleTo(OpenScale, WipeSeconds, Ease.Linear).After(WaitTime).Then(Deactive);

    public void CheckInterNet() => CheckInternetController.Instance.CheckIfHaveInternet();
}

/// <summary>Makes a screen's own cover known, for whoever wants to fade it.</summary>
public sealed class FadeAnimation : Component
{
    public Image fadePanel;

    public static FadeAnimation Instance => Instances.Get<FadeAnimation>();

    protected override void OnCreate() => Instances.Set(Instances.Find<FadeAnimation>() ?? this);
}
