/*
 * AddTo builds two views under one hidden root: the veil, with the list and the preview of the
 * chosen country, and a small overlay for picking on the map. ShowList switches between them, and
 * the SelectCountryUI receives the controls it has to fill. MapPopup builds the separate question
 * for a land tapped on the map, and shares AddPedestal with the preview. Entry builds one row of
 * the list.
 */
namespace Flagfall.Scenes;

/// <summary>The first screen of a new game: a list of homes over the world map, which can be put aside to pick on the map itself.</summary>
static class CountryChooser
{
    const int Columns = 3;

    static readonly Color Veil = Color.Hex("#1f4f9e").WithAlpha(0.72f);

    public static SelectCountryUI AddTo(Node canvas)
    {
        var root = canvas.AddChild("CountryChooser").Stretch().Hidden();
        var chooser = root.Add(new SelectCountryUI { entryTemplate = new(Entry) });
        // The veil keeps taps from reaching the map while the list is up. Once it is inactive they
        // get through, which picking on the map relies on.
        var veil = root.AddImage("List", null, Veil);
        (veil.BlocksPointer, veil.Node.Direction) = (true, LayoutDirection.Reading);
        // A sibling of the veil rather than its child, or it would vanish along with the list.
        var onMap = root.AddChild("OnMap").Stretch().Hidden();

        AddPreview(veil.Node.AddChild("Preview").Box(600, 0, 600, 1080).SlidingIn(760, 0), chooser, () => ShowList(false));
        // The frame spans -905 to 285 and the preview 300 to 900, so widening either soon makes
        // them overlap.
        AddList(veil.Node.AddImage("Frame", Theme.Button.Paper.Frame).Box(-310, -46, 1190, 920).Node.SlidingIn(0, -120), chooser);

        var hint = onMap.AddImage("Hint", Shapes.Capsule, Theme.Plate).Box(Anchor.Bottom, 330, 70, 800, 84).Node;
        hint.SlidingIn(0, -160).AddLabel(Theme.Text.Plain, "/ChooseCountry/TapLand").Node.Stretch(30, 4, 30, 4);
        onMap.AddButton("ShowList", Theme.Button.Neutral, "/ChooseCountry/UseList", () => ShowList(true))
            .WithIcon("ui/back").Box(Anchor.BottomLeft, 240, 84, 420, 116).Label!.Style = Theme.Text.Plain;
        return chooser;

        // One view is always the opposite of the other, which matches how they start: the list
        // active, the map overlay hidden.
        void ShowList(bool shown) => (veil.Node.Active, onMap.Active) = (shown, !shown);
    }

    /// <summary>The question that follows a tap on a land.</summary>
    public static Node MapPopup()
    {
        var dialog = Dialog.Create<CountrySelectConfirm>(DialogSize.Medium, out var popup);
        popup.countryName = dialog.Title;
        popup.skeletonGraphic = AddPedestal(dialog.Body, new(0, -50), 250);
        dialog.Body.AddLabel(Theme.Text.Body, "/ChooseCountry/Question").Box(Anchor.Bottom, 0, 26, 940, 70);
        dialog.Footer.AddButton("Close", Theme.Button.Neutral, "/Common/No", popup.OnClose);
        dialog.Footer.AddButton("Confirm", Theme.Button.Confirm, "/Common/Yes", popup.OnConfirm);
        return dialog.Root;
    }

    static void AddList(Node frame, SelectCountryUI chooser)
    {
        frame.AddHeading(Theme.Button.Fight, 900).Key = "/ChooseCountry/Title";
        // Three entries of 354, two gaps of 10 and a padding of 14 on both sides make 1110, just
        // the width of the well: 1190 less 40 at each side. A change to one of these numbers needs
        // a change to another.
        var grid = Layout.Grid(Columns, 10);
        (grid.Padding, grid.Align) = (14, Anchor.TopLeft);
        chooser.sr = frame.AddWell("Well").Stretch(40, 92, 40, 56).AddScroll("Countries", Axis.Vertical, grid);
        chooser.container = chooser.sr.Content;
        chooser.sr.FadeLength = 90;
        frame.AddChild("CountryList");
        // The bar takes up 20 to 32 from the frame's right edge, inside the 40 that the well
        // leaves free.
        frame.AddScrollBar(chooser.sr).Box(Anchor.Right, -26, -18, 12, 740);
    }

    static void AddPreview(Node side, SelectCountryUI chooser, Action useMap)
    {
        // The rays are centred on the ball, whose middle is half of its size of 340 above its feet
        // at 0.
        Sunburst.AddTo(side, 620, 0.5f).Node.At(0, 170);
        chooser.skeletonGraphic = AddPedestal(side, new(0, 0), 340);
        chooser.nameText = side.AddLabel(Theme.Text.Title, name: "Country").Box(0, 440, 580, 110);
        side.AddButton("Confirm", Theme.Button.Confirm, "/ChooseCountry/Confirm", chooser.Confirm).Box(0, -236, 520, 168);
        side.AddButton("PickOnMap", Theme.Button.Neutral, "/ChooseCountry/UseMap", useMap)
            .WithIcon("home/globe").Box(0, -446, 520, 116).Label!.Style = Theme.Text.Plain;
    }

    /// <summary>A ball on an islet, with its feet at a point.</summary>
    static Rig AddPedestal(Node parent, Vector2 feet, float size)
    {
        // Everything scales with the ball: at a size of 340 the islet is 544 wide and its middle
        // lies about 31 below the feet.
        parent.AddImage("Islet", "map/pedestal").Box(feet.X, feet.Y - 0.09f * size, 1.6f * size, 0.58f * size);
        var ball = parent.AddBall("Ball", size);
        ball.Node.At(feet + new Vector2(0, size / 2));
        return ball;
    }

    static Node Entry()
    {
        var node = new Node("Entry").Sized(354, 108);
        var entry = node.Add(new SelectBallBtn { fixedColor = Theme.Green });
        var face = entry.image = node.AddImage("Card", Theme.Button.Paper.Card);
        entry.button = node.OnTap(entry.OnClick);
        entry.flagImage = face.Node.AddRoundFlag(null, outline: 4, out var rim);
        // The flag ends at 54 + 34 = 88, and the name begins at 98.
        rim.Box(Anchor.Left, 54, 8, 68, 68);
        entry.countryName = face.Node.AddLabel(Theme.Text.Note with { Size = 33, Align = TextAlign.Left }, name: "Name");
        entry.countryName.Node.Stretch(98, 6, 12, Slab.Depth + 2);
        // The tap belongs to the outer node but the card is its child, so the card is told which
        // button to answer. The button must therefore exist by now.
        face.Node.Answering(entry.button);
        return node;
    }
}
