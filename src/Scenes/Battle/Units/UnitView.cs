using System.Globalization;

namespace Flagfall.Scenes;

/// <summary>The template of a pooled battle unit. Any one of them can be dressed as any unit of either side.</summary>
static class UnitView
{
    public const int BarOrder = 850;

    /// <summary>A ball's width on the field.</summary>
    const float Size = 1.08f;

    const int ShadeOrder = 450;
    const int BossTrack = 2;
    const float EyeHeight = 0.6f;

    /// <summary>A shot that goes farther than this leaves a tracer.</summary>
    const float LongShot = 6;

    /// <summary>The height bands are narrow, so a unit is drawn this much farther from their middle than it stands.</summary>
    const float ExtraDepth = 2;

    const float MiddleOfBands = -6.2f;

    /// <summary>Units look from slightly different places, so that a rank of one kind does not stop on a single spot.</summary>
    const float Stagger = 0.34f;

    // The body is tall enough for every height band and for both sides' area boxes. It trails far behind the ball,
    // since an area blow only begins half its reach away and must not pass over a foe who has come close.
    const float Front = 0.5f;
    static readonly Vector2 Body = new(3.4f, 4);

    /// <summary>From a boss's hat to the farthest shell burst.</summary>
    static readonly Rect Extent = new(new(-400, -100), new(1400, 700));

    public static Node Build()
    {
        var node = new Node("Unit");

        // A crowd of units is most of the tree, and nothing on them answers the pointer, which can then pass them by.
        node.Add(new Group { BlocksPointer = false });
        var looks = node.AddChild("Looks");
        var sound = node.Add(new SoundSource { audioSource = node.Add(new AudioSource { Bus = AudioBus.Crowd }) });
        var shade = looks.AddSprite("Shade", "ball/shadow", ShadeOrder, Size);
        shade.Node.Add<Visibility>();
        shade.Node.Add(new SoundSourceHelper { soundSource = sound });
        var bossIcon = looks.AddChild("BossRing");
        bossIcon.AddSprite("Ring", "units/aura", ShadeOrder + 1).Node.Pulsing();
        var facing = node.AddChild("Facing");
        var shot = facing.AddSprite("Shot", "units/bullet");
        var single = node.Add<SingleAttack>();

        var unit = node.Add(new CommonUnit
        {
            model = looks.AddChild("Model").Add(new Rig { UnitsPerPixel = Size / Ball.Diameter, Extent = Extent }),
            health = AddHealth(node, looks),
            col2D = node.Add(new BoxCollider { Size = Body }),
            attackPoint = facing.AddChild("AttackPoint"),
            movement = node.Add<Movement>(),
            passiveSkill = node.Add<PassiveSkill>(),
            singleAttack = single,
            multiAttack = node.Add<AoeAttack>(),
            soundSource = sound,
            shade = shade.Node,
            bossIcon = bossIcon,
            bossPar = Effects.Aura(looks, size: 1.3f),
            allUnitElement = [looks],
            projectile = shot,
        });
        AddFlight(unit, single);
        unit.Dressed += () => Fit(unit, looks, facing);
        return node;
    }

    /// <summary>Gives a unit or a tower its health, with a bar in the world.</summary>
    public static Health AddHealth(Node owner, Node parent, float width = 0.8f, float height = 0.16f)
    {
        const float Rim = 0.045f;
        var bar = parent.AddChild("Bar").Sized(width, height);
        bar.Add(new Canvas { Order = BarOrder });
        Fill("Track", Theme.Ink, 0);
        return owner.Add(new Health
        {
            mainCanvas = bar,
            redBar = Fill("Loss", Theme.Gold, Rim),
            greenBar = Fill("Left", Theme.Green, Rim),
            defaultHealthColor = Theme.Green,
            enemyColor = Theme.Red,
        });

        Image Fill(string name, Color color, float margin)
        {
            var image = bar.AddImage(name, margin > 0 ? Shapes.Tube : Shapes.Capsule, color);
            image.Node.Stretch(margin);
            return image;
        }
    }

    static void AddFlight(CommonUnit unit, SingleAttack attack)
    {
        var shot = unit.projectile.Node.Scaled(0.7f).Hidden();
        var animator = attack.projectileAnimator = shot.Add<Animator>();
        var tip = shot.AddChild("Tip");
        unit.projectileCol = tip.Add(new CircleCollider { Radius = 0.05f, IsTrigger = true });
        tip.Add(new UnitProjectile { animator = animator });
        var muzzle = Vector2.Zero;
        animator.AddState("off");
        animator.OnTrigger("off", "off");
        foreach (var row in Army.Units.stats.Where(row => row.assets.HasEvent("shot")))
        {
            string id = row.id.ToString(CultureInfo.InvariantCulture);
            float reach = row.attackRange / UnitStatsData.StepsPerUnit + Front;
            animator.AddState(id, row.attackSpeed / 100, t => Fly(t, reach)).AtEnd(() => shot.Active = false);
            animator.OnTrigger(id, id);
        }

        void Fly(float t, float reach)
        {
            if (t == 0)
            {
                muzzle = unit.model.PositionOf("muzzle");
                unit.projectile.Picture = reach > LongShot ? "units/tracer" : "units/bullet";
            }

            shot.At(float.Lerp(muzzle.X, reach, t), muzzle.Y);
        }
    }

    static void Fit(CommonUnit unit, Node looks, Node facing)
    {
        if (unit.isBoss)
        {
            unit.model.Play("boss", loop: true, BossTrack);
        }

        float ahead = unit.AttackDirection.X;
        facing.FacesLeft = ahead < 0;
        facing.LocalPosition = looks.LocalPosition = new(0, (unit.Node.Position.Y - MiddleOfBands) * ExtraDepth);
        unit.attackPoint!.At(Rng.Range(-Stagger, Stagger), EyeHeight - facing.LocalPosition.Y);
        unit.col2D.Offset = new(ahead * (Front - Body.X / 2), EyeHeight);

        // The bigger the figure, the higher its top, and so the wider its shadow and its bar.
        var top = unit.model.PositionOf("top");
        float bulk = top.Y / (Size * 1.25f);
        unit.health.mainCanvas.At(top.X * ahead, top.Y + (unit.isBoss ? 0.6f : 0)).Scaled(unit.isBoss ? 1.5f : 1);
        unit.shade.Scaled(bulk);
    }
}
