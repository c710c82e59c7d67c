namespace Flagfall.Game;

/// <summary>The text frames of the tutorials, in the order of <see cref="TutorialController.tutText"/>.</summary>
public enum TutorialFrame
{
    EnemyTower,
    Spawn,
    Food,
    FoodUpgrade,
    Skill,
    OpenUpgrades,
    PickUnit,
    BuyUpgrade,
    Tornado,
    Meteor,
    Rage,
    SwipeRows,
    SwapButton,
    Invaded,
    TroopsSent,
}
