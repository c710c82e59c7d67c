/*
 * Watches the teaching hand frame by frame and checks, whenever it rests, that its glove does not
 * hide what the player has to see. A rest is a frame in which the hand is active, nearly opaque
 * and exactly where it was one frame before; while it travels it may pass over anything. Glove,
 * Words and the picture areas are all turned into screen rectangles, so that they can be compared.
 */
namespace Flagfall.Tests;

public sealed class GuidingHandTests
{
    public static TheoryData<string> Languages => [.. LanguagePanel.Languages.Select(language => language.Code)];

    [Theory]
    [MemberData(nameof(Languages))]
    public void The_hand_that_teaches_a_kind_covers_no_words_where_it_goes_down_or_comes_up(string language)
    {
        // The language is set while the game is being prepared, before the map starts.
        using var game = Play.Begin(game => game.Prepare(() =>
        {
            PrefInfo.SetLanguage(language);
            Prefs.SetFlag("FirstLang");
        }).StartOnTheMap());
        var player = new PuzzlePlayer(game);
        List<string> faults = [];
        foreach (var entry in PuzzleCatalogue.MainLine.DistinctBy(entry => entry.Kind))
        {
            player.Open(entry);
            // Null for a level without a teacher, in which case the loop below runs no frame at
            // all.
            var hand = PuzzleInput.Map!.content!.GetAllInChildren<GuidingHand>().FirstOrDefault(hand => hand.Node.Name == "Teacher");
            // NaN equals nothing, not even itself, so the first frame can never pass for a rest.
            var last = Vector2.NaN;
            for (int frame = 0; hand is not null && frame < 300; frame++)
            {
                game.Step();
                var at = hand.Node.Position;
                // Without a match FirstOrDefault gives an empty tuple, whose Text is null, so the
                // pattern also sorts out that case.
                if (hand.Node.ActiveInHierarchy && hand.Node.Opacity > 0.9f && at == last
                    && Words().FirstOrDefault(word => word.Area.Overlaps(Glove(hand))) is { Text: not null } covered)
                {
                    faults.Add($"{entry.Id}: the hand covers \"{covered.Text}\"");
                    break;
                }

                last = at;
            }
        }

        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }

    [Fact]
    public void The_hand_that_shows_a_link_keeps_off_the_pictures_that_it_links()
    {
        using var game = Play.OnTheMap();
        new PuzzlePlayer(game).Open(PuzzleCatalogue.MainLine.First(entry => entry.Id.StartsWith("pairs/", StringComparison.Ordinal)));
        var hand = PuzzleInput.Map!.content!.GetAllInChildren<GuidingHand>().Single(hand => hand.Node.Name == "Teacher");
        var pictures = PuzzleInput.Map.content.GetAllInChildren<LinePoint>().ConvertAll(point =>
        {
            // A tile's picture fills it but for the margin that its collider adds to be easier to hit.
            var area = Rect.Around(point.Node.Position, point.Node.Get<BoxCollider>().Size - new Vector2(0.3f));
            return (point.Node.Path, Area: new Rect(Camera.Main.WorldToScreen(area.Min), Camera.Main.WorldToScreen(area.Max)));
        });
        var last = Vector2.NaN;
        int rests = 0;
        for (int frame = 0; frame < 600; frame++)
        {
            game.Step();
            var at = hand.Node.Position;
            if (hand.Node.ActiveInHierarchy && hand.Node.Opacity > 0.9f && at == last)
            {
                rests++;
                var glove = Glove(hand);
                // A touch at the edge is allowed: of a picture of 100 by 100 pixels the glove may
                // hide up to 1,000 square pixels.
                var covered = pictures.Find(picture => SizeOf(picture.Area.Intersect(glove)) > 0.1f * SizeOf(picture.Area));
                Assert.True(covered.Path is null, $"the hand covers {covered.Path}");
            }

            last = at;
        }

        // Without this the test would pass if the hand never appeared or never stood still.
        Assert.True(rests > 0);
    }

    static float SizeOf(Rect area) => area.IsEmpty ? 0 : area.Width * area.Height;

    /// <summary>
    /// Takes the sprite's own rectangle through its node's transform into the world, then its
    /// corners through the camera to the screen.
    /// </summary>
    static Rect Glove(GuidingHand hand)
    {
        var glove = hand.Node.Named("Hand").Get<Sprite>();
        var world = glove.Rect.Transformed(glove.Node.LocalToWorld);
        return new(Camera.Main.WorldToScreen(world.Min), Camera.Main.WorldToScreen(world.Max));
    }

    static List<(string Text, Rect Area)> Words()
    {
        List<(string, Rect)> words = [];
        foreach (var item in new DrawOrder().Collect())
        {
            // Only text that can be read counts: it needs at least one letter, so bare numbers are
            // left out, and more than half opacity once the label's own alpha is multiplied in.
            if (item is { Component: Label label } && label.PlainText.Any(char.IsLetter) && item.Opacity * label.Alpha > 0.5f)
            {
                // The area of the ink, cut to what its clip leaves visible, so neither empty
                // margins nor hidden text can be covered.
                words.Add((label.PlainText, label.InkArea.Transformed(item.ToScreen).Intersect(item.Clip)));
            }
        }

        return words;
    }
}
