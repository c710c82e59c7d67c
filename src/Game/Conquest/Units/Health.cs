namespace Flagfall.Game;

/// <summary>A unit's health, and its bar: the green fill drops first and the red one follows.</summary>
public sealed class Health : Component
{
    const float BarTime = 0.2f;

    // A unit's bar shows for a moment after a hit, and then only on the few of its side that are hurt the most, so that
    // the front of a crowd, where everyone is being hit, is not a ladder of bars. A tower keeps its own.
    const float ShownAfterHit = 1.5f;
    const int BarsASide = 3;
    const float FadeInTime = 0.1f;
    const float FadeOutTime = 0.3f;

    static readonly PerRun<List<Health>> Hurt = new(() => []);
    static readonly PerRun<Cutoffs> MostHurt = new(() => new());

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

    bool isEnemy;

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
        isEnemy = Node.IsEnemys();
        mainCanvas.Active = isTower;
        mainCanvas.Opacity = 1;
        Enabled = false;
    }

    public void GetHit(int damage)
    {
        health = Math.Max(0, health - damage);
        // A bar that is not showing yet comes in only if its unit is among the most hurt.
        mainCanvas.Opacity = isTower ? 1 : mainCanvas.Active ? mainCanvas.Opacity : 0;
        mainCanvas.Active = Enabled = !IsDead;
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

        bool shows = sinceHit < ShownAfterHit && MostHurt.Value.Holds(this);
        float opacity = Maths.MoveTowards(mainCanvas.Opacity, shows ? 1 : 0, Time.Delta / (shows ? FadeInTime : FadeOutTime));
        mainCanvas.Opacity = opacity;
        mainCanvas.Active = Enabled = sinceHit < ShownAfterHit || opacity > 0;
    }

    protected override void OnEnable()
    {
        if (!isTower)
        {
            Hurt.Value.Add(this);
        }
    }

    protected override void OnDisable() => Hurt.Value.Remove(this);

    /// <summary>The most hurt few of each side, of those hit a moment ago, found once a frame.</summary>
    sealed class Cutoffs
    {
        readonly Health?[] player = new Health?[BarsASide], enemy = new Health?[BarsASide];
        int frame = -1;

        public bool Holds(Health unit)
        {
            if (frame != Time.Frame)
            {
                frame = Time.Frame;
                Array.Clear(player);
                Array.Clear(enemy);
                foreach (var hurt in Hurt.Value)
                {
                    if (hurt.sinceHit < ShownAfterHit)
                    {
                        Keep(hurt.isEnemy ? enemy : player, hurt);
                    }
                }
            }

            return Array.IndexOf(unit.isEnemy ? enemy : player, unit) >= 0;
        }

        // The lowest few, in order; of two as hurt, the one found first.
        static void Keep(Health?[] lowest, Health unit)
        {
            int at = lowest.Length - 1;
            if (lowest[at] is { } last && unit.Fraction >= last.Fraction)
            {
                return;
            }

            for (; at > 0 && (lowest[at - 1] is null || lowest[at - 1]!.Fraction > unit.Fraction); at--)
            {
                lowest[at] = lowest[at - 1];
            }

            lowest[at] = unit;
        }
    }
}
