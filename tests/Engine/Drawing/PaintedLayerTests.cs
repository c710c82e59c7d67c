namespace Flagfall.Tests;

public sealed class PaintedLayerTests : OnBareStage
{
    const int Width = 320, Height = 180;

    // A bitmap holds nothing but memory, so the compositor needs no disposing.
    readonly BitmapDevice device = new();
    readonly Compositor compositor;
    readonly Counted square;
    readonly Sprite ball;

    public PaintedLayerTests()
    {
        compositor = new(device, patient: true);
        Camera.Main.Background = new(0.1f, 0.3f, 0.6f);
        square = Scene.AddChild("Square").At(-3, 1).Add(new Counted());
        ball = Scene.AddChild("Ball").At(2, -1).Add(new Sprite { Picture = Shapes.Rounded, Size = new(4), Color = new(1, 0.5f, 0) });
    }

    [Fact]
    public void The_picture_looks_as_its_members_would_and_is_painted_again_only_when_it_must_be()
    {
        var straight = Frame();
        var layer = Scene.AddChild("Layer").Add(new PaintedLayer { Members = [square, ball] });
        Assert.False(square.Enabled);
        Assert.Equal(straight, Frame());

        // A short pan shows what is already painted, laid on whole pixels.
        Camera.Main.Node.Position = new(1.5f, 0);
        var panned = Frame();
        layer.Enabled = false;
        square.Enabled = ball.Enabled = true;
        Assert.Equal(Frame(), panned);
        (layer.Enabled, square.Enabled, ball.Enabled) = (true, false, false);

        Assert.Equal(
            [false, false, true, true, false, true, true],
            new Action[]
            {
                () => { },
                () => Camera.Main.Node.Position = new(1, 0.5f),
                () => Camera.Main.Node.Position = new(40, 0),
                () => Camera.Main.Size *= 1.2f,

                // While the zoom moves a little, the picture is stretched; once it rests, it is painted sharp.
                () => Camera.Main.Size *= 1.05f,
                () => { },
                () => layer.Version++,
            }.Select(change =>
            {
                change();
                int before = square.Draws;
                Frame();
                return square.Draws > before;
            }));
    }

    [Fact]
    public void Members_that_leave_the_picture_are_drawn_again_by_themselves()
    {
        var straight = Frame();
        var layer = Scene.AddChild("Layer").Add(new PaintedLayer { Members = [square, ball], Order = -1 });
        layer.Members = [ball];
        Assert.True(square.Enabled);
        Assert.Equal(straight, Frame());
    }

    [Fact]
    public void What_a_dialog_paper_hides_is_left_out_without_a_change_on_screen()
    {
        Scene.AddChild("Layer").Add(new PaintedLayer { Members = [square, ball], Order = -1 });
        DrawLayers.Define();
        var paper = Scene.AddChild(Canvas.Create("Screen", DrawLayers.UI)).AddImage("Paper", Theme.Button.Paper.Frame).Box(0, 30, 1100, 620);

        paper.OpaqueInside = true;
        var hiding = Frame();
        paper.OpaqueInside = false;
        Assert.Equal(Frame(), hiding);
    }

    uint[] Frame()
    {
        compositor.Render(Width, Height);
        return [.. device.Frame];
    }

    sealed class Counted : Renderer
    {
        public int Draws { get; private set; }

        protected override void Draw(Painter painter)
        {
            Draws++;
            painter.Fill(new Rect(-1, -1, 2, 1.5f), new(0.2f, 0.9f, 0.3f));
        }
    }
}
