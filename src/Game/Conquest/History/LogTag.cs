/*
 * Fills one history row and offers a rematch for a lost battle. BattleLogUI reuses rows as the
 * list scrolls, so SetTag has to overwrite whatever the previous battle left behind. UpdateState
 * stands apart because the list also calls it on opening, when a land may have been defeated since
 * the row was filled.
 */
namespace Flagfall.Game;

/// <summary>One row of the battle history.</summary>
public sealed class LogTag : Component
{
    public Picture winTag;
    public Picture loseTag;
    public Color winColor;
    public Color loseColor;
    public Image tag;
    public Label titleText;
    public Label enemyName;
    public Label mode;
    public Label kill;
    public Label summons;
    public Label times;
    public Label date;
    public Button btn;
    public Rig icoEnemy;

    /// <summary>The id of the land that was attacked.</summary>
    public int battleLogID;

    public BattleLog? Shown { get; private set; }

    /// <summary>
    /// False for a row that holds no battle yet.
    /// </summary>
    bool Won => Shown?.status == (int)BattleLogStatus.Victory;

    public void SetTag(BattleLog log)
    {
        (Shown, battleLogID) = (log, log.enemyID);
        // Won reads Shown, so the log has to be stored before this point.
        tag.Picture = Won ? winTag : loseTag;
        titleText.Key = Won ? "/GameResult/Victory" : "/GameResult/Defeat";
        titleText.Color = kill.Color = summons.Color = times.Color = Won ? winColor : loseColor;
        enemyName.Key = WorldMapHandler.Instance.GetCountryData(battleLogID)?.PlaceKey;
        // Any number other than Classic reads as Ranked.
        mode.Text = log.mode == (int)GameMode.Classic ? "Classic" : "Ranked";
        kill.Text = $"{log.kill}";
        summons.Text = $"{log.summons}";
        times.Text = log.times;
        date.Text = log.date;
        icoEnemy.Wear(battleLogID);
        UpdateState();
    }

    public void UpdateState() => btn.Node.Active = !Won && !WorldMapHandler.Instance.CheckIfDefeated(battleLogID);

    public void Rematch()
    {
        // Attack takes no argument, so the land is put in place before the call.
        WorldMapHandler.Instance.onHolingComponent = WorldMapHandler.Instance.GetCountryData(battleLogID);
        ChoosingComponentUI.Instance.Attack();
        BattleLogUI.Instance.Close();
    }
}
