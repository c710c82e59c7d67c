namespace Flagfall.Playtest;

/// <summary>
/// A plain, sensible player of battles, who acts only through the pointer: grows the food while the line holds, shares
/// it among the units, and calls the plane in on a crowd.
/// </summary>
public sealed class Commander(Play game)
{
    const float ReactionTime = 0.2f;

    /// <summary>A battle that has lasted this long is going nowhere.</summary>
    const float LongestBattle = 420;

    /// <summary>A foe this near the tower is met with whatever is at hand.</summary>
    const float DangerZone = 9;

    const float MeteorRadius = 6;
    const int CrowdWorthAStrike = 3;
    const float BoosterPause = 6;

    /// <summary>How much of its share each kind of unit has had, by id. The one that is furthest behind is next.</summary>
    readonly float[] turns = new float[Army.Units.stats.Length];

    float nextBoosterAt;

    /// <summary>The kinds of unit that it fields, if it owns them.</summary>
    public Predicate<int> Fields { get; init; } = _ => true;

    /// <summary>How many boosters it may use.</summary>
    public int Boosters { get; init; }

    /// <summary>Whether it pays for a booster that is not in stock.</summary>
    public bool BuysBoosters { get; init; }

    public int BoostersUsed { get; private set; }

    static GameManager Battle => GameManager.Instance;

    static GameUI Hud => GameUI.Instance;

    static FoodManager Food => FoodManager.Instance;

    static float Gate => Battle.playerController.tower.Node.Position.X;

    static IEnumerable<CommonUnit> Foes => Battle.enemiesUnit.Where(foe => !foe.health.IsDead);

    IEnumerable<SpawnUnitButton> Barracks =>
        Hud.spawnUnitButtons.Where(button => PrefInfo.GetUnitLevel(button.id) > 0 && Fields(button.id));

    /// <summary>Fights until a tower falls, and tells whether it was the enemy's. From a stalemate it walks away.</summary>
    public bool Fight()
    {
        while (Battle.isPlaying && Battle.timeCounting < LongestBattle)
        {
            Act();
            game.Wait(ReactionTime);
        }

        if (Battle.isPlaying)
        {
            game.Until(() => !Battle.playingCamController._cineAtplay).Tap("Pause").Tap("Home").Tap("Yes");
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
        if (game.FollowLesson() || !Hud.ShowsBattle)
        {
            return;
        }

        bool outnumbered = Worth(Battle.enemiesUnit) > Worth(Battle.alliesUnit);
        bool inDanger = outnumbered && FoesWithin(DangerZone) > 0;
        if (Hud.speedBtn.Active && Time.Scale == 1)
        {
            game.Tap(Hud.speedBtn);
        }
        else if (Hud.skillBtn.Interactable && (inDanger || FoesWithin(AnimSkill.Reach) >= CrowdWorthAStrike))
        {
            game.Tap(Hud.skillBtn.Node);
        }
        else if (ChooseBooster(outnumbered, inDanger) is { } booster)
        {
            BoostersUsed++;
            nextBoosterAt = Battle.timeCounting + BoosterPause;
            game.Tap(TutorialController.Instance.boosterCanvases[booster].Node);
        }
        else if (NeedsMoreFood() && !(outnumbered && FoesWithin(-Gate) > 0))
        {
            if (Food.CanUpgrade)
            {
                game.Tap(Hud.upgradeFoodBtn.Node);
            }
        }
        else if (ChooseUnit(inDanger) is { buttonState: SpawnUnitButton.State.Ready } button)
        {
            Send(button);
        }
    }

    static int Worth(List<CommonUnit> units) => units.Where(unit => !unit.health.IsDead).Sum(unit => unit.cost);

    static int FoesWithin(float distance) => Foes.Count(foe => foe.Node.Position.X - Gate < distance);

    static int CostOf(SpawnUnitButton button) => Army.Units.stats[button.id].cost;

    /// <summary>There is no use in growing food faster than the barracks can eat it.</summary>
    bool NeedsMoreFood() => Food.currentFoodLevel < FoodManager.TopLevel
        && Food.foodGenerateSpeed < Barracks.Sum(button => CostOf(button) / button.coolDownSpawn);

    int? ChooseBooster(bool outnumbered, bool inDanger)
    {
        var boosters = BoosterManager.Instance;
        if (BoostersUsed >= Boosters || Battle.timeCounting < nextBoosterAt || boosters.IsStriking || !boosters.container.Active)
        {
            return null;
        }

        var inTheMiddle = Foes.Where(foe => MathF.Abs(foe.Node.Position.X) < MeteorRadius).ToList();
        bool worthAMeteor = inTheMiddle.Exists(foe => foe.isBoss) || (outnumbered && inTheMiddle.Count > CrowdWorthAStrike * 2);
        bool worthARage = !boosters.isBooster3Active && (BoostersUsed == 0 ? Food.currentFoodLevel > 0 : !NeedsMoreFood());
        bool worthATornado = inDanger && Foes.Count() > CrowdWorthAStrike;
        return worthAMeteor && CanUse(BoosterManager.MeteorId, boosters.booster2Cost) ? BoosterManager.MeteorId
            : worthARage && CanUse(BoosterManager.RageId, boosters.booster3Cost) ? BoosterManager.RageId
            : worthATornado && CanUse(BoosterManager.TornadoId, boosters.booster1Cost) ? BoosterManager.TornadoId
            : null;

        bool CanUse(int id, int price) =>
            PrefInfo.UnlockedBooster(id) && (PrefInfo.NumBooster(id) > 0 || (BuysBoosters && PrefInfo.GetCoin() >= price));
    }

    /// <summary>The unit whose turn it is, which is worth saving up for unless there is no time.</summary>
    SpawnUnitButton? ChooseUnit(bool inDanger) => Barracks
        .Where(button => !button.isOnCoolDown && CostOf(button) <= (inDanger ? Food.currentFood : Food.maxFood))
        .MinBy(button => turns[button.id] + Turn(button) / 2);

    /// <summary>Dear units come more rarely than cheap ones, and still get more of the food.</summary>
    static float Turn(SpawnUnitButton button) => MathF.Sqrt(CostOf(button));

    void Send(SpawnUnitButton button)
    {
        var front = Hud.row1.Group.Interactable ? Hud.row1 : Hud.row2;
        if (!button.Node.IsAtOrBelow(front.Rect))
        {
            game.Tap(Hud.changeListBtn.Node).Until(() => Hud.row1.Group.Interactable || Hud.row2.Group.Interactable || !Hud.ShowsBattle);
            return;
        }

        game.Tap(button.Node);
        turns[button.id] += Turn(button);
    }
}
