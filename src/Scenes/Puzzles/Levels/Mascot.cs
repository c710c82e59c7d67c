/*
 * Puts one animated ball on a node and lets several components drive its skeleton, each call
 * switching it to another mood. The greeting and the wince go through Show, which plays a clip and
 * then returns to idle; applause, victory and defeat play theirs through other components. They
 * all stop the routines of moods first, so that an idle still pending there cannot replace the
 * newer clip.
 */
namespace Flagfall.Scenes;

/// <summary>The player's ball beside the board. It waves hello, applauds, winces at a slip, and shares the outcome.</summary>
public sealed class Mascot
{
    const string Leap = "leap";
    const float GreetingSeconds = 1.2f;
    const float NervousPace = 3;

    static readonly Vector2 Place = new(-9.25f, -4.25f);
    /// <summary>
    /// Puts a Leap event 0.1 seconds into the "win" clip; cheer listens for that name to set off
    /// the sparkle.
    /// </summary>
    static readonly RigData Figure = Ball.Data(BallLook.Grounded).Extend().Amend("win", clip => clip.Event(0.1f, Leap)).Build();

    readonly AnimationControll control;
    readonly AnimSpineControl moods;
    readonly SpineControll cheer;
    readonly SpineChangeColor pallor;

    public Mascot(Node parent)
    {
        var rig = parent.AddBall("Mascot", 1.8f, BallLook.Grounded);
        (rig.Data, rig.Skin) = (Figure, HomeBall.Skin);
        var node = rig.Node.At(Place);
        control = node.Add(new AnimationControll { startvisible = true });
        moods = node.Add(new AnimSpineControl { isLoop = true, time = GreetingSeconds });
        cheer = node.Add(new SpineControll { eventName = Leap, eventAction = Effects.Sparkle(node, 1).Play });
        pallor = node.Add(new SpineChangeColor { anim = control, time = 0.4f, endColor = Color.Hex("#9aa6d8") });
        var arrival = node.Add(new FadeAnim { animCtrl = control, type = FadeAnim.TypeFade.FadeIn, inTime = 0.3f });
        node.Add(new StartActionSp { action = arrival.DoFade }).action += () => Show("wave");
    }

    public void Wince() => Show("sad");

    public void Applaud()
    {
        moods.StopRoutines();
        cheer.SetAnimationNoLoop("happy");
        cheer.AddAnimation("idle");
    }

    /// <summary>
    /// Changes only the pace, to three times normal or back to 1, and picks no new clip.
    /// </summary>
    public void Fidget(bool isNervous) => moods.FixTimeScale(isNervous ? NervousPace : 1);

    public void Celebrate()
    {
        moods.StopRoutines();
        cheer.SetAnimation("win");
    }

    public void Despair()
    {
        moods.StopRoutines();
        control.Spine_SetAnimLoop("lose");
        pallor.DoChangeColor();
    }

    void Show(string mood)
    {
        moods.StopRoutines();
        moods.ChangeAnim(mood);
        moods.ChangeTimeCount(GreetingSeconds);
        moods.SerialAnimation("idle");
    }
}
