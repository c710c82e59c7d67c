/*
 * Plays a pack's levels by index, starting from the first each time. PlayPack sets the state that
 * ReplayPack loads from, so it has to come first.
 */
namespace Flagfall.Game;

// Playing through a pack. It books nothing on the main line.
public sealed partial class GameController
{
    const int PackMode = 1;

    public int currentPack;
    public int packLength;

    /// <summary>From 0.</summary>
    public int currentPackLevel;

    /// <summary>
    /// PrepareLevel turns this off when a main-line level starts; going back to the menu does not.
    /// </summary>
    bool isPlayingPack;

    public bool ISPACK => isPlayingPack;

    /// <summary>
    /// The index starts at 0, so in a pack of 5 the last level is 4, as 4 + 1 &gt;= 5.
    /// </summary>
    public bool IsLastOfPack => ISPACK && currentPackLevel + 1 >= packLength;

    public void PlayPack(int packId, int packLength)
    {
        Prefs.SetInt(Pack.CurrentKey, packId);
        if (ResultPanel.Instance.Node.Active)
        {
            ResultPanel.Instance.Close();
        }

        (currentPack, this.packLength, currentPackLevel, isPlayingPack) = (packId, packLength, 0, true);
        ReplayPack();
    }

    public void NextLevelPack()
    {
        if (IsLastOfPack)
        {
            return;
        }

        currentMode = GameMode.Classic;
        currentPackLevel++;
        ReplayPack();
    }

    public void ReplayPack()
    {
        BeginPlay();
        ResetLevel();
        levelManager.SetUp(currentPackLevel, PackMode, currentPack);
    }

    public void BackToPacks()
    {
        ToIQPackMenu();
        MenuController.Instance.SetUp();
        LevelPackManager.Instance.SetUp();
    }

    void BookPackLevel()
    {
        // Wins before the last level save nothing.
        if (IsLastOfPack)
        {
            Prefs.SetFlag(Pack.DoneKey(currentPack));
        }
    }
}
