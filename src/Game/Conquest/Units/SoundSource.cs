namespace Flagfall.Game;

/// <summary>The voice of a unit, which speaks from a voice set, or of a tower, which has clips of its own.</summary>
public sealed class SoundSource : Component
{
    const float SpawnCallDelay = 0.2f;

    /// <summary>Of ten plain attacks, how many go without a shout.</summary>
    const int SilentAttacksInTen = 3;

    public AudioSource audioSource;
    public UnitSound? unit;

    /// <summary>Whether the speaker is on screen.</summary>
    public bool couldPlay = true;

    public bool usingCustomAudio = true;
    public Clip? onDamaged, onDead, onSkill, onAttack, onSpawn, speedUpSkill;

    public void Setup(UnitSound? set) => (unit, usingCustomAudio) = (set, false);

    public void OnAttackPlay()
    {
        if (usingCustomAudio || Rng.Range(0, 10) >= SilentAttacksInTen)
        {
            Say(onAttack, unit?.attacks);
        }
    }

    public void OnHeavyPlay()
    {
        if (unit?.strongAttacks is [_, ..] shouts)
        {
            Say(null, shouts);
        }
        else
        {
            OnAttackPlay();
        }
    }

    public void OnDamagedPlay() => Say(onDamaged, unit?.hit);

    public void OnDeadPlay() => Say(onDead, null);

    public void OnSpawnPlay() => Timer.DelayAndDoTask(this, SpawnCallDelay, () => Say(onSpawn, unit?.spawn));

    /// <summary>Heard from anywhere on the field.</summary>
    public void OnSkillPlay()
    {
        if (SoundController.Sound && usingCustomAudio)
        {
            audioSource.PlayOneShot(Time.Scale == 1 ? onSkill : speedUpSkill);
        }
    }

    public void OnWinPlay() => audioSource.Pitch = 1;

    void Say(Clip? own, Clip[]? voice)
    {
        if (couldPlay && SoundController.Sound)
        {
            audioSource.PlayOneShot(usingCustomAudio ? own : voice is [_, ..] ? Rng.Pick(voice) : null);
        }
    }
}

/// <summary>Silences a <see cref="SoundSource"/> while the renderer beside it is off screen.</summary>
public sealed class SoundSourceHelper : Component
{
    public SoundSource soundSource;

    protected override void OnCreate()
    {
        var visibility = Node.Get<Visibility>();
        visibility.BecameVisible += () => soundSource.couldPlay = true;
        visibility.BecameInvisible += () => soundSource.couldPlay = false;
    }

    // What has only just been switched on has not been seen yet.
    protected override void OnEnable() => soundSource.couldPlay = false;
}
