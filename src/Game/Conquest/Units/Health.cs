namespace Flagfall.Game;

/// <summary>A unit's health, and its bar: the green fill drops first and the red one follows.</summary>
public sealed class Health : Component
{
    const float BarTime = 0.2f;

    // A unit's bar goes again after a lull, so that a crowd shows only the bars of those being hit. A tower keeps its own.
    const float ShownAfterHit = 2.5f;
    const float FadeTime = 0.3f;

    public int health;
    public float maxHealth;
    public Color defaultHealthColor;
    public Color enemyColor;
    public Image redBar;
    public Image greenBar;
    public Node mainCanvas;

    float greenFrom;
    float redFrom;
    float sinceHit;
    Tween? recolouring;

    /// <summary>A tower's health is read from its bar throughout the battle.</summary>
    bool isTower;

    public bool IsDead => health <= 0;

    public float Fraction => health / maxHealth;

    /// <param name="unitLevel">0 for a tower, whose bar shows from the start.</param>
    public void Setup(int listedHealth, int unitLevel)
    {
        maxHealth = health = UpgradeManager.UpgradedUnitStats(listedHealth, unitLevel);
        greenBar.Fill = redBar.Fill = 1;
        recolouring?.Cancel();
        greenBar.Color = Node.IsEnemys() ? enemyColor : defaultHealthColor;
        isTower = unitLevel == 0;
        mainCanvas.Active = isTower;
        mainCanvas.Opacity = 1;
        Enabled = false;
    }

    public void GetHit(int damage)
    {
        health = Math.Max(0, health - damage);
        mainCanvas.Active = Enabled = !IsDead;
        mainCanvas.Opacity = 1;
        (greenFrom, redFrom, sinceHit) = (greenBar.Fill, redBar.Fill, 0);
    }

    public void LerpColorBar(Color color)
    {
        recolouring?.Cancel();
        recolouring = greenBar.TintTo(color, BarTime);
    }

    public void OffMainCanvas() => mainCanvas.Active = false;

    // A crowd takes several hits a frame, too many for a pair of tweens each. The component runs only while the bar moves.
    protected override void OnUpdate()
    {
        sinceHit += Time.Delta;
        greenBar.Fill = float.Lerp(greenFrom, Fraction, Tween.DefaultEase.At(sinceHit / BarTime));
        redBar.Fill = float.Lerp(redFrom, Fraction, Tween.DefaultEase.At(sinceHit / BarTime - 1));
        if (isTower)
        {
            Enabled = sinceHit < 2 * BarTime;
            return;
        }

        mainCanvas.Opacity = Maths.Clamp01((ShownAfterHit + FadeTime - sinceHit) / FadeTime);
        mainCanvas.Active = Enabled = sinceHit < ShownAfterHit + FadeTime;
    }
}
