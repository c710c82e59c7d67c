/*
 * Keeps rage as a countdown: StartRage fills the counter, OnUpdate drains it through
 * Booster3Handle, and ShowRage switches the effects together with the flag behind the three static
 * multipliers. Those give 1 outside rage, so callers can multiply by them at any time.
 */
namespace Flagfall.Game;

// Rage, which speeds up everything that the player waits for.
public sealed partial class BoosterManager
{
    const int SkillBoost = 4, FoodBoost = 2, SpawnBoost = 5;
    const string RagePriceText = "2000";

    static readonly PerRun<bool> Raging = new();

    public bool isBooster3Active;
    public float counter;
    public int TimeBooster3 = 15;
    public Node[] booster3Effects = [];
    public Label booster3Text;
    public Image coinImg;

    /// <summary>
    /// The number now on the label, so the text is rebuilt only when it changes; -1 matches no
    /// running count and forces the first write.
    /// </summary>
    int shownSeconds;

    /// <summary>How many times as fast the tower skill recharges.</summary>
    public static int boosterArgs => Raging.Value ? SkillBoost : 1;

    /// <summary>How many times as fast food grows.</summary>
    public static int moneyArgs => Raging.Value ? FoodBoost : 1;

    /// <summary>How many times as fast the spawn buttons refill.</summary>
    public static int unitArgs => Raging.Value ? SpawnBoost : 1;

    protected override void OnUpdate()
    {
        if (isBooster3Active)
        {
            Booster3Handle();
        }
    }

    void StartRage()
    {
        VibrationController.instance.PlayLightImpact();
        Sounds.PlaySoundEffect2(SFX_2.Booster3);
        (isBooster3Active, counter, shownSeconds) = (true, TimeBooster3, -1);
        ShowRage(true);
    }

    void Booster3Handle()
    {
        counter -= Time.Delta;
        isBooster3Active = counter >= 0;
        coinImg.Node.Active = !isBooster3Active;
        // Rounded to the nearest second: 14.6 left shows 15, and 0.4 shows 0 while rage still
        // runs.
        int seconds = (int)MathF.Round(counter);
        if (!isBooster3Active)
        {
            booster3Text.Text = RagePriceText;
            ShowRage(false);
            // Comes after isBooster3Active has turned false, since the rage slot is drawn as
            // running from that field.
            Visualize();
        }
        else if (seconds != shownSeconds)
        {
            (shownSeconds, booster3Text.Text) = (seconds, $"{seconds}");
        }
    }

    void ShowRage(bool on)
    {
        Raging.Value = boosterParticle[RageId].Node.Active = on;
        foreach (var effect in booster3Effects)
        {
            effect.Active = on;
        }
    }
}
