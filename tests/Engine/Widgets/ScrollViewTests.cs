namespace Flagfall.Tests;

public sealed class ScrollViewTests : OnBareStage
{
    /// <summary>Screenshots at a quarter of the design screen, on which the list's view runs from x 20 to 220.</summary>
    const int ShotWidth = 480;

    readonly Node screen;

    public ScrollViewTests()
    {
        DrawLayers.Define();
        screen = Scene.AddChild(Canvas.Create("Screen", DrawLayers.UI));
    }

    [Theory]
    [InlineData(2400, 0, false, true)]
    [InlineData(2400, 0.5f, true, true)]
    [InlineData(2400, 1, true, false)]
    [InlineData(800, 0, false, false)]
    public void A_list_fades_out_at_the_ends_beyond_which_more_of_it_lies(float length, float progress, bool startFades, bool endFades)
    {
        var list = ScrollView.AddTo(screen.AddChild("List").Box(Anchor.Left, 480, 0, 800, 200), Axis.Horizontal);
        list.Content.Size = new(length, 200);
        list.Content.AddImage("Red", null, new Color(1, 0, 0)).Node.Stretch();
        list.FadeLength = 100;

        // Drawn first at the other end, so that the strip of fade has to be painted again.
        list.Progress = 1 - progress;
        Step();
        Screenshot.Take(ShotWidth).Dispose();
        list.Progress = progress;
        Step();

        using var shot = Screenshot.Take(ShotWidth);
        Assert.Equal("whole", Seen(120));
        Assert.Equal((startFades ? "faded" : "whole", endFades ? "faded" : "whole"), (Seen(21), Seen(218)));

        string Seen(int x) => shot.GetPixel(x, shot.Height / 2).Red switch
        {
            < 60 => "faded",
            255 => "whole",
            var red => $"red at {red}",
        };
    }

    [Fact]
    public void A_snapping_list_comes_to_rest_with_an_item_in_the_middle_as_near_as_its_ends_allow()
    {
        var list = ScrollView.AddTo(screen.AddChild("List").Box(0, 0, 1000, 200), Axis.Horizontal);
        list.Content.Size = new(5000, 200);
        (list.SnapPitch, list.SnapCentre) = (300, 150);

        list.Offset = 520;
        Step(120);
        Assert.Equal(550, list.Offset);

        Input.Feed.Press(Screen.Center);
        Step();
        Input.Feed.Move(Screen.Center - new Vector2(160, 0));
        Step();
        Input.Feed.Release(Screen.Center - new Vector2(160, 0));
        Step(600);
        Assert.True(list.Offset > 710);
        Assert.Equal(0, (list.Offset + 500 - 150) % 300, 0.01f);

        list.Offset = list.MaxOffset - 20;
        Step(120);
        Assert.Equal(list.MaxOffset, list.Offset);
    }

    // Content that outruns its view by a fraction of a unit, as a column of rounded heights may, has nothing to show.
    [Theory]
    [InlineData(200.4f, false)]
    [InlineData(260, true)]
    public void A_list_scrolls_only_when_it_outruns_its_view_by_a_unit_or_more(float length, bool scrolls)
    {
        var list = ScrollView.AddTo(screen.AddChild("List").Box(0, 0, 400, 200), Axis.Vertical);
        list.Content.Size = new(400, length);
        Step();
        Input.Feed.Move(Screen.Center);
        Input.Feed.TurnWheel(-3);
        Step(60);
        Assert.Equal((scrolls, scrolls), (list.Overflows, list.Offset > 0));
    }
}
