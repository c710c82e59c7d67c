/*
 * Holds small visual effects whose settings are fields and which level or animator events set off
 * by a plain call. SpineChangeColor and FadeAnim work a rig through AnimationControll, while
 * FadeEffect and FadeSpriteEffect tween an image or a sprite directly. AnimFrameControl and AnimSp
 * make immediate changes to their own node. The components keep no state in common and can be used
 * one by one.
 */
namespace Flagfall.Game;

/// <summary>Tweens a rig to another colour.</summary>
public sealed class SpineChangeColor : Component
{
    public float time;
    public Ease type = Tween.DefaultEase;
    public Color endColor;
    public Action? preAction;
    public Action? afterAction;
    public AnimationControll anim;

    public void DoChangeColor()
    {
        preAction?.Invoke();
        // Read after preAction, so a colour set there becomes the starting point. The tween runs a
        // share from 0 to 1: at 0.5, red (1, 0, 0) on its way to blue (0, 0, 1) is painted (0.5,
        // 0, 0.5).
        var start = anim.Rig.Color;
        Node.Animate(0, 1, time, share => Paint(Color.Lerp(start, endColor, share)), type).Then(() => afterAction?.Invoke());
    }

    void Paint(Color color) => anim.Spine_ChangeColor(color.R, color.G, color.B, color.A);
}

/// <summary>One prepared fade of a rig.</summary>
public sealed class FadeAnim : Component
{
    public AnimationControll animCtrl;

    /// <summary>When it is off, the rig starts fully transparent.</summary>
    public bool invisibleStart = true;
    public TypeFade type;
    public float inTime;
    public Ease InType = Tween.DefaultEase;
    public Action? inEvent;
    public float outTime;
    public Ease OutType = Tween.DefaultEase;
    public Action? outEvent;

    public enum TypeFade
    {
        FadeIn,
        FadeOut,
        FadeInOut,
    }

    /// <summary>
    /// A single fade uses only the settings of its own direction. FadeInOut uses both sets, and
    /// despite its name fades out first: with outTime 1 and inTime 2 the rig is gone after 1 second
    /// and back after 3.
    /// </summary>
    public void DoFade()
    {
        switch (type)
        {
            case TypeFade.FadeIn:
                animCtrl.Spine_FadeIn(inTime, InType, inEvent);
                break;
            case TypeFade.FadeOut:
                animCtrl.Spine_FadeOut(outTime, OutType, outEvent);
                break;
            case TypeFade.FadeInOut:
                animCtrl.Spine_FadeInOut(inTime, outTime, InType, OutType, inEvent, outEvent);
                break;
        }
    }

    protected override void OnStart()
    {
        if (!invisibleStart)
        {
            // A fade in sets its own starting alpha; this keeps the rig unseen until DoFade is
            // called.
            animCtrl.Spine_SetAlpha(0);
        }
    }
}

/// <summary>Flashes an image, or fades a sprite away.</summary>
public sealed class FadeEffect : Component
{
    const float FadeSeconds = 0.2f;
    const float HoldSeconds = 0.2f;

    public Image img;
    public Sprite spriteRenderer;

    public void FadeIn()
    {
        (img.Node.Active, img.Alpha) = (true, 0);
        // A flash still under way is cancelled first, or its last step would hide the image in the
        // middle of the new one. A full flash takes 0.2 + 0.2 + 0.2 = 0.6 seconds.
        img.Node.CancelTweens();
        img.Node.Sequence()
            .Append(img.FadeTo(1, FadeSeconds, Ease.Linear))
            .Pause(HoldSeconds)
            .Append(img.FadeTo(0, FadeSeconds, Ease.Linear))
            .Then(() => img.Node.Active = false);
    }

    public void DoFadeOut()
    {
        (spriteRenderer.Node.Active, spriteRenderer.Alpha) = (true, 1);
        // The node stays active at alpha 0, unlike the image above, which is switched off when its
        // flash ends.
        spriteRenderer.FadeTo(0, FadeSeconds, Ease.Linear);
    }
}

/// <summary>Takes a sprite from one alpha to another, when asked or at a moment of its own life.</summary>
public sealed class FadeSpriteEffect : Component
{
    public Sprite spriteRenderer;
    public float fadeTime = 1;
    public float fadeDelay;
    public bool fadeOnStart, fadeOnEnable, fadeOnDisable;
    public float startAlpha = 1;
    public float endAlpha;

    /// <summary>
    /// The direction depends on the two alphas, not on the name: the defaults go from 1 to 0 in one
    /// second, and a real fade in needs startAlpha below endAlpha.
    /// </summary>
    public void FadeIn() =>
        Node.Animate(startAlpha, endAlpha, fadeTime, alpha => spriteRenderer.Alpha = alpha, Ease.Linear).After(fadeDelay);

    protected override void OnStart() => FadeIf(fadeOnStart);

    protected override void OnEnable() => FadeIf(fadeOnEnable);

    protected override void OnDisable() => FadeIf(fadeOnDisable);

    void FadeIf(bool wanted)
    {
        if (wanted)
        {
            FadeIn();
        }
    }
}

/// <summary>Shows one of several pictures on its node's sprite.</summary>
public sealed class AnimFrameControl : Component
{
    public Picture[] listSprite = [];

    public void ChangeSprite(int index)
    {
        // A negative index, one past the end or an empty entry gives null here; the sprite then
        // keeps its picture and only a log line is written.
        if (listSprite.ElementAtOrDefault(index) is { } picture)
        {
            Node.Get<Sprite>().Picture = picture;
        }
        else
        {
            Log.Info("Out of bound ");
        }
    }

    /// <summary>
    /// This sets a lasting flag, which stays true until something sets it back.
    /// </summary>
    public void ActionTrigger(string flag) => Node.Get<Animator>().SetBool(flag, true);
}

/// <summary>What an animator's events can do.</summary>
public sealed class AnimSp : Component
{
    public Action? action;

    public void HideObject() => Node.Active = false;

    public void DisableAnim() => Node.Get<Animator>().Enabled = false;

    public void Action() => action?.Invoke();
}
