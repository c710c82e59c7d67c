namespace Flagfall.Tests;

public sealed class OverlayTests : OnBareStage
{
    const float Margin = 14;

    /// <summary>108 pixels of the design screen to a unit, with the world's origin at the screen's centre.</summary>
    const float Size = 5;

    public OverlayTests()
    {
        DrawLayers.Define();
        Camera.Main.Size = Size;

        // A bar across the top of the screen, 200 pixels deep.
        var screen = Scene.AddChild(Canvas.Create("Screen", DrawLayers.UI));
        screen.AddChild("Bar").Sized(1920, 200).At(Anchor.Top, 0, -100).Add<Overlay>();
    }

    // Where a sign one unit wide stands in the world, and what the eye then makes of it.
    [Theory]
    [InlineData(0, 3.8f, 1, "below the bar")]
    [InlineData(-8.9f, 0, 1, "whole, at the left edge")]
    [InlineData(-9.1f, 0, 0.58f, "whole, at the left edge")]
    [InlineData(-20, 0, 0, "off the screen")]
    [InlineData(2, -1, 1, "where it stands")]
    public void A_sign_slides_clear_of_the_interface_and_stays_whole_on_the_screen_while_most_of_it_would_show(
        float x, float y, float opacity, string where)
    {
        var sign = Sign(x, y, GiveWay.Slide);
        var (wanted, shown) = (Rect.Around(Camera.Main.WorldToScreen(new(x, y)), new(108, 54)), sign.Shown);
        Assert.Equal(opacity, sign.Node.Opacity, tolerance: 0.05);
        switch (where)
        {
            case "below the bar":
                Assert.Equal((wanted.Min.X, 880 - Margin), (shown.Min.X, shown.Max.Y));
                break;
            case "whole, at the left edge":
                Assert.Equal((Margin, wanted.Min.Y), (shown.Min.X, shown.Min.Y));
                break;
            default:
                Assert.Equal(wanted, shown);
                break;
        }
    }

    [Fact]
    public void A_prop_that_fades_is_gone_under_the_interface_and_back_once_it_leaves()
    {
        var prop = Sign(0, 3.8f, GiveWay.Fade);
        Assert.Equal(0, prop.Node.Opacity);

        prop.Node.Parent!.Position = new(0, 0);
        Step(4);
        Assert.InRange(prop.Node.Opacity, 0.1f, 0.9f);
        Step(10);
        Assert.Equal((1f, Vector2.Zero), (prop.Node.Opacity, prop.Node.Position));
    }

    ClearOfOverlays Sign(float x, float y, GiveWay way)
    {
        var holder = Scene.AddChild("Holder").At(x, y);
        var sign = holder.AddChild("Sign").Add(new ClearOfOverlays { Area = Rect.Around(Vector2.Zero, new(1, 0.5f)), Way = way });
        Step();
        return sign;
    }
}
