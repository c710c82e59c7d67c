/*
 * Runs the meteor as one tween sequence: DropMeteor starts the effect and the fall, Land sets off
 * the blast and the strike zones, and StopMeteor puts everything back. StopMeteor is also the
 * early end, reached through StopStrikes when a battle is set up. IsStriking reads the effect's
 * node, so that node must go off however the meteor ends.
 */
namespace Flagfall.Game;

// The meteor, which falls on the middle of the field.
public sealed partial class BoosterManager
{
    public const string ImpactTrigger = "hit";

    const int MeteorDamage = 500_000;
    const float FallTime = 1, DarkenTime = 0.5f, BrightenTime = 0.25f;
    const float MeteorShakeTime = 2, MeteorShakeStrength = 1;
    const float BlastSize = 9;

    static readonly Vector2 FallFrom = new(-6, 2), FallTo = new(0, -6);

    public Node meteors;

    /// <summary>The strike zones. They hang below the meteor's effect, and go off with it.</summary>
    public Projectile[] projectile = [];

    public Animator impactParticle;
    public Color tintColor;
    public Renderer background;

    Tween? meteorFall;

    void DropMeteor()
    {
        Sounds.PlaySoundEffect(SFX_2.Booster2);
        boosterParticle[MeteorId].Node.Active = meteors.Active = true;
        GameManager.Instance.playingCamController.Shake(MeteorShakeTime, MeteorShakeStrength);
        meteors.Position = FallFrom;
        // Darkening (0.5 s) and fall (1 s) run together, so Land comes at 1 s and StopMeteor at
        // 1.25 s.
        meteorFall = Node.Sequence()
            .Append(background.TintTo(tintColor, DarkenTime)).Join(meteors.MoveTo(FallTo, FallTime, Ease.InQuad))
            .Call(Land)
            .Append(background.TintTo(Color.White, BrightenTime))
            .Then(StopMeteor);
    }

    void Land()
    {
        VibrationController.instance.PlayHeavyImpact();
        meteors.Active = false;
        EffectManager.Instance.PlayExplostionEff(FallTo.X, FallTo.Y, BlastSize);
        impactParticle.Node.Position = FallTo;
        impactParticle.Trigger(ImpactTrigger);
        foreach (var zone in projectile)
        {
            zone.Setup(MeteorDamage, 0, 0, 0, 0, Vector2.UnitX, false);
        }
    }

    void StopMeteor()
    {
        // Cancelled first, so that a fall cut short does not land later; null until the first
        // drop.
        meteorFall?.Cancel();
        boosterParticle[MeteorId].Node.Active = meteors.Active = false;
        background.Color = Color.White;
        foreach (var zone in projectile)
        {
            zone.Node.Active = false;
        }
    }
}
