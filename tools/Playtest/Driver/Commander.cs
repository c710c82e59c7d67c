namespace Flagfall.Playtest;

/// <summary>
/// A plain, sensible player of battles, who acts only through the pointer: grows the food while the line holds, sends
/// each of the newest units in turn, and calls the plane in on a crowd.
/// </summary>
public sealed class Commander(Play game)
{
    const float ReactionTime = 0.3f;
    const float LongestBattle = 600;

    /// <summary>A foe this near the tower is met with whatever is at hand.</summary>
    const float DangerZone = 9;

    const int CrowdWorthAStrike = 3;
    const int KindsFielded = 6;

    readonly Dictionary<int, int> lastSent = [];
    int sent;

    static GameManager Battle => GameManager.Instance;

    static GameUI Hud => GameUI.Instance;

    static FoodManager Food => FoodManager.Instance;

    /// <summary>Fights until a tower falls, and tells whether it was the enemy's.</summary>
    public bool Fight()
    {
        while (Battle.isPlaying)
        {
            if (Battle.timeCounting > LongestBattle)
            {
                throw new PlayException($"The battle of level {GameManager.BattleLevel} is a stalemate.");
            }

            Act();
            game.Wait(ReactionTime);
        }

        return Battle.botController.tower.health.IsDead;
    }

    /// <summary>Fights for some seconds, or until something stops the battle.</summary>
    public void FightFor(float seconds)
    {
        for (float left = seconds; left > 0 && Battle.isPlaying && Time.Scale > 0; left -= ReactionTime)
        {
            Act();
            game.Wait(ReactionTime);
        }
    }

    /// <summary>Makes one decision.</summary>
    public void Act()
    {
        if (!Hud.ShowsBattle)
        {
            return;
        }

        bool outnumbered = Worth(Battle.enemiesUnit) > Worth(Battle.alliesUnit);
        bool inDanger = outnumbered && FoesWithin(DangerZone) > 0;
        if (Hud.skillBtn.Interactable && (inDanger || FoesWithin(AnimSkill.Reach) >= CrowdWorthAStrike))
        {
            game.Tap(Hud.skillBtn.Node);
        }
        else if (Food.currentFoodLevel < FoodManager.TopLevel && !inDanger && !(outnumbered && Battle.alliesUnit.Count == 0))
        {
            if (Food.CanUpgrade)
            {
                game.Tap(Hud.upgradeFoodBtn.Node);
            }
        }
        else if (Choose(inDanger) is { buttonState: SpawnUnitButton.State.Ready } button)
        {
            Send(button);
        }
    }

    static int Worth(List<CommonUnit> units) => units.Where(unit => !unit.health.IsDead).Sum(unit => unit.cost);

    static int FoesWithin(float distance) => Battle.enemiesUnit.Count(foe =>
        !foe.health.IsDead && foe.Node.Position.X - Battle.playerController.tower.Node.Position.X < distance);

    static int CostOf(SpawnUnitButton button) => Army.Units.stats[button.id].cost;

    /// <summary>The unit whose turn it is, which is worth saving up for unless there is no time.</summary>
    SpawnUnitButton? Choose(bool inDanger) => Hud.spawnUnitButtons
        .Where(button => PrefInfo.GetUnitLevel(button.id) > 0 && CostOf(button) <= (inDanger ? Food.currentFood : Food.maxFood))
        .TakeLast(KindsFielded)
        .Where(button => !button.isOnCoolDown)
        .MinBy(button => lastSent.GetValueOrDefault(button.id));

    void Send(SpawnUnitButton button)
    {
        var front = Hud.row1.Group.Interactable ? Hud.row1 : Hud.row2;
        if (button.Node.IsAtOrBelow(front.Rect))
        {
            game.Tap(button.Node);
            lastSent[button.id] = ++sent;
        }
        else
        {
            game.Tap(Hud.changeListBtn.Node).Wait(0.1f);
        }
    }
}
