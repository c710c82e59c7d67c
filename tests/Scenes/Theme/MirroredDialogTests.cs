/*
 * Changes the language through the settings dialog and compares where things stand on screen
 * before and after. In Arabic a place at x is expected at the screen's width minus x, at the same
 * height, and a button's picture moves to the other side of its words. Unit figures are the
 * exception and must go on facing right. Each test waits after every tap that opens or closes a
 * dialog, since places are read from the live scene.
 */
namespace Flagfall.Tests;

public sealed class MirroredDialogTests
{
    [Fact]
    public void A_dialog_and_the_home_screens_controls_read_from_the_right_in_arabic()
    {
        using var game = Play.OnTheMap();
        string[] controls = ["Settings", "Shop", "History", "NextUnit", "ZoomOut", "Attack"];
        // ToArray reads the places now, while the language is still English; a lazy query would
        // read them after the change. The order matches `controls`, so that Zip can pair them
        // later.
        var hud = controls.Select(game.Locate).ToArray();
        game.Tap("Settings").Wait(0.4f);
        var english = Places(game);
        Assert.True(english.Close.X > english.Vibration.X && english.Music.X < english.Vibration.X);

        game.Tap("Language").Wait(0.4f).Tap("ar").Wait(0.4f);
        var arabic = Places(game);
        // The last argument is a number of decimal places, not a tolerance. On a screen 1920 wide,
        // a button at 1700 must move to 220.
        Assert.Equal(Screen.Size.X - english.Close.X, arabic.Close.X, 1);
        Assert.Equal(Screen.Size.X - english.Music.X, arabic.Music.X, 1);
        Assert.True(arabic.Music.X > arabic.Vibration.X);

        // The controls round the map are mirrored as a whole, the columns and the bottom bar with the top bar.
        game.Tap("Close").Wait(0.4f);
        Assert.All(controls.Zip(hud), control =>
        {
            var place = game.Locate(control.First);
            Assert.Equal(Screen.Size.X - control.Second.X, place.X, 1);
            Assert.Equal(control.Second.Y, place.Y, 1);
        });

        game.Tap("Settings").Wait(0.4f).Tap("Language").Wait(0.4f).Tap("en").Wait(0.4f);
        // Exact equality, so going to Arabic and back may leave no drift at all.
        Assert.Equal(english, Places(game));
    }

    [Fact]
    public void A_buttons_picture_comes_before_its_words_as_they_are_read_even_on_the_map()
    {
        using var game = Play.OnTheMap();
        Assert.All(Worded(), button => Assert.True(X(button.Icon!) < X(button.Label!), button.Node.Name));

        game.Tap("Settings").Wait(0.4f).Tap("Language").Wait(0.4f).Tap("ar").Wait(0.4f).Tap("Close").Wait(0.4f);
        // Assert.All passes on an empty sequence, so this makes sure that the Attack button is
        // among those checked below.
        Assert.Contains(Worded(), button => button.Node.Name == "Attack");
        Assert.All(Worded(), button => Assert.True(X(button.Icon!) > X(button.Label!), button.Node.Name));

        static IEnumerable<SlabButton> Worded() => ChoosingComponentUI.Instance.Node.GetAllInChildren<SlabButton>()
            .Where(button => button.Node.ActiveInHierarchy && button.Icon is { Node.Active: true } && button.Label is { Node.Active: true });

        static float X(Component part) => part.Node.WorldRect.Center.X;
    }

    // A unit faces the enemy, on the right of the field, whichever way the language is read: on its card in the battle,
    // on its card and its pedestal in the armoury, where it also keeps its lean to the left of the pedestal.
    [Theory]
    [InlineData("en")]
    [InlineData("ar")]
    public void A_unit_faces_the_enemy_on_its_cards_in_every_language(string language)
    {
        using var game = Play.OnTheMap(level: 6);
        game.Tap("Settings").Wait(0.4f).Tap("Language").Wait(0.4f).Tap(language).Wait(0.4f).Tap("Close").Wait(0.4f);
        game.Tap("Upgrade").Wait(0.8f);
        var armoury = UpgradeUI.Instance;
        var stand = armoury.mainGraphic.Node;
        Assert.True(stand.WorldRect.Center.X < stand.Parent!.Parent!.Named("Pedestal").WorldRect.Center.X);
        // Cards without a figure give null here, and OfType drops them.
        var cards = armoury.Node.GetAllInChildren<UpgradeButton>().Select(card => card.skeletonGraphic?.Node).OfType<Node>();
        Assert.All([stand, .. cards], FacesRight);

        game.Tap("Back").Wait(0.8f).Attack();
        Assert.All(GameUI.Instance.Node.GetAllInChildren<SpawnUnitButton>().Select(unit => unit.icon.Node), FacesRight);

        // The determinant turns negative when a figure is mirrored: a scale of (-1, 1) gives -1.
        // Two mirrorings cancel out, so a figure turned back inside a mirrored screen passes.
        static void FacesRight(Node figure) => Assert.True(figure.LocalToWorld.GetDeterminant() > 0, figure.Path);
    }

    /// <summary>
    /// The settings dialog must be open, as all three controls are on it.
    /// </summary>
    static (Vector2 Close, Vector2 Music, Vector2 Vibration) Places(Play game) =>
        (game.Locate("Close"), game.Locate("Music"), game.Locate("Vibration"));
}
