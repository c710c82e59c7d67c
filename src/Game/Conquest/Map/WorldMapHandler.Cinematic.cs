/*
 * Plays the conquest as one routine, which SetupForChoosingAttackCountry starts when the held land
 * turns out to be owned. CinematicAfterPlay stages both balls, waits in turn for the stand-off,
 * the charge, KnockOut and Claim, then resumes the invasions and redraws the map. While it runs,
 * IsPlayingCinematic makes UpdateMap and HoldingEnemy return early; StopCinematic cuts it short.
 */
namespace Flagfall.Game;

// The conquest: the player's ball knocks the defender off a land that was just won, and the land changes colour.
public sealed partial class WorldMapHandler
{
    const float StandOffTime = 1;
    const float WindUpTime = 0.3f;
    const float ChargeTime = 1;
    const float FlightTime = 1;
    const float ClaimTime = 0.5f;
    const float FlightSpin = -900;

    /// <summary>
    /// Offsets from the won land's centre. The attacker starts at the height of PlayerBallOffset,
    /// so its charge runs level from x = -1 to 0.
    /// </summary>
    static readonly Vector2 AttackerStart = new(-1, -0.5f);
    static readonly Vector2 DefenderStart = new(0.5f, -0.5f);
    static readonly Vector2 FlightEnd = new(10, 10);

    public Rig? defenderBall;
    public Particles cloudPar;

    Routine? cinematic;
    Tween? claiming;

    public bool IsPlayingCinematic => cinematic is { IsRunning: true };

    public IEnumerable<Wait> CinematicAfterPlay(CountryData won)
    {
        var centre = CentreOf(won.id);
        var attacker = myBall = PlaceBall(centre + AttackerStart, PrefInfo.GetFirstCountry(), hostile: false)!;
        var defender = defenderBall = PlaceBall(centre + DefenderStart, won.id, hostile: true)!;
        defender.Node.FacesLeft = true;
        // Let go here, or the next setup of the map would find the land still held and play its
        // conquest again.
        onHolingComponent = null;
        ShowAllAdj();
        // ShowAllAdj has just stood balls on the neighbouring targets. They are shrunk to nothing
        // here and grow back in Claim.
        var onlookers = PoolingSystem.Instance.skeletonAnimations
            .Where(ball => ball.Node.Active && ball != attacker && ball != defender)
            .ToList();
        onlookers.ForEach(ball => ball.Node.Scaled(0));
        // ShowAllAdj gives neighbours their own colours, owned ones included, so the home colour
        // goes back on. The won land then returns to its old colour, for Claim to tint.
        PaintOwnedLands();
        Paint(won.id, ColorOf(won));
        cameraController.CameraFocusOn(attacker.Node, Vector2.One);
        yield return Wait.Seconds(StandOffTime);

        attacker.Play("attack");
        attacker.Queue("idle2", loop: true);
        yield return Wait.Seconds(WindUpTime);

        PlayUnlessUpgrading(SFX_2.KOJump);
        yield return Wait.For(attacker.Node.MoveTo(centre + PlayerBallOffset, ChargeTime, Ease.InOutCubic));

        GetRandomCountryCouldAttack();
        yield return Wait.For(KnockOut(defender, won));
        yield return Wait.For(Claim(won, onlookers));

        // Cleared from inside the routine, because UpdateMap does nothing while IsPlayingCinematic
        // holds.
        cinematic = null;
        ResumeInvasions();
        UpdateMap();
        ChoosingComponentUI.Instance.ShowPopup();
    }

    static void PlayUnlessUpgrading(SFX_2 sound)
    {
        if (!UpgradeUI.Instance.Node.Active)
        {
            SoundController.instance.PlaySoundEffect(sound);
        }
    }

    static void ResumeInvasions()
    {
        var invasions = AutoInvadingSystem.Instance;
        invasions.Setup();
        invasions.UpdateData();
        invasions.OnWaitInvadingInvoke();
        invasions.ShowVisual();
    }

    /// <summary>
    /// Returns the defender's move for the routine to wait on; the cloud flies the same path with
    /// the same time and easing.
    /// </summary>
    Tween KnockOut(Rig defender, CountryData won)
    {
        PlayUnlessUpgrading(SFX_2.KOSmoke);
        PlayUnlessUpgrading(SFX_2.KOHit);
        var faraway = CentreOf(won.id) + FlightEnd;
        cloudPar.Node.Position = defender.Node.Position;
        cloudPar.Play();
        cloudPar.Node.MoveTo(faraway, FlightTime, Ease.InQuad);
        defender.Play("SOS", loop: true);
        defender.Node.RotateBy(FlightSpin, FlightTime, Ease.Linear);
        var flight = defender.Node.MoveTo(faraway, FlightTime, Ease.InQuad);
        LaunchFerries(won.id);
        return flight;
    }

    // Each crossing takes the camera, so the nearest goes last and the won land stays in view.
    void LaunchFerries(int wonLand)
    {
        foreach (var boat in boats.OrderByDescending(boat => Vector2.Distance(boat.Node.Position, CentreOf(wonLand))))
        {
            boat.PlayCrossing(wonLand);
        }
    }

    Tween Claim(CountryData won, List<Rig> onlookers)
    {
        ChoosingComponentUI.Instance.Setup();
        claiming = getLandSprite(won.id).TintTo(HomeColor, ClaimTime);
        onlookers.ForEach(ball => ball.Node.ScaleTo(BallScale, ClaimTime, Ease.OutBack));
        defenderBall!.Node.Active = false;
        // The ball stands at the centre plus PlayerBallOffset, so taking that off gives the centre
        // again, and the mark ends 0.75 above it.
        ShowPlayerMark(myBall!.Node.Position - PlayerBallOffset + PlayerMarkOffset);
        HandOverToPlayer();
        if (TutorialController.Instance.tutorialOnRun)
        {
            LevelUpUI.Instance.Setup();
        }

        return claiming;
    }

    // Its last step would otherwise bring the home screen back over whatever the player has gone on to.
    void StopCinematic()
    {
        cinematic?.Stop();
        claiming?.Cancel();
    }
}
