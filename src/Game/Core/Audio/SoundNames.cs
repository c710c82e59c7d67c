namespace Flagfall.Game;

/// <summary>The effects of the world map, the battles and most dialogs, played by <see cref="SoundController"/>.</summary>
public enum SFX_2
{
    ButtonClick,
    CoinFlying,
    OpenPopup,
    ClosePopUp,
    Ding,
    SpawnUnitButton,
    BaseSkillReady,
    UpgradeInplay,
    PreBattle,
    AttackBtnClick,
    BossSpawnUnit,
    SkillBtnClick,
    Booster1,
    Booster2,
    Booster3,
    Warning,
    Upgrade,
    WinCheer,
    ButtonConfirm,
    UnlockUnit,
    LevelUp,
    SoundName,
    SoundDes1,
    SoundDes2,
    SoundDes3,
    KOHit,
    KOSmoke,
    KOJump,
    Boat,
    VIPOn,
    SOS,
    Troops,
    ShieldReceive,
    QuestComplete,
}

/// <summary>The effects and the theme of the puzzle, chest and wheel screens, played by <see cref="SoundManager"/>.</summary>
public enum SFX
{
    clickSFX,
    theme,
    popUpOpen,
    popUpClose,
    firework,
    clap,
    show,
    menutheme,
    homeClick,
    beforeEnd,
    spin,
    endSpin,
    openGame,
    trueAnswer,
    falseAnswer,
    timer,
    finished,
    wheelin,
    key,
    openChest,
    openChestSpecial,
}

/// <summary>The tracks of <see cref="MusicController"/>.</summary>
public enum MusicType
{
    BackgroundBGHome,
    BackgroundMusicBGBattle,
    BackgroundMusicBGBoss,
}
