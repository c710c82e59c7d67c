/*
 * Photographs the world map from the first choice of a home to a survey of six continents. Each
 * tour sets up who owns which land, then moves the camera or taps lands, and shoots once the view
 * has had time to settle. The continent tours are made from the Empires table and all run through
 * Survey, which takes one picture for each entry in Zooms. Adding a row to either table therefore
 * adds pictures without new code.
 */
namespace Flagfall.Playtest;

/// <summary>The choice of a home, the home screen, the conquest, and every continent from near to far.</summary>
public sealed class MapTours : IGalleryTours
{
    /// <summary>On each continent, an empire with a crowded frontier. The camera looks at its first land.</summary>
    static readonly (string Continent, string[] Empire)[] Empires =
    [
        ("europe", ["Hungary", "Poland", "Belarus", "Italy", "Germany"]),
        ("asia", ["Thailand", "India", "Philippines", "Japan", "Iran"]),
        ("africa", ["DR Congo", "Chad", "Ethiopia", "Botswana"]),
        ("north-america", ["Cuba", "Mexico", "Greenland"]),
        ("south-america", ["Bolivia", "Venezuela"]),
        ("oceania", ["Papua New Guinea", "Australia", "New Zealand"]),
    ];

    /// <summary>
    /// The name ends the picture's file name, as in map-asia-near, and the size goes to the camera.
    /// </summary>
    static readonly (string Name, float Size)[] Zooms =
        [("near", CameraController.ClosestSize), ("between", 6.5f), ("far", CameraController.WholeMapSize)];

    public IEnumerable<Tour> Tours =>
    [
        new("map-chooser", Chooser),
        new("map-home", Home),
        new("map-conquest", Conquest),
        new("map-sahel", Sahel),
        .. Empires.Select(empire =>
            new Tour($"map-{empire.Continent}", (game, shoot) => Survey(game, shoot, empire.Continent, empire.Empire))),
    ];

    static void Chooser(Play game, Action<string> shoot)
    {
        game.Start().Tap("Accept").Wait(1);
        shoot("chooser");
        game.Tap("PickOnMap").Wait(0.5f);
        shoot("chooser-on-the-map");
        // Taps the land's own node, found through its number, instead of looking for a target by
        // name.
        game.Tap(WorldMapHandler.Instance.getLandSprite(Play.LandOf("Brazil")).Node).Wait(0.5f);
        shoot("chooser-map-popup");
        // Once the member's gift has come in, with its notice still up.
        game.Tap("Confirm").Wait(4.5f);
        shoot("home-first-visit");
    }

    static void Home(Play game, Action<string> shoot)
    {
        game.StartOnTheMap(coins: 12480, level: 8, () =>
        {
            Play.Own("Switzerland");
            PrefInfo.SetPlayerLevel(4);
            PrefInfo.AddPlayerExp(130);
            PrefInfo.SetNewItemFalse(2, 0);
            PrefInfo.RegisterShield(SavedDate.Format(Clock.Now));
            // The shield and the offer are stamped with the game's clock, not the machine's, so
            // that their remaining time comes out the same on each run.
            PrefInfo.RecordedGiftTime(Clock.Now, IAP_Gift.SpecialOffer);
        });
        // Closes whatever dialogs greet the player, however many there are. Each look comes after
        // 0.6 seconds, which gives the next dialog time to open.
        while (game.Wait(0.6f).Sees("Close"))
        {
            game.Tap("Close");
        }

        game.ViewMap(WorldMapHandler.Instance.getLandSprite(Play.France).Node.Position);
        shoot("home");
        game.TapLand(Play.LandOf("Germany")).Wait(1);
        shoot("home-target-held");
    }

    /// <summary>A far-off home with a foothold in the Sahel, where Chad's name has Libya's ball just above it.</summary>
    static void Sahel(Play game, Action<string> shoot)
    {
        // The home moves to Brazil first, so that the three lands taken next are a foothold far
        // from it.
        game.StartOnTheMap(prepare: () =>
        {
            Play.MoveHome("Brazil");
            Play.Own("Mauritania", "Mali", "Niger");
        });
        game.TapLand(Play.LandOf("Chad")).Wait(1);
        shoot("map-sahel-chad-held");
        game.TapLand(Play.LandOf("Libya")).Wait(1);
        shoot("map-sahel-libya-held");
    }

    /// <summary>
    /// Acts out a conquest without a battle: the land is taken and held as the target, and then the
    /// home is set up, which plays the scene. The pictures fall about 1.2, 2.55 and 3.65 seconds
    /// into it.
    /// </summary>
    static void Conquest(Play game, Action<string> shoot)
    {
        game.StartOnTheMap().Do(() => Play.Own("United Kingdom")).Wait(0.5f).Do(() =>
        {
            // Land numbers start at 1 and the list at 0, so land 1 is Lands.All[0].
            WorldMapHandler.Instance.onHolingComponent = Lands.All[Play.LandOf("United Kingdom") - 1];
            ChoosingComponentUI.Instance.Deactive();
            GameManager.Instance.SetupHome();
        });
        game.Wait(1.2f).Do(() => shoot("conquest-stand-off"));
        game.Wait(1.35f).Do(() => shoot("conquest-knock-out"));
        game.Wait(1.1f).Do(() => shoot("conquest-claimed"));
    }

    static void Survey(Play game, Action<string> shoot, string continent, string[] empire)
    {
        game.StartOnTheMap(prepare: () => Play.Own(empire));
        var middle = WorldMapHandler.Instance.getLandSprite(Play.LandOf(empire[0])).Node.Position;
        foreach (var (name, size) in Zooms)
        {
            // For the whole map the centre is drawn in towards the origin, so (12, 6) becomes (2,
            // 1). The exact comparison of floats holds because the size comes unchanged from the
            // same constant.
            game.ViewMap(size == CameraController.WholeMapSize ? middle / 6 : middle, size);
            shoot($"map-{continent}-{name}");
        }
    }
}
