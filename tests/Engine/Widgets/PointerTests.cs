namespace Flagfall.Tests;

public sealed class PointerTests : OnBareStage
{
    readonly Node screen;

    public PointerTests()
    {
        DrawLayers.Define();
        screen = Scene.AddChild(Canvas.Create("Screen", DrawLayers.UI));
    }

    [Fact]
    public void A_tap_goes_to_what_is_drawn_on_top_even_when_that_is_lifted_from_below()
    {
        var below = AddButton(screen, "below");
        AddButton(screen, "above");
        Assert.Equal("above", Tap());

        var shade = Scene.AddChild(Canvas.Create("Shade", DrawLayers.Tutorial, order: -1));
        shade.Add<Image>().BlocksPointer = true;
        Assert.Equal("", Tap());

        below.Add(new Canvas { OverrideSorting = true, SortingLayer = DrawLayers.Tutorial });
        Assert.Equal("below", Tap());
    }

    [Theory]
    [InlineData(true, true, "above")]
    [InlineData(false, true, "")]
    [InlineData(true, false, "below")]
    public void A_group_swallows_taps_or_lets_them_through(bool interactable, bool blocks, string answers)
    {
        AddButton(screen, "below");
        var group = screen.AddChild("Group");
        group.Add(new Group { Interactable = interactable, BlocksPointer = blocks });
        AddButton(group, "above");
        Assert.Equal(answers, Tap());
    }

    [Fact]
    public void A_press_and_release_inside_one_frame_arrive_a_frame_apart()
    {
        Input.Feed.Press(Screen.Center);
        Input.Feed.Release(Screen.Center);
        Step();
        Assert.Equal((true, true, false), (Input.Pressed, Input.Held, Input.Released));
        Step();
        Assert.Equal((false, false, true), (Input.Pressed, Input.Held, Input.Released));
    }

    [Fact]
    public void Dragging_a_list_scrolls_it_instead_of_tapping_and_what_is_clipped_cannot_be_hit()
    {
        var list = ScrollView.AddTo(screen.AddChild("List").Sized(400, 400), Axis.Vertical);
        list.Content.Size = new(400, 2000);
        AddButton(list.Content, "row").Stretch();
        Assert.Equal("", Tap(Screen.Center - new Vector2(0, 300)));

        Input.Feed.Press(Screen.Center);
        Step();
        Input.Feed.Move(Screen.Center + new Vector2(0, 150));
        Step();
        Input.Feed.Release(Screen.Center + new Vector2(0, 150));
        Step(300);
        Assert.Equal("", TakeHeard());
        Assert.InRange(list.Offset, 151, list.MaxOffset);
        Assert.Equal("row", Tap());
    }

    [Fact]
    public void The_wheel_is_a_pinch_over_the_world_but_not_over_the_interface()
    {
        AddButton(screen, "button");
        Assert.Equal(0, Spread(Screen.Center));
        Assert.True(Spread(new(100)) > 0);

        float Spread(Vector2 at)
        {
            Input.Feed.Move(at);
            Input.Feed.TurnWheel(1);
            float widened = 0;
            for (int frame = 0; frame < 40; frame++)
            {
                Step();
                widened += Input.Touches is [var left, var right] ? right.Delta.X - left.Delta.X : 0;
            }

            return widened;
        }
    }

    Node AddButton(Node parent, string name)
    {
        var node = parent.AddChild(name).Sized(200, 200);
        node.OnTap(() => Heard.Add(name));
        return node;
    }

    string Tap(Vector2? point = null)
    {
        Input.Feed.Press(point ?? Screen.Center);
        Input.Feed.Release(point ?? Screen.Center);
        Step(2);
        return TakeHeard();
    }
}
