/*
 * Places the player's tower for a battle, sends units out through it at their saved level for
 * food, and hands skill requests on to it.
 */
using System.Globalization;

namespace Flagfall.Game;

/// <summary>The player's side of a battle: its tower, and the units that the spawn buttons pay for.</summary>
public sealed class PlayerController : Component
{
    public LayerMask targetLayerMask;
    public Tower tower;

    public Tower GetTower() => tower;

    public void Setup(int health, float distance)
    {
        tower.Setup(health);
        Node.Active = true;
        // Half the distance goes to the left of zero: a distance of 20 puts the tower at x = -10.
        tower.Node.Position = tower.Node.Position with { X = -distance / 2 };
    }

    public void SpawnUnit(CommonUnit unit, int id)
    {
        // A saved level of 0 is raised to 1, and with five upgrade costs a 7 becomes 5. An empty
        // list would make Clamp throw.
        int topLevel = ResourceManager.Instance.unitStats.stats[id].upgradeCost.Length;
        tower.Deploy(unit, id, targetLayerMask, Math.Clamp(PrefInfo.GetUnitLevel(id), 1, topLevel), isBoss: false);
        unit.Node.Name = id.ToString(CultureInfo.InvariantCulture);
        FoodManager.Instance.ReduceFood(unit.cost);
    }

    public void TowerSkill() => tower.OnSkillTower();
}
