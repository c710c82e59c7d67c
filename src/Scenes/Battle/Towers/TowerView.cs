/*
 * Assembles a tower's node tree and hands its pieces to a Tower component. The pictures, flag and
 * smoke sit under "Looks", which is mirrored for the enemy and shaken on a hit; the collider, gate
 * and health crest sit outside it, so they neither flip nor shake, and the first two get their
 * side from a sign. After that the rig's events drive the flag and smoke through Settle. The
 * player's tower also gets an air strike and a range mark, which need the finished tower or its
 * node.
 */
namespace Flagfall.Scenes;

/// <summary>Builds a side's tower, and for the player its air strike and the mark of the strike's reach.</summary>
static class TowerView
{
    /// <summary>
    /// Height of the tower's foot in the side's own space; the crest, gate and collider are
    /// measured from there.
    /// </summary>
    const float GroundY = -5.9f;
    /// <summary>
    /// Turns the rigs' pixels into world units: the tip at 374 pixels stands about 3.44 units above
    /// the foot.
    /// </summary>
    const float UnitsPerPixel = 0.0092f;
    /// <summary>
    /// Base drawing order of the tower. The flag and the range pin take one less and the range line
    /// two less; the strike uses SkyOrder, with the plane one above its bombs and wave.
    /// </summary>
    const int Order = 500;
    const int SkyOrder = 820;
    const int Bombs = 6;

    // The gate stands just inside the front, so that whoever comes out of it is hit before the tower is.
    // The body trails behind like a unit's, for the same reason.
    const float Front = 1.2f;
    static readonly Vector2 Gate = new(1, -0.15f);
    static readonly Vector2 Body = new(5, 6);

    // The bar and the number over the roof, in the crest that keeps them whole on the screen and clear of the HUD.
    const float CrestHeight = 4.6f;
    const float NumberHeight = 0.42f;
    static readonly Vector2 BarSize = new(2.3f, 0.32f);
    static readonly Vector2 NumberBox = new(360, 56);

    /// <summary>
    /// The side must be known when this runs, since it picks the rig, facing, target layer and
    /// collider offset. The returned tower is already attached to its node.
    /// </summary>
    public static Tower Build(Node side, bool isPlayer)
    {
        // Direction towards the opponent. The player's collider is centred at 1.2 - 2.5 = -1.3 and
        // spans -3.8 to 1.2; the enemy's is the mirror image, -1.2 to 3.8.
        float ahead = isPlayer ? 1 : -1;
        var node = side.AddChild(isPlayer ? "PlayerTower" : "EnemyTower").At(0, GroundY);
        node.Join(isPlayer);
        var looks = node.AddChild("Looks");
        looks.FacesLeft = !isPlayer;
        var model = AddRig(looks, "Model", isPlayer ? TowerRigs.PlayerTower : TowerRigs.EnemyTower, Order);
        // Given in the rig's pixels, so about 3 units to either side and 5.7 up.
        model.Extent = new(new(-330, -40), new(330, 620));
        var sound = node.Add(new SoundSource
        {
            audioSource = node.Add<AudioSource>(),
            onDamaged = Clip.Named("tower/hit"),
            onDead = Clip.Named("tower/fall"),
            onSkill = Clip.Named("tower/plane"),
            speedUpSkill = Clip.Named("tower/plane-fast"),
        });
        model.Node.Add<Visibility>();
        model.Node.Add(new SoundSourceHelper { soundSource = sound });
        model.Node.Add(new TowerCheckVisible { isPlayer = isPlayer });

        var crest = AddCrest(node);
        var tower = node.Add(new Tower
        {
            model = model,
            flag = AddFlag(looks, model, isPlayer ? Theme.Blue : Color.Hex("#ff6a5e")),
            health = UnitView.AddHealth(node, crest, BarSize.X, BarSize.Y),
            healthText = AddHealthText(crest),
            col2D = node.Add(new BoxCollider { Size = Body, Offset = new(ahead * (Front - Body.X / 2), 0.5f) }),
            spawnUnitPoint = node.AddChild("Gate").At(ahead * Gate.X, Gate.Y),
            targetLayerMask = LayerMask.Of(isPlayer ? Layers.Enemy : Layers.PlayerUnit),
            soundSource = sound,
            animator = AddShudder(looks),
            smoke1 = Effects.Smoke(looks.AddChild("Smoulder").At(-0.6f, 2.4f)),
            smoke2 = Effects.Smoke(looks.AddChild("Blaze").At(0.6f, 2.6f), burning: true),
            lerpColor1 = Theme.Green,
            lerpColor2 = Color.Hex("#ff7a2e"),
            alarmColor = Color.Hex("#ff5a5a"),
        });
        tower.health.enemyColor = Theme.Green;
        tower.health.redBar.Color = Theme.Red;
        // Subscribed only once the tower exists, because Settle reaches the flag and smoke through
        // it.
        model.Fired += name => Settle(tower, name);
        if (isPlayer)
        {
            tower.skill = AddAirStrike(tower);
            tower.baseRange = AddRangeMark(node);
        }

        return tower;
    }

    static Rig AddRig(Node parent, string name, RigData figure, int order, string? loop = null) =>
        parent.AddChild(name).Add(new Rig { Data = figure, RestClip = loop, UnitsPerPixel = UnitsPerPixel, Order = order });

    /// <summary>
    /// Placed at the model's "tip" once, at build time. It is a separate rig and does not follow
    /// the tip's later movement, which is why Settle has to start its fall.
    /// </summary>
    static Rig AddFlag(Node looks, Rig model, Color color)
    {
        var flag = AddRig(looks, "Flag", TowerRigs.Flag(color), Order - 1, "flag");
        flag.Node.At(model.PositionOf("tip"));
        return flag;
    }

    /// <summary>The flag and the smoke follow what the tower's own clips tell.</summary>
    static void Settle(Tower tower, string happening)
    {
        if (happening == "collapse")
        {
            tower.flag.Play("fall");
            tower.flag.Queue("surrender", loop: true);
            tower.smoke1.Stop();
            tower.smoke2.Stop();
        }
        else if (tower.flag.Current().Name != "flag")
        {
            // Reached for any event but "collapse", in practice the "stand" of idle1. The check on
            // the current clip lets a flag that is already waving go on without being set back
            // mid-wave.
            tower.flag.Restart();
        }
    }

    static Node AddCrest(Node tower)
    {
        var crest = tower.AddChild("Crest").At(0, CrestHeight);
        var number = NumberBox / Picture.PixelsPerUnit;
        // Half the wider of bar and number, and the number's top edge. With the lower corner at
        // half the bar's height below zero, the area covers both.
        var top = new Vector2(MathF.Max(BarSize.X, number.X) / 2, NumberHeight + number.Y / 2);
        crest.Add(new ClearOfOverlays { Area = new(new(-top.X, -BarSize.Y / 2), top) });
        return crest;
    }

    static Label AddHealthText(Node crest)
    {
        // The canvas is laid out in pixels and scaled back to units, so the box has the same size
        // that AddCrest reckons with.
        var canvas = crest.AddChild("Health").At(0, NumberHeight).Sized(NumberBox.X, NumberBox.Y).Scaled(1 / Picture.PixelsPerUnit);
        canvas.Add(new Canvas { Order = UnitView.BarOrder });
        return canvas.AddLabel(Theme.Text.Small with { Size = 38 });
    }

    static Animator AddShudder(Node looks)
    {
        var animator = looks.Add<Animator>();
        animator.AddState("still", pose: _ => looks.Scaled(1));
        // Three half swings that die away, zero at both ends so the pose meets "still" without a
        // jump. At t = 1/6 the scale is about (1.029, 0.975), at t = 1/2 about (0.983, 1.015).
        animator.AddState("hit", 0.22f, t => looks.Scale = Vector2.One + new Vector2(0.035f, -0.03f) * float.SinPi(3 * t) * (1 - t));
        animator.OnTrigger("hit", "hit");
        return animator;
    }

    /// <summary>
    /// Needs a tower whose model is set. The plane and bombs wait under a hidden node, while the
    /// wave hangs on the tower's node and is hidden separately, so showing the one does not show
    /// the other.
    /// </summary>
    static AnimSkill AddAirStrike(Tower tower)
    {
        var node = tower.Node.AddChild("AirStrike").Hidden();
        var plane = AddRig(node, "Plane", TowerRigs.Plane, SkyOrder + 1, "fly");
        // The skin is read when the plane is shown, not when it is built, so it matches what the
        // tower wears by then.
        plane.Node.At(0, 4.3f).Scaled(1.25f).OnShown(() => plane.Skin = tower.model.Skin);

        // The strike carries on past the edge of the screen, so as far as being seen goes, it spans the field.
        var shock = AddRig(tower.Node, "Shock", TowerRigs.Shock, SkyOrder, "roll");
        shock.Extent = Rect.Around(Vector2.Zero, new(8000, 600));
        var wave = shock.Node.Hidden();
        wave.Layer = Layers.PlayerProjectile;
        wave.Add<Visibility>();
        // The box reaches from -1 to 0, so its leading edge is the wave's own position, with the
        // smoke trailing behind it.
        wave.Add(new BoxCollider { Size = new(1, 4), Offset = new(-0.5f, 0), IsTrigger = true });

        return node.Add(new AnimSkill
        {
            plane = plane.Node,
            thans = [.. Enumerable.Range(0, Bombs).Select(_ => AddBomb(node))],
            startPos = -12,
            endPos = 72,
            projectile = wave.Add<Projectile>(),
            bombAudioSource = tower.Node.Add<AudioSource>(),
            bombClip = Clip.Named("tower/bomb"),
        });
    }

    static Node AddBomb(Node strike)
    {
        var bomb = strike.AddSprite("Bomb", "towers/bomb", SkyOrder).Node.Hidden();
        // The bomb tips over as it enters, from 70 degrees to 15, passing 42.5 halfway.
        return bomb.Entering(0, 0.5f, t => bomb.Rotation = float.Lerp(70, 15, t));
    }

    /// <summary>
    /// Shown or hidden as a whole, with the opacity as a second switch: the mark is seen only while
    /// both allow it.
    /// </summary>
    static Node AddRangeMark(Node tower)
    {
        var mark = tower.AddChild("SkillRange").Hidden();
        mark.AddSprite("RangeLine", "towers/range-line", Order - 2).Node.At(0, -0.6f);
        mark.AddSprite("RangePin", "towers/range-pin", Order - 1).Node.At(0, 1.4f).Bobbing(0.08f);

        // It belongs to the skill's button, and goes with it when the battle is over.
        return mark.Tracking(() => mark.Opacity = GameUI.Instance.ShowsBattle ? 1 : 0);
    }
}
