namespace Flagfall.Scenes;

// The buttons that bring a tower into view. Half the field is out of sight, so each also tells what is going on over there.
public static partial class BattleHud
{
    const int LastLevelWithViewHint = 3;
    const float FocusY = 96;

    /// <summary>The hint is said once: once it has been read, or has led the player to the fight, it stays quiet in every
    /// later battle.</summary>
    const string ViewHintSaid = "ViewHintSaid";
    const float ViewHintReadSeconds = 4;

    static void AddFocusButtons(MainScene scene, GameUI hud)
    {
        // The two lookouts share one look at the field a frame.
        var survey = new Lookout.Survey(scene.Get<GameManager>);
        hud.focusPlayer = AddFocusButton(scene, hud, "FocusPlayer", Theme.Button.Neutral, side: -1, survey);
        hud.focusEnemy = AddFocusButton(scene, hud, "FocusEnemy", Theme.Button.Fight, side: 1, survey);
    }

    static Node AddFocusButton(MainScene scene, GameUI hud, string name, Slab skin, int side, Lookout.Survey survey)
    {
        var edge = side < 0 ? Anchor.Left : Anchor.Right;
        var button = hud.battleFace.AddButton(name, skin, null, null).Box(edge, -82 * side, FocusY, 136, 132);
        // The chevron points at the tower's side of the field, which lies where it does in every language.
        var icons = button.Face.AddChild("Icons").At(0, 14);
        (icons.FacesLeft, icons.Direction) = (side < 0, LayoutDirection.LeftToRight);
        icons.AddImage("Tower", "hud/keep").Box(-17, 0, 58, 60);
        icons.AddImage("Arrow", "hud/chevron").Box(35, 0, 30, 44);
        var health = button.Face.AddBar("Health", Theme.Green, out var track);
        track.Box(Anchor.Bottom, 0, 20, 108, 24);

        var foe = button.Node.AddBall("Foes", 76, BallLook.Handless | BallLook.Angry);
        foe.Node.At(-118 * side, 16).PoppingIn().Hidden().FacesLeft = side > 0;
        hud.emy = [.. hud.emy, foe];
        var count = button.Node.AddLabel(Theme.Text.Plain with { Size = 40 }, name: "FoeCount").Box(-118 * side, -36, 90, 48);
        var clash = button.Node.AddImage("Clash", "map/swords").Box(Anchor.Top, 0, 34, 88, 88).Node.Pulsing(0.25f, 0.45f).Hidden();
        var (hint, hand) = AddViewHint(button.Node, side);

        scene.Wire(() =>
        {
            var battle = scene.Get<GameManager>();
            var tower = side < 0 ? battle.playerController.tower : battle.botController.tower;
            button.Clicked += () =>
            {
                if (hint.Active)
                    Prefs.SetFlag(ViewHintSaid);
                hud.FocusCameraButton(tower.Node);
            };
            float shown = 0;
            var lookout = button.Node.Add(new Lookout(survey, side));
            lookout.FoesChanged += foes => (foe.Node.Active, count.Text) = (foes > 0, foes > 1 ? $"x{foes}" : "");
            button.Node.Tracking(() =>
            {
                health.Fill = tower.health.Fraction;
                // Once a tower has fallen, there is nothing over there to look at any more.
                clash.Active = lookout.HearsFighting && battle.isPlaying;
                bool due = clash.Active && Time.Scale > 0 && GameManager.BattleLevel <= LastLevelWithViewHint;
                // A hint that has been up long enough to read is done with once it goes, not in the middle of a sentence.
                if (!due && shown >= ViewHintReadSeconds && !Prefs.GetFlag(ViewHintSaid))
                    Prefs.SetFlag(ViewHintSaid);
                hint.Active = due && !Prefs.GetFlag(ViewHintSaid);
                hand.Active = hint.Active;
                if (hint.Active)
                    shown += Time.UnscaledDelta;
            });
        });
        return button.Node.PoppingIn().Overlaying();
    }

    /// <summary>Nothing else tells a newcomer that the view can be moved. The hand hangs on the button, not on the card, so
    /// that it taps the button and keeps clear of the card's words.</summary>
    static (Node Card, Node Hand) AddViewHint(Node button, int side)
    {
        var card = button.AddCard("ViewHint").Box(-260 * side, 236, 640, 150);
        card.AddLabel(Theme.Text.Note with { Size = 38 }, "/Battle/OutOfSight").Node.Stretch(24, 12, 24, 28);
        var spot = button.AddChild("HandSpot").Hidden();
        spot.Rotation = -38 * side;
        TutorialPointers.Hand(spot, tapping: true, hint: true).Active = true;
        return (card.PoppingIn().Hidden(), spot);
    }
}
