namespace Flagfall.Tests;

public sealed class DrawingTests : OnBareStage
{
    [Fact]
    public void Drawing_respects_order_tint_and_masks()
    {
        var mask = Scene.AddChild("Mask").Add(new SpriteMask { Texture = new(400, 400) });
        Array.Fill(mask.Texture!.Texels, byte.MaxValue, 0, 400 * 200);
        Scene.Add(new Sprite { Picture = Shapes.Rounded, Size = new(8), Color = new(1, 0, 0), Order = 1, Mask = mask, OutsideMask = true });
        Scene.Add(new Sprite { Picture = Shapes.Rounded, Size = new(8), Color = new(0, 0, 1) });

        using var shot = Screenshot.Take(160);
        Assert.Equal(("#ffff0000", "#ff0000ff"), (shot.GetPixel(80, 35).ToString(), shot.GetPixel(80, 55).ToString()));
    }

    [Fact]
    public void What_a_dialog_paper_hides_is_left_out_without_a_change_on_screen()
    {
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
        ball.Node.Scale = new(0.04f);
        drawing.Render(320, 180);
        ball.Node.Scale = Vector2.One;
        drawing.Render(320, 180);

        var sharp = new BitmapDevice();
        new Compositor(sharp, patient: true).Render(320, 180);
        Assert.Equal(sharp.Frame, window.Frame);
    }
}
