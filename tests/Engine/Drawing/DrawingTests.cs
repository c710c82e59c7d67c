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
}
