/*
 * Shortcuts for testing: they overwrite the saved level or player level, or bring down one side's
 * tower.
 */
namespace Flagfall.Game;

// What the developer buttons do.
public sealed partial class GameManager
{
    const float ShiftedSeconds = 86;

    public TextField? levelHackText;

    public void LevelHack()
    {
        if (int.TryParse(levelHackText?.Text, out int level))
        {
            PrefInfo.SetTotalUnlockedLevel(level, GameMode.Classic);
        }
    }

    public void HackPlayerLevel(int level) => PrefInfo.SetPlayerLevel(level);

    public void WinShift() => Topple(botController.tower);

    public void LoseShift() => Topple(playerController.tower);

    void Topple(Tower tower)
    {
        // Set before the tower dies, because the reward is worked out from this clock.
        timeCounting = ShiftedSeconds;
        tower.DieNow();
    }
}
