namespace Flagfall.Game;

/// <summary>Writes what the camera rig on its node sees of the world to PNG files in the data folder.</summary>
public sealed class RenderTextToPNG : Component
{
    public int width;
    public int height;

    public void SaveToPNG(int level) => Save($"Game/Level_{level}.png", width, height);

    public void SaveToPreviewPNG(int level) => Save($"Resources/PreviewLevel/PreviewLevel_{level}.png", width, height);

    public void Save(string file, int pixelsWide, int pixelsHigh)
    {
        var camera = Camera.Main;
        var rest = (camera.Node.Position, camera.Size);
        (camera.Node.Position, camera.Size) = (Node.Position, Node.Get<CameraRig>().Size);
        using var shot = Screenshot.TakeWorld(pixelsWide, pixelsHigh);
        (camera.Node.Position, camera.Size) = rest;
        shot.SavePng(Path.Combine(Stage.Current.Options.DataFolder, file));
        Log.Info("convert successful!");
    }
}
