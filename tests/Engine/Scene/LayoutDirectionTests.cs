/*
 * Checks that a screen set to follow the reading direction is mirrored when the language is
 * Arabic, and that nothing in it is mirrored twice. Each test builds nodes under one canvas, sets
 * the language and reads back places on the screen, angles, pixels or a scroll offset. A changed
 * language does not replace a call to Arrange here: the row test arranges again after each switch.
 */
namespace Flagfall.Tests;

public sealed class LayoutDirectionTests : OnBareStage
{
    readonly Node screen;

    public LayoutDirectionTests()
    {
        DrawLayers.Define();
        screen = Scene.AddChild(Canvas.Create("Screen", DrawLayers.UI));
        screen.Direction = LayoutDirection.Reading;
    }

    [Fact]
    public void A_row_runs_from_the_right_in_arabic_and_back_again_in_english()
    {
        var row = screen.AddChild("Row").Sized(1000, 100).At(-200, 0);
        row.Add(Layout.Row(20));
        var (first, last) = (row.AddChild("First").Sized(200, 100), row.AddChild("Last").Sized(100, 100));
        var badge = first.AddChild("Badge").At(Anchor.TopLeft, 30, -10).Sized(40, 40);
        row.Get<Layout>().Arrange();
        var english = Places(row, first, last, badge);

        Localization.Language = "ar";
        row.Get<Layout>().Arrange();
        Assert.True(last.WorldRect.Max.X < first.WorldRect.Min.X, "the first child leads on the right");
        Assert.Equal(Mirrored(english[0]), row.WorldRect, RectComparer);
        Assert.Equal(Mirrored(english[3]), badge.WorldRect, RectComparer);

        Localization.Language = "en";
        row.Get<Layout>().Arrange();
        // Compared without tolerance: switching there and back must leave no drift in any of the
        // four places.
        Assert.Equal(english, Places(row, first, last, badge));
    }

    [Fact]
    public void What_keeps_its_direction_or_turns_round_is_mirrored_only_once()
    {
        Localization.Language = "ar";
        var picture = screen.AddChild("Picture").Sized(400, 200).At(Anchor.Left, 300, 0);
        picture.Direction = LayoutDirection.LeftToRight;
        var tower = picture.AddChild("Tower").Sized(50, 50).At(Anchor.Left, 25, 0);

        var tag = screen.AddChild("Tag").Sized(100, 50).At(Anchor.Right, -100, 0);
        tag.Handed = true;
        var hole = tag.AddChild("Hole").Sized(10, 10).At(Anchor.Left, 10, 0);
        var words = tag.AddChild("Words").Stretch().Add(new Label { Text = "10%" });

        // The picture is placed from the right, but its inside keeps left to right. The tower is
        // 50 wide and centred 25 from the left, so their left edges meet; a second mirroring would
        // send it to the right edge.
        Assert.Equal(picture.WorldRect.Min.X, tower.WorldRect.Min.X, 3);
        Assert.Equal(new Vector2(100, Screen.Size.Y / 2), tag.Position);
        Assert.Equal(tag.WorldRect.Max.X - 10, hole.Position.X, 3);
        // A handed node is itself turned over, hence the negative determinant, and that alone
        // carries the hole to the other side. Its contents must not run right to left as well, or
        // the two would cancel out.
        Assert.True(tag.LocalToWorld.GetDeterminant() < 0 && !words.Node.RunsRightToLeft);
    }

    [Fact]
    public void A_placed_point_an_angle_a_bar_and_a_list_follow_the_mirror()
    {
        Localization.Language = "ar";
        var marker = screen.AddChild("Marker").Sized(10, 10);
        marker.Position = new(300, 40);
        Assert.Equal(new Vector2(300, 40), marker.Position);
        // Position is on the screen, LocalPosition counts from the middle of the parent along its
        // mirrored axis, so the sign of 300 less half the width is reversed.
        Assert.Equal(Screen.Size.X / 2 - 300, marker.LocalPosition.X, 3);

        // A tilt is mirrored too, but an angle given on the screen is kept there: a hand told to point up points up.
        marker.Rotation = 30;
        Assert.Equal(-30, marker.WorldRotation, 3);
        Assert.True(Vector2.TransformNormal(Vector2.UnitX, marker.LocalToWorld).Y < 0);
        marker.WorldRotation = 90;
        Assert.Equal(90, marker.WorldRotation, 3);
        Assert.Equal(1, Vector2.TransformNormal(Vector2.UnitX, marker.LocalToWorld).Y, 3);

        var bar = screen.AddChild("Bar").Stretch().Add(new Image { Fill = 0.25f });
        using (var shot = Screenshot.Take(160))
        {
            // A quarter of the 160 pixels is filled from the right, from 120 on: 10 stays black
            // and 150 is white.
            Assert.Equal(("#ff000000", "#ffffffff"), (shot.GetPixel(10, 45).ToString(), shot.GetPixel(150, 45).ToString()));
        }

        bar.Node.Active = false;

        // Dragged to the right, a mirrored list brings on what follows, which lies to the left.
        var list = ScrollView.AddTo(screen.AddChild("List").Sized(400, 100), Axis.Horizontal);
        list.Content.Size = new(1200, 100);
        Drag(Screen.Center, Screen.Center + new Vector2(150, 0));
        Step(60);
        Assert.InRange(list.Offset, 140, list.MaxOffset);
    }

    /// <summary>
    /// Allows for rounding in the mirrored sums. It has no hash function, so it can compare
    /// rectangles but not serve a hash set.
    /// </summary>
    static readonly IEqualityComparer<Rect> RectComparer =
        EqualityComparer<Rect>.Create((a, b) => Vector2.Distance(a.Min, b.Min) < 1e-3f && Vector2.Distance(a.Max, b.Max) < 1e-3f);

    static List<Rect> Places(params Node[] nodes) => [.. nodes.Select(node => node.WorldRect)];

    /// <summary>
    /// The edges trade places so that Min stays the smaller: on a screen 1000 wide, 100 to 300
    /// becomes 700 to 900.
    /// </summary>
    static Rect Mirrored(Rect rect) => new(new(Screen.Size.X - rect.Max.X, rect.Min.Y), new(Screen.Size.X - rect.Min.X, rect.Max.Y));
}
