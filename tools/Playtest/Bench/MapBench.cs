namespace Flagfall.Playtest;

/// <summary>The world map on the move over Europe, where it is busiest, with a wide frontier on show.</summary>
public sealed class MapBench : IBenchScreens
{
    const float FramesALap = 150;

    static readonly string[] Empire = ["Germany", "Poland", "Hungary", "Italy", "Turkey", "Egypt", "Algeria", "Iran", "Sweden", "Chad"];

    public IEnumerable<BenchScreen> Screens =>
    [
        new("map-pan-near", game => Roam(game, _ => CameraController.ClosestSize)),
        new("map-pan-between", game => Roam(game, _ => 6.5f)),
        new("map-pan-wide", game => Roam(game, _ => 9.5f)),
        new("map-pan-far", game => Roam(game, _ => CameraController.WholeMapSize)),
        new("map-zoom", game => Roam(game, turn => float.Lerp(CameraController.ClosestSize, CameraController.WholeMapSize, turn))),
    ];

    /// <param name="sizeAt">The camera's size as a lap goes from 0 to 1 and back.</param>
    static Action<int> Roam(Play game, Func<float, float> sizeAt)
    {
        game.StartOnTheMap(prepare: () => Play.Own(Empire)).ViewMap(Vector2.Zero, sizeAt(0));
        var camera = WorldMapHandler.Instance.cameraController;
        return frame =>
        {
            var lap = Maths.Direction(360 * frame / FramesALap);
            camera.target.Position = new Vector2(0, 2) + 2 * lap;
            camera.controlledCamera.Size = sizeAt((1 - lap.X) / 2);
        };
    }
}
