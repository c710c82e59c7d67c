/*
 * Pulses a sign and a frame when the enemy has a boss, then hands over to the boss's music.
 * SetUpBattle calls ResetWarning to arm it for each battle, and isWarningSift, once set, turns
 * away further calls until then.
 */
namespace Flagfall.Game;

// The boss warning, which is given once in a battle.
public sealed partial class GameUI
{
    const int WarningBeats = 6;
    const float BeatTime = 0.5f, WarningExitTime = 0.25f;
    const float SignSmall = 0.4f, SignLarge = 0.5f, FrameDim = 0.5f;
    const float BossMusicVolume = 0.7f;

    public Node warningSift;
    public Node alertFrame;
    public bool isWarningSift;

    Tween? warning;

    public void ShowWarningSift()
    {
        // A call made while there is no boss leaves the flag unset, so a later call can still give
        // the warning.
        if (isWarningSift || !GameManager.Instance.botController.HaveBoss())
        {
            return;
        }

        isWarningSift = alertFrame.Active = true;
        alertFrame.Opacity = FrameDim;
        SoundController.instance.PlaySoundEffect(SFX_2.Warning);
        warning = Node.Sequence()
            .Append(warningSift.Scaled(SignSmall).ScaleTo(SignLarge, BeatTime).Loop(WarningBeats, LoopMode.Yoyo))
            .Join(alertFrame.FadeTo(1, BeatTime).Loop(WarningBeats, LoopMode.Yoyo))
            .Append(warningSift.ScaleTo(0, WarningExitTime))
            .Join(alertFrame.FadeTo(0, WarningExitTime))
            .Then(() =>
            {
                // Only the frame is switched off. The flag stays set, which is what keeps the
                // warning from being given twice.
                alertFrame.Active = false;
                var music = MusicController.instance;
                music.ChangeMusic(music.audiorSrc_1, MusicType.BackgroundMusicBGBoss, BossMusicVolume);
            });
    }

    // A warning that outlived its battle would start the boss's music over the map.
    protected override void OnDisable() => warning?.Cancel();

    void ResetWarning()
    {
        // The sign is hidden by its scale alone; ShowWarningSift starts it again from 0.4.
        warningSift.Scaled(0);
        isWarningSift = alertFrame.Active = false;
    }
}
