namespace Flagfall.Tests;

public sealed class GuidingHandTests
{
    public static TheoryData<string> Languages => [.. LanguagePanel.Languages.Select(language => language.Code)];

    [Theory]
    [MemberData(nameof(Languages))]
    public void The_hand_that_teaches_a_kind_covers_no_words_where_it_goes_down_or_comes_up(string language)
    {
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
            var hand = PuzzleInput.Map!.content!.GetAllInChildren<GuidingHand>().FirstOrDefault(hand => hand.Node.Name == "Teacher");
            var last = Vector2.NaN;
            for (int frame = 0; hand is not null && frame < 300; frame++)
            {
                game.Step();
                var at = hand.Node.Position;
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
            if (item is { Component: Label label } && label.PlainText.Any(char.IsLetter) && item.Opacity * label.Alpha > 0.5f)
            {
                words.Add((label.PlainText, label.InkArea.Transformed(item.ToScreen).Intersect(item.Clip)));
            }
        }

        return words;
    }
}
