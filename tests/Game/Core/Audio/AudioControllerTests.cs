/*
 * Checks the map's music and effect controllers and the puzzles' SoundManager together, on a bare
 * stage that holds little but the audio scene. A test calls a controller, lets time pass with
 * ear.Listen, then asks the mixer what is audible or the track for its volume and position. The
 * started list gathers the name of each clip that begins after the set-up. xUnit builds a new
 * instance for each test, so stage and list begin afresh.
 */
namespace Flagfall.Tests;

public sealed class AudioControllerTests : OnBareStage
{
    readonly Ear ear;
    readonly List<string> started = [];

    public AudioControllerTests()
    {
        ear = new();
        Stage.Root.AddChild("Analytics").Add(new FireBaseManager { Enabled = false });
        Stage.Root.AddChild(AudioScene.Build());
        Stage.Step();
        // Subscribed after the first step, so the map music that the scene starts by itself is not
        // counted.
        Mixer.Current.Started += clip => started.Add(clip.Name);
    }

    static MusicController Music => MusicController.instance;

    static AudioSource Track => Music.audiorSrc_1;

    /// <summary>
    /// Names are joined by spaces, so equality with one name also proves that nothing else sounds,
    /// and an empty string means silence.
    /// </summary>
    static string Audible => string.Join(' ', Mixer.Current.Audible);

    [Fact]
    public void The_track_that_is_on_is_left_alone_and_another_starts_afresh()
    {
        ear.Listen(1);
        // Asking for the track already playing neither rewinds it nor applies the new volume: 0.4
        // stays, not 0.7.
        Music.PlayClip_1(MusicType.BackgroundBGHome, 0.7f);
        Assert.Equal((0.4f, true), (Track.Volume, Track.Position > 1));

        // Two pauses must be undone by a single Play.
        Music.Pause();
        Music.Pause();
        Assert.Equal("", Audible);
        Music.Play();
        Assert.Equal(("music/map", 0.4f), (Audible, Track.Volume));

        ear.Listen(1);
        // Going through the battle track makes the map track a new choice, so it restarts at
        // position 0 with volume 0.7.
        Music.PlayClip_1(MusicType.BackgroundMusicBGBattle, 0.7f);
        Music.PlayClip_1(MusicType.BackgroundBGHome, 0.7f);
        Assert.Equal(("music/map", 0.7f, 0f), (Audible, Track.Volume, Track.Position));
    }

    [Fact]
    public void A_change_fades_out_and_in_unless_another_track_is_chosen_meanwhile()
    {
        Music.ChangeMusic(Track, MusicType.BackgroundMusicBGBoss, 0.7f);
        ear.Listen(0.25f);
        Assert.Equal("music/map", Audible);
        // A quarter of a second in, the volume has dropped from 0.4 to about half. The old track
        // is still the one heard, as the new one waits for the fade-out.
        Assert.Equal(0.2f, Track.Volume, 0.03f);
        ear.Listen(0.85f);
        Assert.Equal(("music/boss", 0.7f), (Audible, Track.Volume));

        Music.ChangeMusic(Track, MusicType.BackgroundMusicBGBattle, 0.7f);
        ear.Listen(0.25f);
        // A direct choice in mid-fade must cancel the pending change, or the battle track would
        // take over during the next 1.5 seconds.
        Music.PlayClip_1(MusicType.BackgroundBGHome, 0.4f);
        ear.Listen(1.5f);
        Assert.Equal(("music/map", 0.4f), (Audible, Track.Volume));
    }

    [Fact]
    public void The_map_music_and_the_puzzle_theme_take_turns()
    {
        SoundManager.Instance.PlayMusic(SFX.theme);
        // Switching music off and on while the theme plays must bring back the theme, not the map
        // track.
        Music.SetEnable(false);
        Music.SetEnable(true);
        SoundManager.Instance.StopMusic();
        Assert.Equal(("music/puzzles", 0.3f), (Audible, SoundManager.Instance.musicPlayer.Volume));

        Music.PlayClip_1(MusicType.BackgroundBGHome, 0.4f);
        Assert.Equal("music/map", Audible);
    }

    [Fact]
    public void The_two_switches_silence_both_modes_and_music_comes_back_at_the_volume_last_asked_for()
    {
        SoundManager.Instance.PlaySFX(SFX.finished);
        SoundController.instance.PlayWinClip();
        Music.ChangeVolumn(0.1f);
        Music.SetEnable(false);
        SoundController.instance.SetEnable(false);
        ear.Listen(0.05f);

        SoundManager.Instance.PlayMusic(SFX.theme);
        // The delay of 0.1 falls inside the half second listened to, so an effect that comes due
        // while sound is off is covered too.
        SoundManager.Instance.PlaySFX(SFX.trueAnswer, delay: 0.1f);
        Assert.Equal(0, Ear.Peak(ear.Listen(0.5f)));

        // The request made in silence is remembered: 0.4 replaces the earlier 0.1 and is heard
        // once music is on again.
        Music.PlayClip_1(MusicType.BackgroundMusicBGBattle, 0.4f);
        SoundController.instance.PlaySoundEffect(SFX_2.Warning);
        SoundController.instance.PlayFightClip();
        Assert.Equal(0, Ear.Peak(ear.Listen(0.5f)));

        Music.SetEnable(true);
        Assert.Equal(("music/battle", 0.4f), (Audible, Track.Volume));
    }

    [Fact]
    public void A_toggle_shows_its_setting_and_only_switching_off_is_reported()
    {
        List<string> logged = [];
        Log.Written += entry => logged.Add(entry.Message);
        var toggle = Stage.Root.AddChild("Toggle").Add(new SoundToggleButton { off = new Node() });
        Assert.False(toggle.off.Active);

        toggle.OnButtonClick();
        SoundController.instance.SetEnable(false);
        // The fallback is 1, so reading 0 proves that the setting was stored.
        Assert.Equal((true, 0), (toggle.off.Active, Prefs.GetInt("sound", 1)));

        toggle.OnButtonClick();
        Assert.Equal((false, 1), (toggle.off.Active, Prefs.GetInt("sound")));
        Assert.Equal(["LOG Setting_Sound_Off"], logged);
    }

    [Fact]
    public void The_din_of_a_fight_is_heard_once_in_two_or_three_seconds()
    {
        ear.Listen(1.9f, SoundController.instance.PlayFightClip);
        Assert.Single(started);
        // One clip in 1.9 seconds and a second by 3.1 put the gap between two and three seconds.
        ear.Listen(1.2f, SoundController.instance.PlayFightClip);
        Assert.Equal(2, started.Count);
    }

    [Fact]
    public void A_delayed_effect_waits_on_game_time_and_one_without_a_clip_plays_nothing()
    {
        SoundController.instance.PlaySoundEffect(SFX_2.SoundName);
        SoundManager.Instance.PlaySFX(SFX.firework);
        SoundManager.Instance.PlaySFX(SFX.key, delay: 1);
        // At half speed the delay of 1 lasts two seconds of listening: nothing by 1.9, the key by
        // 2.1. The two effects requested before it never start a clip.
        Time.Scale = 0.5f;
        ear.Listen(1.9f);
        Assert.Empty(started);
        ear.Listen(0.2f);
        Assert.Equal(["sfx/key"], started);
    }
}
