namespace Flagfall.Scenes;

/// <summary>The first scene: the title picture, while the main one loads.</summary>
public static class LoaderScene
{
    public const string Name = "Loader";

    public static IEnumerable<float> Build(Node root)
    {
        root.AddChild("Camera").Add<Camera>().Background = Theme.Ink;
        var screen = root.AddChild(Canvas.Create("Loading", DrawLayers.Top));
        var loader = screen.Add<GameLoader>();
        (loader.loadingBar, loader.text) = TitlePicture.AddTo(screen);
        loader.loadingBar.Fill = 0;
        yield break;
    }
}
