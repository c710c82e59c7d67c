/*
 * Tests the drawing by comparing pixels. Two tests take screenshots of sprites and canvases on the
 * bare stage, and two drive a Compositor on a BitmapDevice and compare whole frames. Apart from
 * the first, which reads two pixels, each renders the same view in two ways, once with the
 * shortcut under test and once without, and wants no pixel to differ.
 */
namespace Flagfall.Tests;

public sealed class DrawingTests : OnBareStage
{
    [Fact]
    public void Drawing_respects_order_tint_and_masks()
    {
        var mask = Scene.AddChild("Mask").Add(new SpriteMask { Texture = new(400, 400) });
        // Only the first half of the texels is filled. The red square shows outside the mask, so
        // pixel (80, 35) is red, while at (80, 55) the mask cuts it away and the blue shows.
        Array.Fill(mask.Texture!.Texels, byte.MaxValue, 0, 400 * 200);
        Scene.Add(new Sprite { Picture = Shapes.Rounded, Size = new(8), Color = new(1, 0, 0), Order = 1, Mask = mask, OutsideMask = true });
        // Blue is added later but keeps the default order, so red, with order 1, must still lie
        // over it.
        Scene.Add(new Sprite { Picture = Shapes.Rounded, Size = new(8), Color = new(0, 0, 1) });

        using var shot = Screenshot.Take(160);
        Assert.Equal(("#ffff0000", "#ff0000ff"), (shot.GetPixel(80, 35).ToString(), shot.GetPixel(80, 55).ToString()));
    }

    [Fact]
    public void What_a_dialog_paper_hides_is_left_out_without_a_change_on_screen()
    {
        // The paper reaches about 5.1 units to each side of the middle. The blue shape lies wholly
        // behind it, while the green one, from -10 to -2, sticks out at the left and must still be
        // drawn there.
        Scene.Add(new Sprite { Picture = Shapes.Rounded, Size = new(3), Color = new(0, 0, 1) });
        Scene.Add(new Sprite { Picture = Shapes.Rounded, Size = new(8), Color = new(0, 1, 0) }).Node.Position = new(-6, 2);
        DrawLayers.Define();
        var screen = Scene.AddChild(Canvas.Create("Screen", DrawLayers.UI));
        screen.AddImage("Shade", null, new Color(1, 1, 1, 0.6f));
        var paper = screen.AddImage("Paper", Theme.Button.Paper.Frame).Box(0, 30, 1100, 620);
        paper.OpaqueInside = true;

        using var hiding = Screenshot.Take(320);
        paper.OpaqueInside = false;
        using var drawn = Screenshot.Take(320);
        Assert.Equal(drawn.Bytes, hiding.Bytes);
    }

    // As a level's badge pops up from nothing: the window draws it sharp as soon as it is full size, without waiting for
    // the sharp raster to be painted in the background.
    [Fact]
    public void A_picture_that_grows_from_a_speck_is_drawn_sharp_at_once()
    {
        var ball = Scene.Add(new Sprite { Picture = Shapes.Rounded, Size = new(6), Color = new(1, 0.5f, 0) });
        var window = new BitmapDevice();
        var drawing = new Compositor(window);
        // At 18 pixels a unit the ball is about 4 pixels wide here (6 * 0.04 * 18) and 108 at full
        // size, so a raster kept from this rendering would look blurred in the next.
        ball.Node.Scale = new(0.04f);
        drawing.Render(320, 180);
        ball.Node.Scale = Vector2.One;
        drawing.Render(320, 180);

        var sharp = new BitmapDevice();
        // The reference has never seen the speck, and its compositor is a patient one, unlike the
        // window's.
        new Compositor(sharp, patient: true).Render(320, 180);
        Assert.Equal(sharp.Frame, window.Frame);
    }

    [Fact]
    public void What_is_said_to_be_opaque_looks_as_it_does_blended_unless_it_is_tinted_to_show_through()
    {
        var block = new DrawnPicture("block", new(8), canvas => canvas.Clear(new SkiaSharp.SKColor(40, 80, 200)));
        var device = new BitmapDevice();
        using var compositor = new Compositor(device, patient: true);
        // Renders a block and a gradient over red, with or without the claim that they are opaque.
        // It returns a copy, so the next rendering on the shared device cannot alter it.
        uint[] Drawn(bool opaque, float alpha)
        {
            compositor.Render(160, 90, painter =>
            {
                painter.Fill(new Rect(0, 0, 1920, 1080), new Color(1, 0, 0));
                painter.Opaque = opaque;
                painter.Draw(block, new Rect(200, 200, 600, 600), new Color(1, 1, 1, alpha));
                painter.Gradient([new(900, 200), new(1500, 200), new(1500, 800), new(900, 800)], [0, 1, 2, 0, 2, 3],
                    [new(0, 1, 0, alpha), new(0, 1, 0, alpha), new(1, 1, 1, alpha), new(1, 1, 1, alpha)]);
            });

            return [.. device.Frame];
        }

        Assert.Equal(Drawn(opaque: false, 1), Drawn(opaque: true, 1));
        // At half alpha the red must show through, so the claim has to be ignored for the
        // picture's tint and for the gradient's colours alike.
        Assert.Equal(Drawn(opaque: false, 0.5f), Drawn(opaque: true, 0.5f));
    }
}
