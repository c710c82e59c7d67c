/*
 * Builds the node tree that carries the sound effects, music, puzzle sounds and vibration, with
 * one child node for each of the four. Install hangs the tree that Build returns under the scene's
 * services. The helpers give the controllers their clips, whose paths come from enum names or from
 * a prefix and a number, so renaming a played enum value also changes the path asked for.
 */
namespace Flagfall.Scenes;

/// <summary>The sound, music and vibration controllers, filled with their clips.</summary>
public static class AudioScene
{
    /// <summary>Identifiers that nothing plays, and that so have no clip.</summary>
    static readonly Enum[] Unplayed = [SFX_2.SoundName, SFX.firework, SFX.clap, SFX.show, SFX.menutheme, SFX.openGame, SFX.wheelin];

    public static void Install(MainScene scene) => scene.Services.AddChild(Build());

    public static Node Build()
    {
        var root = new Node("Audio");
        AddEffects(root.AddChild("Sound"));
        AddMusic(root.AddChild("Music"));
        AddPuzzleSound(root.AddChild("PuzzleSound"));
        root.AddChild("Vibration").Add<VibrationController>();
        return root;
    }

    /// <summary>
    /// An unplayed name gets null instead of being dropped, so the clips after it keep their
    /// positions in the order of the SFX_2 values.
    /// </summary>
    static void AddEffects(Node node) => node.Add(new SoundController
    {
        audioSrc = node.Add<AudioSource>(),
        loopAudioSrc = node.Add<AudioSource>(),
        soundClips = [.. Enum.GetValues<SFX_2>().Select(name => Unplayed.Contains(name) ? null : Clip.Named($"sfx/{name}"))],
        winClips = Numbered("win/", 2),
        loseClips = Numbered("lose/", 2),
        fightClips = Numbered("fight/", 4),
    });

    static void AddMusic(Node node) => node.Add(new MusicController
    {
        audiorSrc_1 = node.Add(MusicSource()),
        musicClips = [Clip.Named("music/map"), Clip.Named("music/battle"), Clip.Named("music/boss")],
    });

    static void AddPuzzleSound(Node node)
    {
        node.AddChild("Effects").Add<AudioSource>();
        node.AddChild("Theme").Add(MusicSource());
        var clips = node.Add(new SoundPrefab
        {
            clips = [.. Enum.GetValues<SFX>().Where(name => !Unplayed.Contains(name)).Select(PuzzleSound)],
            coinClips = Numbered("coin/", 3),
            winClips = Numbered("puzzle/win", 2),
            loseClips = Numbered("puzzle/lose", 2),
            appearClip = Clip.Named("puzzle/appear"),
        });
        node.Add(new SoundManager { soundPrefab = clips });
    }

    /// <summary>
    /// The name travels with the clip, which is why AddPuzzleSound can leave the unplayed names out
    /// without a null in their place.
    /// </summary>
    static Sound PuzzleSound(SFX name) => new(Clip.Named(name == SFX.theme ? "music/puzzles" : $"sfx/{name}"), name);

    static AudioSource MusicSource() => new() { Loop = true, Bus = AudioBus.Music };

    /// <summary>
    /// Counts from 1 up to and including count: "puzzle/win" with 2 gives puzzle/win1 and
    /// puzzle/win2.
    /// </summary>
    static Clip[] Numbered(string prefix, int count) => [.. Enumerable.Range(1, count).Select(number => Clip.Named($"{prefix}{number}"))];
}
