/*
 * Runs one try of a level from SetUp to its outcome. Finish and Lose both pass through End, which
 * admits only the first of them: a win goes straight to the game controller, a loss costs a heart
 * and is reported after a pause. Hints run beside this, with HasHint guarding ShowHint.
 */
namespace Flagfall.Game;

/// <summary>How a level helps a player who is stuck.</summary>
public enum HintType { Text, Image, NoHint, Other, ColorPicture, CorrectGroup, TwoCard, MatchShadow, SortObject, MatchTwo, Anim }

/// <summary>The root of every level: it starts each try from a fresh copy, reports the outcome once, and gives the hint.</summary>
public sealed class ZelquorLevelMap : LevelMap
{
    const float LoseVolume = 0.8f;
    const float LoseSeconds = 1;

    /// <summary>
    /// Null while nobody listens, which is how HasHint knows that there is nothing to raise.
    /// </summary>
    static readonly PerRun<Action?> HintListeners = new();

    public HintType hintType;
    public Picture? hintSprite;

    /// <summary>Raised for a hint of the kind <see cref="HintType.Other"/>, which the level's own objects show.</summary>
    public static event Action OnShowHint
    {
        add => HintListeners.Value += value;
        remove => HintListeners.Value -= value;
    }

    /// <summary>
    /// ShowHint relies on these tests when it uses the sprite, the listeners or the dynamic part
    /// without a null check of its own. Text is keyed by level number alone, which a pack's level
    /// can share, hence Classic outside packs only.
    /// </summary>
    public override bool HasHint => hintType switch
    {
        HintType.NoHint => false,
        HintType.Text => GameController.Instance is { currentMode: GameMode.Classic, ISPACK: false },
        HintType.Image => hintSprite is not null,
        HintType.Other => HintListeners.Value is not null,
        HintType.Anim => dynamicContent?.FindInChildren<StampObjControll>() is not null,
        _ => true,
    };

    public override void SetUp(int level)
    {
        // Must come before Attach, which overwrites content without destroying the old copy.
        Clean();
        Init();
        isFinished = isSolved = false;
        Attach(tempMap);
    }

    public void Clean()
    {
        // A loss still in its pause would otherwise call GameOver on the new try.
        StopRoutines();
        content?.Destroy();
        cloneMap?.Destroy();
        content = dynamicContent = staticContent = cloneMap = null;
        isAttached = false;
    }

    /// <summary>
    /// Tests nothing itself: a call counts as a win unless the level has already ended.
    /// </summary>
    public override void Check() => Finish();

    public override void Finish()
    {
        if (End())
        {
            GameController.Instance.FinishLevel();
        }
    }

    public override void Lose()
    {
        if (End())
        {
            Run(ShowLoss());
        }
    }

    public override void ShowHint()
    {
        if (!HasHint)
        {
            return;
        }

        switch (hintType)
        {
            case HintType.Text:
                HintPanel.Instance.SetUp(Localization.Get($"/Hint/Level{LevelManager.Instance.currentLevel}"), false);
                break;
            case HintType.Image:
                HintPanel.Instance.SetUp(hintSprite!, false);
                break;
            case HintType.Other:
                HintListeners.Value!();
                break;
            case HintType.Anim:
                dynamicContent!.GetInChildren<StampObjControll>().OpenHint();
                break;
            // The key is the enum member's name, as in /Hint/TwoCard, so renaming a member changes
            // the text looked up.
            default:
                HintPanel.Instance.SetUp(Localization.Get($"/Hint/{hintType}"), false);
                break;
        }
    }

    /// <summary>
    /// The heart is spent before the pause, so stopping the routine during it skips only GameOver.
    /// </summary>
    static IEnumerable<Wait> ShowLoss()
    {
        HeartManager.Instance.UseHeart();
        SoundManager.Instance.PlaySFX(SoundManager.Instance.soundPrefab.GetLoseClip(), LoseVolume, 0);
        yield return Wait.Seconds(LoseSeconds);
        GameController.Instance.GameOver();
    }
}
