/*
 * Assembles the battle HUD as a tree of nodes and wires it to the components that run it. Install
 * first creates the hidden root with its GameUI and the two faces, since the helpers after it hang
 * their nodes on battleFace and store them in the GameUI's fields. The food and booster managers
 * are added to the scene before the helpers that take them as arguments. Button clicks lead back
 * to methods of the same GameUI.
 */
using System.Text.Json.Serialization;

namespace Flagfall.Scenes;

/// <summary>Builds the HUD and its battle face, with the managers of food and boosters whose labels live on it.</summary>
public static partial class BattleHud
{
    /// <summary>How high above the screen's lower edge the bottom bar's origin rests.</summary>
    const float BarHeight = 490;

    static readonly Picture FoodIcon = "hud/food";
    /// <summary>
    /// Read once, when the class is initialised, through the serializer context declared at the end
    /// of the class.
    /// </summary>
    static readonly FoodProduction Production = Content.Json("data/food.json", FoodJson.Default.FoodProduction);

    public static void Install(MainScene scene)
    {
        var root = scene.Hud.AddChild("GameUI").Stretch().Hidden();
        var hud = root.Add<GameUI>();
        scene.Panels.panels.Add(hud);
        hud.gameUIAnim = root.Entering(0, 0.2f, t => root.Opacity = t).Get<Animator>();
        hud.battleFace = root.AddChild("BattleFace").Stretch().GivingWay();
        hud.puzzleFace = root.AddChild("PuzzleFace").Stretch().Hidden();

        var food = scene.AddManager<FoodManager>();
        food.foodProductionInfo = Production;
        var boosters = scene.AddManager<BoosterManager>();
        var rageGlow = AddEdgeGlow(hud.battleFace, "RageGlow", Emissions.Ember, 70);
        // One full sine wave per 0.7-second loop: opacity starts at 0.65, peaks at 0.9 a quarter
        // of the way in and dips to 0.4 at three quarters. It ends where it began, so the loop has
        // no jump.
        boosters.booster3Effects = [rageGlow.Looping(0.7f, t => rageGlow.Opacity = 0.65f + 0.25f * float.SinPi(2 * t))];

        AddWarning(hud);
        AddOpponents(hud);
        AddFocusButtons(scene, hud);
        AddBoosters(hud, boosters);
        AddBottomBar(hud, food);
        AddClockButtons(hud);
        scene.AddDialogs(PauseDialog.Build());
        if (DeveloperOverlay.Buttons(scene) is { } buttons)
        {
            DeveloperOverlay.AddButton(buttons, "HUD", hud.HideUI);
        }
    }

    static void AddOpponents(GameUI hud)
    {
        var plate = hud.battleFace.AddImage("Opponents", Shapes.Capsule, Theme.Plate).Box(Anchor.Top, 0, -72, 560, 78).Node.Overlaying();
        hud.currentEnemyText = plate.AddLabel(Theme.Text.Plain with { Size = 48 }, name: "Enemy");
        hud.currentEnemyText.Node.Stretch(64, 2, 64, 2);
        hud.me = plate.AddBall("Me", 104, BallLook.Handless);
        hud.me.Node.At(Anchor.Left, 0, 0);
        hud.emy = [plate.AddBall("Them", 104, BallLook.Handless | BallLook.Angry)];
        hud.emy[0].Node.At(Anchor.Right, 0, 0).FacesLeft = true;
        plate.SlidingIn(0, 160);
    }

    static void AddClockButtons(GameUI hud)
    {
        hud.battleFace.AddIconButton("Pause", Theme.Button.Neutral, "ui/pause", hud.OnclickPause).Node.At(Anchor.TopLeft, 82, -82).Overlaying();
        (hud.x1, hud.x2) = ("hud/speed-normal", "hud/speed-double");
        var speed = hud.battleFace.AddIconButton("Speed", Theme.Button.Neutral, hud.x1, hud.SpeedAdjust).WithCaption(null, out var caption);
        (hud.speedBtn, hud.buttonSpeed) = (speed.Node.At(Anchor.TopLeft, 210, -82).Overlaying(), speed.Icon!);
        // The caption is derived from the icon, so code that swaps the picture need not touch the
        // text. Any picture other than x2 reads as "x1".
        caption.Node.Tracking(() => caption.Text = hud.buttonSpeed.Picture == hud.x2 ? "x2" : "x1");
    }

    static void AddWarning(GameUI hud)
    {
        hud.alertFrame = AddEdgeGlow(hud.battleFace, "AlertFrame", Theme.Red, 150);
        hud.warningSift = hud.battleFace.AddImage("Warning", "hud/warning").Box(0, 240, 520, 470).Node.Scaled(0);
        // As a child of the hidden frame, the label shows and hides with it, while the warning
        // picture is a separate node that starts at scale zero.
        hud.alertFrame.AddLabel(Theme.Text.Title, "/Battle/Boss").Box(0, 66, 1200, 110);
    }

    /// <summary>
    /// The glow is returned hidden, so whoever holds the node has to show it.
    /// </summary>
    static Node AddEdgeGlow(Node parent, string name, Color color, float depth)
    {
        var glow = parent.AddChild(name).Stretch().Hidden();
        glow.Add(new EdgeGlow { Color = color, Depth = depth });
        return glow;
    }

    [JsonSerializable(typeof(FoodProduction))]
    sealed partial class FoodJson : JsonSerializerContext;
}
