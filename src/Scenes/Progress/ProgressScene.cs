/*
 * Installs the services, result panels and dialogs around a battle into the main scene. The
 * resources are filled and the country lookup is registered first, then the screens are built and
 * added.
 */
namespace Flagfall.Scenes;

/// <summary>Everything around a battle that makes the player grow: results, history, levels, unlocks and upgrades.</summary>
public static class ProgressScene
{
    public static void Install(MainScene scene)
    {
        var resources = scene.Services.AddChild("Resources").Add<ResourceManager>();
        (resources.unitStats, resources.sd, resources.countryFlags) = (Army.Units, Army.Voices, [.. Lands.Flags]);
        // Ids are compared as text, so "7" finds land 7 but "07" finds nothing and yields the
        // default.
        Resources.Register("CountryInfo/", id => Lands.All.Where(land => $"{land.id}" == id).Select(CountryInfo.Of).FirstOrDefault());

        ResultDialogs.Install(scene);
        var armoury = UpgradeScreen.Build();
        // Takes a function, so that the armoury's state can be read anew whenever it is needed.
        Iris.OpenAfter(scene, UpgradeScreen.WallColor, () => armoury.Active);
        scene.AddDialogs(VersusScreen.Build(), HistoryDialog.Build(), LevelTrack.Build(), LevelUpDialog.Build(), armoury);
        scene.AddDialogs(UnlockDialogs.Offer(), UnlockDialogs.Teaser(), UnlockDialogs.Revenge(), RevealScreen.Build());
    }
}
