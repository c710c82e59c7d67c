namespace Flagfall.Tests;

public sealed class MirroredDialogTests
{
    [Fact]
    public void A_dialog_and_the_home_screens_top_bar_read_from_the_right_in_arabic_while_the_map_and_the_rest_of_its_hud_stay_as_they_are()
    {
        using var game = Play.OnTheMap();
        var (settings, attack) = (game.Locate("Settings"), game.Locate("Attack"));
        game.Tap("Settings").Wait(0.4f);
        var english = Places(game);
        Assert.True(english.Close.X > english.Vibration.X && english.Music.X < english.Vibration.X);

        game.Tap("Language").Wait(0.4f).Tap("ar").Wait(0.4f);
        var arabic = Places(game);
        Assert.Equal(Screen.Size.X - english.Close.X, arabic.Close.X, 1);
        Assert.Equal(Screen.Size.X - english.Music.X, arabic.Music.X, 1);
        Assert.True(arabic.Music.X > arabic.Vibration.X);

        // The top bar is mirrored as a whole, so that its coins have the corner that dialogs give theirs.
        game.Tap("Close").Wait(0.4f);
        Assert.Equal(Screen.Size.X - settings.X, game.Locate("Settings").X, 1);
        Assert.Equal(attack, game.Locate("Attack"));

        game.Tap("Settings").Wait(0.4f).Tap("Language").Wait(0.4f).Tap("en").Wait(0.4f);
        Assert.Equal(english, Places(game));
    }

    [Fact]
    public void A_buttons_picture_comes_before_its_words_as_they_are_read_even_on_the_map()
    {
        using var game = Play.OnTheMap();
        Assert.All(Worded(), button => Assert.True(X(button.Icon!) < X(button.Label!), button.Node.Name));

        game.Tap("Settings").Wait(0.4f).Tap("Language").Wait(0.4f).Tap("ar").Wait(0.4f).Tap("Close").Wait(0.4f);
        Assert.Contains(Worded(), button => button.Node.Name == "Attack");
        Assert.All(Worded(), button => Assert.True(X(button.Icon!) > X(button.Label!), button.Node.Name));

        static IEnumerable<SlabButton> Worded() => ChoosingComponentUI.Instance.Node.GetAllInChildren<SlabButton>()
            .Where(button => button.Node.ActiveInHierarchy && button.Icon is { Node.Active: true } && button.Label is { Node.Active: true });

        static float X(Component part) => part.Node.WorldRect.Center.X;
    }

    static (Vector2 Close, Vector2 Music, Vector2 Vibration) Places(Play game) =>
        (game.Locate("Close"), game.Locate("Music"), game.Locate("Vibration"));
}
