namespace Flagfall.Game;

/// <summary>What the screens of progress ask of a unit, and how they dress its figure.</summary>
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

    extension(Rig rig)
    {
        public void Wear(int landId) => rig.Skin = $"{Helper.GetSkin(landId)}";

        public void WearHome() => rig.Wear(PrefInfo.GetFirstCountry());

        /// <summary>Shows a unit under the player's flag, or only its black shape.</summary>
        public void ShowUnit(RigData figure, bool hidden = false)
        {
            (rig.Data, rig.Color) = (figure, hidden ? Color.Black : Color.White);
            rig.WearHome();
        }

        /// <summary>Plays a clip once and goes back to idling.</summary>
        public void Perform(string clip)
        {
            rig.Play(clip);
            rig.Queue("idle", loop: true);
        }
    }
}
