namespace Flagfall.Game;

/// <summary>Lets a part of a level answer the hint in a way of its own.</summary>
public sealed class HintObj : Component
{
    public Action? actionHint;

    public void ShowHint() => actionHint?.Invoke();

    protected override void OnEnable() => ZelquorLevelMap.OnShowHint += ShowHint;

    protected override void OnDisable() => ZelquorLevelMap.OnShowHint -= ShowHint;
}

/// <summary>Blinks its node's picture or rig, to point it out.</summary>
public sealed class HintAnim : Component
{
    const float FaintAlpha = 0.2f;
    const float LegSeconds = 0.3f;
    const int Legs = 6;

    Renderer? anim;

    public void DoShowAnim()
    {
        DoHideAnim();
        DoLeanAlpha(1, FaintAlpha, LegSeconds, null).Loop(Legs, LoopMode.Yoyo);
    }

    public Tween DoLeanAlpha(float from, float to, float time, Action? action) =>
        Node.Animate(from, to, time, alpha => anim?.Alpha = alpha, Ease.Linear).Then(() => action?.Invoke());

    public void DoHideAnim()
    {
        Node.CancelTweens();
        anim?.Alpha = 1;
    }

    protected override void OnCreate() => anim = Node.Find<Renderer>();
}

/// <summary>Lets a hint's animation put itself away.</summary>
public sealed class HideAnim : Component
{
    public Animator? hintAnim;

    public void DisableAnim() => (hintAnim ??= Node.Get<Animator>()).SetBool("show", false);
}
