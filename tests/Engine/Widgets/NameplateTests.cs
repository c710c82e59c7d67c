namespace Flagfall.Tests;

public sealed class NameplateTests : OnBareStage
{
    /// <summary>108 pixels of the design screen to a unit, with the world's origin at the screen's centre.</summary>
    const float Size = 5;

    // Over the thing and under it.
    static readonly Vector2 Over = new(0, 1), Under = new(0, -1);

    public NameplateTests()
    {
        DrawLayers.Define();
        Camera.Main.Size = Size;

        // A bar across the top of the screen, 200 pixels deep: it covers the world above y = 3.15.
        var screen = Scene.AddChild(Canvas.Create("Screen", DrawLayers.UI));
        screen.AddChild("Bar").Sized(1920, 200).At(Anchor.Top, 0, -100).Add<Overlay>();
    }

    /// <summary>Other things stand in the world at these heights, one unit wide and half a unit high.</summary>
    [Theory]
    [InlineData(new float[0], 0)]
    [InlineData(new[] { 1f }, 1)]
    [InlineData(new[] { 1.3f }, 1)]
    [InlineData(new[] { -1f }, 0)]
    // Where both places are taken, the one that covers less.
    [InlineData(new[] { 1.2f, -1f }, 0)]
    [InlineData(new[] { 1f, -1.2f }, 1)]
    public void A_name_takes_the_first_place_that_lies_on_no_other_thing(float[] others, int place)
    {
        foreach (float height in others)
        {
            Thing(new(0, height));
        }

        var (plate, _) = Named(Vector2.Zero);
        Assert.Equal(place, plate.Place);
    }

    [Fact]
    public void A_name_leaves_the_place_under_the_interface_and_keeps_the_other_while_it_stays_clear()
    {
        var (plate, keeper) = Named(new(0, 2.4f));
        Assert.Equal(1, plate.Place);
        // The thing's keeper takes the word in where it now stands, so that a view frames the two together.
        Assert.True(keeper.WorldArea.Contains(new Vector2(0, 2.4f) + Under));
        Assert.False(keeper.WorldArea.Contains(new Vector2(0, 2.4f) + Over));

        plate.Node.Parent!.Position = Vector2.Zero;
        Step(2);
        Assert.Equal(1, plate.Place);

        // A thing that comes to stand on it sends it back over.
        Thing(Under);
        Step(2);
        Assert.Equal(0, plate.Place);
    }

    void Thing(Vector2 at) =>
        Scene.AddChild("Other").At(at).Add(new ClearOfOverlays { Area = Rect.Around(Vector2.Zero, new(1, 0.5f)), Way = GiveWay.Fade });

    (Nameplate Plate, ClearOfOverlays Keeper) Named(Vector2 at)
    {
        var thing = Scene.AddChild("Named").At(at);
        var own = Rect.Around(Vector2.Zero, new(0.6f, 0.6f));
        var keeper = thing.Add(new ClearOfOverlays { Area = own, Way = GiveWay.Fade });
        var name = thing.AddChild("Name");
        var word = name.AddChild("Word").Sized(300, 50).Scaled(1 / 108f).Add(new Label { Text = "Chad", Style = new(40, Color.White) });
        var plate = name.Add(new Nameplate { Word = word, Places = [Over, Under], Keeper = keeper, KeptWithout = own });
        Step(2);
        return (plate, keeper);
    }
}
