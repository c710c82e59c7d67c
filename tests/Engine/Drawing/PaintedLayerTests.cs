/*
 * Tests PaintedLayer, which paints its members into one picture and reuses it, against the same
 * members drawn by themselves. The constructor sets out a square and a ball, AddLayer gathers them
 * into a layer, and Frame renders through the one compositor that the tests share. Straight gives
 * the frame to compare with, by switching the layer off for one rendering. CountingDevice counts
 * the paintings, which shows when the picture was reused, and fails a test that draws with a
 * texture of another device.
 */
namespace Flagfall.Tests;

public sealed class PaintedLayerTests : OnBareStage
{
    /// <summary>
    /// This size gives 18 pixels to a unit, so a pan of 1 by 0.5 is 18 by 9 whole pixels.
    /// </summary>
    const int Width = 320, Height = 180;

    /// <summary>Device pixels to a unit of the world, with the camera's usual size.</summary>
    const float PixelsAUnit = Height / 10f;

    // A bitmap holds nothing but memory, so the compositors need no disposing.
    readonly CountingDevice device = new();
    readonly Compositor compositor;
    readonly Patch square;
    readonly Sprite ball;

    public PaintedLayerTests()
    {
        compositor = new(device, patient: true);
        Camera.Main.Background = new(0.1f, 0.3f, 0.6f);
        square = Scene.AddChild("Square").At(-3, 1).Add(new Patch());
        ball = Scene.AddChild("Ball").At(2, -1).Add(new Sprite { Picture = Shapes.Rounded, Size = new(4), Color = new(1, 0.5f, 0) });
    }

    [Fact]
    public void The_picture_looks_as_its_members_would_and_is_painted_again_only_when_it_must_be()
    {
        // This is taken before the layer exists, so it shows the members drawn by themselves.
        var straight = Frame();
        var layer = AddLayer();
        // The layer switches its members off when it takes them, or they would be drawn twice.
        Assert.False(square.Enabled);
        Assert.Equal(straight, Frame());

        // The flags answer the changes below in order, and the changes add up. A small pan reuses
        // the picture, while one of 40 units, or 720 pixels, leaves the view of 320 behind. The
        // second zoom reuses the coarse picture of the first, and the empty change after it brings
        // the sharp one. A new version or a new background also forces a painting.
        Assert.Equal(
            [false, false, true, true, false, true, true, true],
            new Action[]
            {
                () => { },
                () => Camera.Main.Node.Position = new(1, 0.5f),
                () => Camera.Main.Node.Position = new(40, 0),
                () => Camera.Main.Size *= 1.2f,

                // While the zoom moves, a coarse picture is painted and stretched; once it rests, it is painted sharp.
                () => Camera.Main.Size *= 1.05f,
                () => { },
                () => layer.Version++,
                () => Camera.Main.Background = Color.Black,
            }.Select(change =>
            {
                change();
                // Read after the change and just before the frame, so that only this frame's
                // paintings count.
                int before = device.Paintings;
                Frame();
                return device.Paintings > before;
            }));

        // The frame must be taken before Straight, which switches the layer off and renders on the
        // same device.
        var rested = Frame();
        Assert.Equal(Straight(layer), rested);
    }

    [Fact]
    public void A_short_pan_lays_the_picture_on_whole_pixels()
    {
        var layer = AddLayer();
        Frame();
        // The pan is 27.6 pixels, and the picture has to be laid at 28, where its pixels stay
        // sharp. The camera then moves to exactly 28 for the straight frame to compare with.
        Camera.Main.Node.Position = new(27.6f / PixelsAUnit, 0);
        var panned = Frame();

        Camera.Main.Node.Position = new(28 / PixelsAUnit, 0);
        Assert.Equal(Straight(layer), panned);
    }

    [Fact]
    public void Members_that_change_at_every_drawing_are_drawn_straight_until_they_rest()
    {
        var layer = AddLayer();
        Frame();
        int before = device.Paintings;
        for (int drawing = 0; drawing < 4; drawing++)
        {
            // A slow machine runs two frames a drawing.
            layer.Version++;
            // Two frames run for one drawing, so the rest has to be judged by drawings and not by
            // frames of the game.
            Step(2);
            Frame();
        }

        // Four drawings with four new versions cost one painting between them. The next drawing
        // finds the version unchanged and paints the picture once more.
        Assert.Equal(before + 1, device.Paintings);
        Frame();
        Assert.Equal(before + 2, device.Paintings);
        Assert.Equal(Straight(layer), Frame());
    }

    [Fact]
    public void Each_compositor_has_its_own_picture_and_one_that_cannot_paint_draws_straight()
    {
        var straight = Frame();
        AddLayer();
        var other = new CountingDevice { CanPaint = false };
        var otherCompositor = new Compositor(other, patient: true);
        // The compositors take turns twice, so that a picture kept by one would be met by the
        // others, where CountingDevice rejects a foreign texture.
        for (int turn = 0; turn < 2; turn++)
        {
            Assert.Equal(straight, Frame());
            otherCompositor.Render(Width, Height);
            Assert.Equal(straight, other.Frame);
            Assert.Equal(straight, Screenshot());
        }

        Assert.Equal(0, other.Paintings);
    }

    [Fact]
    public void Members_that_leave_the_picture_are_drawn_again_by_themselves()
    {
        var straight = Frame();
        var layer = AddLayer();
        layer.Members = [ball];
        // A member left out of the new list is switched on again by the layer, while the ball
        // stays in the picture.
        Assert.True(square.Enabled);
        Assert.Equal(straight, Frame());
    }

    [Fact]
    public void What_a_dialog_paper_hides_is_left_out_without_a_change_on_screen()
    {
        AddLayer();
        DrawLayers.Define();
        var paper = Scene.AddChild(Canvas.Create("Screen", DrawLayers.UI)).AddImage("Paper", Theme.Button.Paper.Frame).Box(0, 30, 1100, 620);

        paper.OpaqueInside = true;
        // Here the layer's picture, not the single sprites, lies behind the paper. Both frames use
        // the same compositor, and only the paper's claim differs.
        var hiding = Frame();
        paper.OpaqueInside = false;
        Assert.Equal(Frame(), hiding);
    }

    /// <summary>
    /// The order of -1 puts the picture under what has the default order. The square spans -4 to -2
    /// and the ball 0 to 4, so they never overlap and their own order cannot change a frame.
    /// </summary>
    PaintedLayer AddLayer() => Scene.AddChild("Layer").Add(new PaintedLayer { Members = [square, ball], Order = -1 });

    uint[] Frame()
    {
        compositor.Render(Width, Height);
        // A copy, since the tests hold on to one frame while the device renders the next.
        return [.. device.Frame];
    }

    uint[] Screenshot()
    {
        // A fresh device and compositor have no picture yet and must paint their own.
        var other = new CountingDevice();
        new Compositor(other, patient: true).Render(Width, Height);
        return other.Frame;
    }

    /// <summary>The frame with the members drawn by themselves.</summary>
    uint[] Straight(PaintedLayer layer)
    {
        (layer.Enabled, square.Enabled, ball.Enabled) = (false, true, true);
        // Afterwards the switches are put back as an enabled layer with both members has them, so
        // this suits only such a layer.
        var frame = Frame();
        (layer.Enabled, square.Enabled, ball.Enabled) = (true, false, false);
        return frame;
    }

    /// <summary>A bitmap that counts what is painted into textures, or refuses to, and that draws only with its own textures.</summary>
    sealed class CountingDevice : Engine.IDevice
    {
        readonly BitmapDevice bitmap = new();
        readonly HashSet<ITexture> made = [];

        public bool CanPaint { get; init; } = true;

        public int Paintings { get; private set; }

        public uint[] Frame => bitmap.Frame;

        public ITexture CreateTexture(int width, int height, TextureFormat format)
        {
            var texture = bitmap.CreateTexture(width, height, format);
            made.Add(texture);
            return texture;
        }

        public void Render(DrawList list)
        {
            foreach (var batch in list.Batches)
            {
                // A batch may have no texture at all; any other must come from this device's
                // CreateTexture.
                Assert.True(batch.State.Texture is null || made.Contains(batch.State.Texture), "A texture of another device was drawn.");
            }

            bitmap.Render(list);
        }

        public bool RenderInto(DrawList list, ITexture texture)
        {
            Paintings += CanPaint ? 1 : 0;
            // False tells the compositor that nothing was painted, on which it has to draw the
            // members straight.
            return CanPaint && bitmap.RenderInto(list, texture);
        }
    }

    sealed class Patch : Renderer
    {
        /// <summary>
        /// The square is 2 wide and 1.5 high, from -1 to 0.5 about its node, so a picture laid
        /// upside down would show.
        /// </summary>
        protected override void Draw(Painter painter) => painter.Fill(new Rect(-1, -1, 2, 1.5f), new(0.2f, 0.9f, 0.3f));
    }
}
