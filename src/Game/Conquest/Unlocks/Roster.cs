namespace Flagfall.Game;

/// <summary>What the screens of progress ask of a unit.</summary>
public static class Roster
{
    extension(UnitStatsData unit)
    {
        public string NameKey => $"/Unit/N{unit.id}";

        public int UnlockPrice => UpgradeManager.MemberPrice(unit.upgradeCost[0]);

        public int TopLevel => unit.upgradeCost.Length;

        /// <summary>-1 while it is hidden, 0 when it is ready to unlock, else its level.</summary>
        public int SavedLevel => Math.Min(PrefInfo.GetUnitLevel(unit.id), unit.TopLevel);

        /// <summary>Makes the unit the player's; one that already is keeps its level.</summary>
        public void Grant() => PrefInfo.SetUnitLevel(unit.id, Math.Max(1, unit.SavedLevel));
    }
}
