/*
 * Sets up the landscape, the camera and the opening banner of a battle. Install hangs the
 * landscape and camera rig on the battle field and hands the camera controller to the GameManager.
 * The banner goes on the HUD canvas instead, and the controller keeps its rig as
 * gameStartGraphics.
 */
using static Flagfall.Engine.Ease;

namespace Flagfall.Scenes;

/// <summary>What a battle is seen against and through: the landscape, the camera and the opening banner.</summary>
public static class BattleStage
{
    const int CameraPriority = 20;
    const int WidestView = 13;
    const float BannerTime = 2, BannerIn = 0.3f, BannerOut = 1.7f;

    /// <summary>
    /// The swords meet at 0.3 s, just as the clash ring reaches full opacity; the ribbon then opens
    /// until 0.6 s, and everything shrinks away from 1.7 s to 2 s.
    /// </summary>
    static readonly RigData Banner = new RigBuilder()
        .Bone("all", "root")
        .Part("left", "all", "hud/sword", angle: -48)
        .Part("right", "all", "hud/sword", angle: 48)
        .Part("ribbon", "all", "hud/banner")
        .Part("clash", "all", "effects/ring", scale: 5).Hidden()
        .Clip("Start", BannerTime, clip => clip
            .Move("left", (0, -1300, -300), (BannerIn, 0, 0, InQuad))
            .Turn("left", (0, 160), (BannerIn, 0, InQuad), (0.38f, 7, OutQuad), (0.55f, 0))
            .Move("right", (0, 1300, -300), (BannerIn, 0, 0, InQuad))
            .Turn("right", (0, -160), (BannerIn, 0, InQuad), (0.38f, -7, OutQuad), (0.55f, 0))
            .Scale("ribbon", (0, 0, 0), (BannerIn, 0, 0), (2 * BannerIn, 1, 1, OutBack))
            .Fade("clash", (BannerIn - 0.02f, 0), (BannerIn, 1), (0.65f, 0))
            .Scale("clash", (BannerIn, 0.1f, 0.1f), (0.65f, 1, 1, OutCubic))
            .Scale("all", (BannerOut, 1, 1), (BannerTime, 0, 0, InBack)))
        .Build();

    /// <summary>
    /// The scene must already hold its GameManager and BoosterManager. BattleHud.Install adds the
    /// latter, so it has to run first.
    /// </summary>
    public static void Install(MainScene scene)
    {
        var battle = scene.Get<GameManager>();
        var landscape = battle.battleField.AddChild("Landscape").Add(new Landscape { Order = -100 });
        battle.playingCamController = AddCamera(battle.battleField, scene.Hud);
        BoosterEffects.Build(scene.Get<BoosterManager>(), battle, landscape);
    }

    static PlayingCamController AddCamera(Node field, Node canvas)
    {
        var rig = field.AddChild("BattleCamera");
        return rig.Add(new PlayingCamController
        {
            camController = rig,
            virtualCamera = rig.Add(new CameraRig { Priority = CameraPriority }),
            maxSize = WidestView,
            gameStartGraphics = AddBanner(canvas),
        });
    }

    static Rig AddBanner(Node canvas)
    {
        var root = canvas.AddChild("StartBanner").At(0, 140).Hidden();
        var banner = root.Add(new Rig { Data = Banner, UnitsPerPixel = 1 });
        var words = root.AddLabel(Theme.Text.Title with { Size = 112, Color = Color.White }, "/Battle/Start").Box(0, 6, 580, 130).Node;
        // The label is no part of the rig, so it repeats the clip's timing by hand and must change
        // with it. For example, t = 0.225 is 0.45 s, halfway through the ribbon's opening.
        words.Entering(0, BannerTime, t => words.Scaled(
            OutBack.At(Maths.InverseLerp(BannerIn, 2 * BannerIn, t * BannerTime))
            * (1 - InBack.At(Maths.InverseLerp(BannerOut, BannerTime, t * BannerTime)))));

        // The delay holds the burst back until the swords meet.
        var stars = root.AddParticles("Stars", 170, Emissions.Twinkles with { Burst = 22, Delay = BannerIn, Speed = (5, 11) });
        (stars.Duration, stars.PlaysOnEnable) = (2 * BannerIn, true);
        return banner;
    }
}
