/*
 * Checks that the map's painted picture gets a new version only on a step where something in it
 * changed, and that a land given its own sorting layer leaves the picture's members until the
 * layer is cleared.
 */
namespace Flagfall.Tests;

public sealed class MapPictureTests
{
    [Fact]
    public void The_picture_is_painted_again_when_a_land_or_the_empire_changes_and_a_lifted_land_leaves_it()
    {
        using var game = Play.OnTheMap();
        var map = WorldMapHandler.Instance;
        var picture = map.Node.GetInChildren<PaintedLayer>();
        var land = map.countrySprites[20];
        long version = picture.Version;
        // Steps one frame and moves the remembered version on, so each call reports only what
        // changed since the previous call. The tuple reads both right-hand values before it
        // assigns either.
        bool Changed()
        {
            game.Step();
            (bool changed, version) = (picture.Version != version, picture.Version);
            return changed;
        }

        Assert.Equal(
            [false, true, true, false],
            new Action[]
            {
                () => { },
                () => land.Color = Color.White,
                () => map.havingCountry.Add(Lands.All[30]),
                () => map.cameraController.controlledCamera.Size *= 1.5f,
            }.Select(change =>
            {
                change();
                return Changed();
            }));

        land.SortingLayer = DrawLayers.Tutorial;
        Assert.True(Changed());
        Assert.DoesNotContain(land, picture.Members);
        Assert.True(land.Enabled);

        land.SortingLayer = null;
        Assert.True(Changed());
        Assert.Contains(land, picture.Members);
        Assert.False(land.Enabled);
    }
}
