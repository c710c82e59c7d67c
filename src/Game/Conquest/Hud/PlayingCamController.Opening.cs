namespace Flagfall.Game;

// The opening: a look at the enemy, a flight home and the banner. It is made of tweens, which run before the field is switched on.
public sealed partial class PlayingCamController
{
    const float LookTime = 1, FlightTime = 1.5f, BannerTime = 2, LessonHoldTime = 10;

    public Rig gameStartGraphics;

    Tween? lessonHold;

    /// <summary>Ends the first lesson's look at the enemy's tower, at the player's wish.</summary>
    public void ButtonTut3Step2()
    {
        if (lessonHold is { IsPlaying: true })
        {
            SoundController.instance.PlaySoundEffect(SFX_2.ButtonClick);
            lessonHold.Complete();
        }
    }

    void CineAtPlay() => Hold(LookTime).Then(() => FlyHome(afterwards: null));

    void CineAtTutorial1() => Hold(LookTime).Then(() =>
    {
        var tutorial = TutorialController.Instance;
        tutorial.Tut3Step1();

        // The lesson stops game time, so its own limit has to run on real time.
        lessonHold = Hold(LessonHoldTime).Unscaled().Then(() =>
        {
            tutorial.CompleteStep(() => tutorial.tut3Step2 = true);
            FlyHome(tutorial.Tut3Step2);
        });
    });

    void FlyHome(Action? afterwards) => camController.MoveXTo(InFrontOf(player.Node), FlightTime, Ease.InOutSine).Then(() =>
    {
        (_cineAtplay, timeCount) = (false, 0);
        gameStartGraphics.Node.Active = true;
        gameStartGraphics.Play("Start");
        Hold(BannerTime).Then(() =>
        {
            gameStartGraphics.Node.Active = false;
            GameUI.Instance.SetUp(1, GameMode.Classic);
            afterwards?.Invoke();
        });
    });

    Sequence Hold(float seconds) => camController.Sequence().Pause(seconds);
}
