namespace Flagfall.Game;

/// <summary>The three single-use aids of a battle, taken from a saved stock or bought on the spot: tornado, meteor and rage.</summary>
public sealed partial class BoosterManager : Singleton<BoosterManager>
{
    public const int TornadoId = 0, MeteorId = 1, RageId = 2;

    const int LastLevelWithoutBoosters = 5;
    const float UnlockTime = 0.25f;

    /// <summary>How far past the enemy's tower the tornado goes.</summary>
    public const float TornadoOvershoot = 3;

    /// <summary>How far the meteor's blast reaches on either side of the field's middle.</summary>
    public const float MeteorReach = 7.5f;

    public int booster1Cost;
    public int booster2Cost;
    public int booster3Cost;

    /// <summary>Each booster's effect, whose node is active for as long as the booster runs.</summary>
    public Particles[] boosterParticle = [];

    public BoosterSlot[] slots = [];
    public Node container;
    public Tornado tornado;

    /// <summary>The tornado or the meteor is on the field, which has room for only one of them.</summary>
    public bool IsStriking => boosterParticle[TornadoId].Node.Active || boosterParticle[MeteorId].Node.Active;

    static SoundController Sounds => SoundController.instance;

    public void Setup()
    {
        StopStrikes();
        ShowRage(false);
        container.Active = GameManager.BattleLevel > LastLevelWithoutBoosters;
        Visualize();
    }

    /// <summary>Ends the tornado and the meteor at once, so that neither reaches beyond its battle.</summary>
    public void StopStrikes()
    {
        tornado.Stop();
        StopMeteor();
    }

    public void Visualize()
    {
        foreach (var (id, slot) in slots.Index())
        {
            slot.Show(PrefInfo.NumBooster(id), PrefInfo.UnlockedBooster(id), running: id == RageId && isBooster3Active);
        }
    }

    public void UnlockBooster(int id)
    {
        PrefInfo.SetUnlockBooster(id);
        slots[id].ico.Grey = false;
        slots[id].lockIco.FadeTo(0, UnlockTime).Unscaled().Then(Visualize);
    }

    public void Booster1Start() => Use(TornadoId, Lesson.Tornado, booster1Cost, () =>
    {
        VibrationController.instance.PlayLightImpact();
        boosterParticle[TornadoId].Node.Active = true;
        tornado.Setup(GameManager.Instance.botController.tower.Node.Position.X + TornadoOvershoot);
        Sounds.PlaySoundEffect(SFX_2.Booster1);
    });

    public void Booster2Start() => Use(MeteorId, Lesson.Meteor, booster2Cost, DropMeteor);

    public void Booster3Start() => Use(RageId, Lesson.Rage, booster3Cost, StartRage);

    static bool Pay(int id, int price)
    {
        if (PrefInfo.NumBooster(id) > 0)
        {
            PrefInfo.AddNumBooster(id, -1);
            return true;
        }

        return Purchase.TryPay(price);
    }

    void Use(int id, int lesson, int price, Action effect)
    {
        Sounds.PlaySoundEffect(SFX_2.SkillBtnClick);
        if (!PrefInfo.UnlockedBooster(id) || (id != RageId && IsStriking))
        {
            return;
        }

        TutorialController.Instance.CompleteTut(lesson);
        if (Pay(id, price))
        {
            FireBaseManager.Instance.LogEvent($"Use_Booster_{id + 1:00}");
            effect();
        }

        Visualize();
    }
}
