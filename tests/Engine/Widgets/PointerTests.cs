using System.Globalization;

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

        // Lifted where the finger rests, it waits a moment before it answers.
        below.Add(new Canvas { OverrideSorting = true, SortingLayer = DrawLayers.Tutorial });
        Step(Time.FramesPerSecond);
        Assert.Equal("below", Tap());
    }

    // The finger clicks twice, hammers one place, or rests there as the screen changes: what comes there answers none of
    // the taps of the moment that follows, nor any while the hammering goes on, and then it answers.
    [Theory]
    [InlineData(true, new[] { 0.1f }, "")]
    [InlineData(true, new[] { 0.1f, 0.5f, 0.9f }, "")]
    [InlineData(true, new[] { 0.5f, 1.0f, 1.5f, 2.0f, 2.5f, 3.0f }, "")]
    [InlineData(true, new[] { 0.5f, 1.0f, 1.5f, 2.3f }, "new")]
    [InlineData(true, new[] { 0.5f, 1.2f }, "new")]
    [InlineData(false, new[] { 0.3f }, "")]
    [InlineData(false, new[] { 0.3f, 0.7f }, "new")]
    public void What_comes_under_a_busy_finger_waits_a_moment_before_it_answers(bool tapped, float[] tapsAt, string heard)
    {
        var old = AddButton(screen, "old");
        Assert.Equal("old", Tap());
        Step(tapped ? 0 : Frames(1.5f));
        old.Active = false;
        AddButton(screen, "new");

        float now = 0;
        foreach (float at in tapsAt)
        {
            Step(Frames(at - now));
            Input.Feed.Press(Screen.Center);
            Input.Feed.Release(Screen.Center);
            now = at;
        }

        Step(2);
        Assert.Equal(heard, TakeHeard());
    }

    [Fact]
    public void A_finger_that_moves_to_a_standing_button_is_heard_at_once_and_a_button_that_only_rested_is_no_newcomer()
    {
        var old = AddButton(screen, "old");
        AddButton(screen, "aside").At(400, 0);
        Step(Frames(0.5f));
        Assert.Equal("old", Tap());
        Assert.Equal("aside", Tap(Screen.Center + new Vector2(400, 0)));

        // One that has only just appeared there waits a moment, though the finger never pressed where it is.
        old.Active = false;
        AddButton(screen, "new").At(400, 0);
        Assert.Equal("", Tap(Screen.Center + new Vector2(400, 0)));
        Step(Frames(1.1f));
        Assert.Equal("new", Tap(Screen.Center + new Vector2(400, 0)));

        // A spawn button out of use while its unit trains, hammered all the while.
        var spawn = AddButton(screen, "spawn").At(-400, 0).Find<Button>()!;
        var at = Screen.Center - new Vector2(400, 0);
        Step(Frames(1.1f));
        Assert.Equal("spawn", Tap(at));
        spawn.Interactable = false;
        Step(Frames(0.3f));
        spawn.Interactable = true;
        Step(2);
        Assert.Equal("spawn", Tap(at));
    }

    [Fact]
    public void A_press_that_began_before_a_button_showed_is_no_tap_on_it()
    {
        var later = AddButton(screen, "later");
        later.Active = false;
        Input.Feed.Press(Screen.Center);
        Step(3);
        later.Active = true;
        Step(Time.FramesPerSecond);
        Input.Feed.Release(Screen.Center);
        Step(2);
        Assert.Equal("", TakeHeard());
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

    // What a button looks like and what it does are set apart in a frame: the look is drawn from the state of the frame
    // before, so a button that was drawn as off takes no tap, though it has since been turned on.
    [Theory]
    [InlineData(true, false, "shown")]
    [InlineData(true, true, "")]
    [InlineData(false, false, "")]
    public void A_button_that_was_drawn_as_off_takes_no_tap(bool interactable, bool drawnOff, string heard)
    {
        var node = screen.AddChild("shown").Sized(200, 200);
        var button = node.Add(new Drawn { Interactable = interactable, Off = drawnOff });
        button.Clicked += () => Heard.Add("shown");
        Step(Frames(1));
        Assert.Equal(heard, Tap());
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

        Drag(Screen.Center, Screen.Center + new Vector2(0, 150));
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

    [Fact]
    public void A_control_answers_only_once_it_has_slid_into_place()
    {
        var bar = screen.AddChild("Bar").At(0, -600);
        AddButton(bar, "slid");
        bar.MoveTo(Screen.Center, 0.5f);
        Input.Feed.Move(Vector2.Zero);
        Step(Frames(0.35f));
        Input.Feed.Move(Screen.Center);
        Step();
        Assert.Equal("", Tap());

        // Where the finger has just pressed, what came there waits as long as after any press.
        Input.Feed.Move(Vector2.Zero);
        Step(Frames(1));
        Input.Feed.Move(Screen.Center + new Vector2(0, 50));
        Step();
        Assert.Equal("slid", Tap(Screen.Center + new Vector2(0, 50)));
    }

    [Fact]
    public void A_control_answers_only_once_it_has_faded_in_and_not_while_it_fades_out()
    {
        var offer = screen.AddChild("Offer");
        offer.Opacity = 0;
        AddButton(offer, "close");
        offer.FadeTo(1, 1);
        Input.Feed.Move(Vector2.Zero);
        Step(Frames(0.4f));
        Assert.Equal("", Tap());

        Step(Frames(1));
        Assert.Equal("close", Tap());

        offer.FadeTo(0, 1);
        Step(Frames(0.3f));
        Assert.Equal("", Tap());
    }

    // A popup that opens by itself waits until the player has stopped tapping and moving; one opened at a tap answers the
    // next tap, unless that comes at a hammer's pace.
    [Theory]
    [InlineData(false, 0.5f, "")]
    [InlineData(false, 1.4f, "popup")]
    [InlineData(true, 0.7f, "popup")]
    public void A_popup_that_opens_by_itself_waits_for_the_pointer_to_rest(bool atTap, float stillFor, string heard)
    {
        var popup = screen.AddChild("Popup").Hidden();
        popup.Add(new Group { WaitsForRest = true });
        AddButton(popup, "popup").At(400, 0);
        AddButton(screen, "opener").Find<Button>()!.Clicked += () => popup.Active = atTap;
        var place = Screen.Center + new Vector2(400, 0);

        Assert.Equal("opener", Tap());
        Step();
        popup.Active = true;
        Input.Feed.Move(place - new Vector2(60, 0));
        Step(3);
        Input.Feed.Move(place);
        Step(Frames(stillFor));
        Assert.Equal(heard, Tap(place));
    }

    // A slow hammer, a blow every 0.7 s at each of two places, opens a popup whose button lies under the other place: that
    // tap was no answer to anything, so the popup waits for the rest as one that opened by itself does, and the button
    // under the hammer (an ad's skip, whose closing brings back the button that opened the ad) is not struck.
    [Fact]
    public void What_a_hammer_blow_opens_waits_for_the_pointer_to_rest()
    {
        var popup = screen.AddChild("Popup").Hidden();
        popup.Add(new Group { WaitsForRest = true });
        AddButton(popup, "popup").At(400, 0);
        AddButton(screen, "opener").Find<Button>()!.Clicked += () => popup.Active = true;
        var place = Screen.Center + new Vector2(400, 0);
        Step(Frames(0.5f));

        Assert.Equal("", Tap(place));
        Step(Frames(0.3f));
        Assert.Equal("opener", Tap());
        for (int blow = 0; blow < 4; blow++)
        {
            Step(Frames(0.65f));
            Assert.Equal($"{blow}:", $"{blow}:{Tap(place)}");
        }

        Step(Frames(1.4f));
        Assert.Equal("popup", Tap(place));
    }

    // A finger that wanders as it hammers lands beside its last blows. After a tap that opens a dialog, blows that follow
    // within the guard time make it one that opened under a hammer, wherever they land, until the finger rests; a single
    // tap that comes later answers at once. A control that arrives between two quick blows, or just before one, takes
    // neither, while one that was standing still takes the blow that moves to it.
    [Theory]
    [InlineData("dialog", "open@0 dialog@0.5", "")]
    [InlineData("dialog", "open@0 paper@0.5 paper@1.0 paper@1.5 dialog@2.0", "")]
    [InlineData("dialog", "open@0 dialog@0.7", "dialog")]
    [InlineData("dialog", "open@0 paper@0.5 dialog@2.2", "dialog")]
    [InlineData("appears", "open@0 aside@0.5", "")]
    [InlineData("appears", "open@0 aside@0.3", "")]
    [InlineData("appears", "open@0 aside@0.7", "aside")]
    [InlineData("standing", "open@0 aside@0.3", "aside")]
    public void What_arrives_anywhere_under_a_wandering_hammer_takes_none_of_its_blows(string aside, string blows, string heard)
    {
        var dialog = screen.AddChild("Dialog").Hidden();
        dialog.Add(new Group { WaitsForRest = true });
        AddButton(dialog, "dialog").At(300, -300);
        var other = AddButton(screen, "aside").At(300, -300);
        other.Active = aside == "standing";
        AddButton(screen, "opener").Find<Button>()!.Clicked += () =>
            (dialog.Active, other.Active) = (aside == "dialog", aside != "dialog");
        Step(Frames(1.5f));

        float now = 0;
        foreach (var blow in blows.Split(' '))
        {
            var (place, at) = (blow.Split('@')[0], float.Parse(blow.Split('@')[1], CultureInfo.InvariantCulture));
            Step(Frames(at - now));
            var point = Screen.Center + place switch { "open" => Vector2.Zero, "paper" => new(-300, -300), _ => new(300, -300) };
            Input.Feed.Press(point);
            Input.Feed.Release(point);
            now = at;
        }

        Step(2);
        Assert.Equal(heard, string.Join(' ', TakeHeard().Split(' ').Where(name => name != "opener")));
    }

    // A blow a little slower than the guard time that lands on the dialog's paper rather than on a button is as much
    // one of the hammering as a blow that a button refused: the button that the next blow finds waits for the rest.
    [Fact]
    public void A_dialog_struck_on_its_paper_by_a_slow_hammer_waits_for_the_rest()
    {
        var dialog = screen.AddChild("Dialog").Hidden();
        dialog.Add(new Group { WaitsForRest = true });
        dialog.AddChild("Paper").Sized(1000, 800).Add<Image>().BlocksPointer = true;
        AddButton(dialog, "dialog").At(300, -300);
        AddButton(screen, "opener").Find<Button>()!.Clicked += () => dialog.Active = true;
        Step(Frames(1.5f));

        Assert.Equal("opener", Tap());
        Step(Frames(0.65f));
        Assert.Equal("", Tap(Screen.Center + new Vector2(-300, 100)));
        Step(Frames(0.65f));
        Assert.Equal("", Tap(Screen.Center + new Vector2(300, -300)));
        Step(Frames(1.5f));
        Assert.Equal("dialog", Tap(Screen.Center + new Vector2(300, -300)));
    }

    // A slower finger, a blow every 0.68 s, finds the dialog that its first tap opened still fading in: the dialog that
    // refused a blow waits for the finger to rest, however long the slow hammering goes on.
    [Fact]
    public void A_dialog_that_refused_a_slow_blow_waits_for_the_rest()
    {
        var dialog = screen.AddChild("Dialog").Hidden();
        dialog.Add(new Group { WaitsForRest = true });
        AddButton(dialog, "dialog").At(300, -300);
        AddButton(screen, "opener").Find<Button>()!.Clicked += () =>
        {
            (dialog.Active, dialog.Opacity) = (true, 0);
            dialog.FadeTo(1, 0.3f, Ease.Linear);
        };
        var place = Screen.Center + new Vector2(300, -300);
        Step(Frames(1.5f));

        Assert.Equal("opener", Tap());
        for (int blow = 0; blow < 4; blow++)
        {
            Step(Frames(0.65f));
            Assert.Equal("", Tap(place));
        }

        Step(Frames(1.4f));
        Assert.Equal("dialog", Tap(place));
    }

    // What the world hears: a press where the interface has just gone from under a resting finger, or where something has
    // just been switched on under it, is no tap for a moment; a target that wanders under the finger is heard at once.
    [Theory]
    [InlineData("dialog closes", 0.3f, "")]
    [InlineData("dialog closes", 0.8f, "land")]
    [InlineData("land switched on", 0.3f, "")]
    [InlineData("land wanders in", 0.3f, "land")]
    public void The_world_takes_no_tap_on_what_has_just_come_under_a_resting_finger(string change, float after, string heard)
    {
        var land = Scene.AddChild("Land").At(change == "land wanders in" ? new Vector2(30, 0) : Vector2.Zero);
        land.Add(new BoxCollider { Size = new(4, 4) });
        land.Add(new Listener(Heard));
        var at = Camera.Main.WorldToScreen(Vector2.Zero);
        var dialog = AddButton(screen, "dialog");
        dialog.Active = change == "dialog closes";
        land.Active = change != "land switched on";
        Input.Feed.Move(at);
        Step(Frames(1.5f));

        (dialog.Active, land.Active) = (false, true);
        land.Position = Vector2.Zero;
        Step(Frames(after));
        Assert.Equal(heard, Tap(at));
    }

    static int Frames(float seconds) => (int)MathF.Round(seconds * Time.FramesPerSecond);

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

    sealed class Drawn : Button
    {
        public bool Off { get; init; }

        public override bool LooksOff => Off;
    }

    sealed class Listener(List<string> heard) : Component, IColliderClick
    {
        public void OnClick() => heard.Add(Node.Name.ToLowerInvariant());
    }
}
