/*
 * Opens the scene named in scneneName behind a bar that follows time, not the load's progress.
 * OnStart starts the text first, because Load needs that routine in order to stop it. The scene is
 * let in only after the bar has filled.
 */
namespace Flagfall.Game;

/// <summary>A quicker loader than <see cref="GameLoader"/>, for a scene that is known by name.</summary>
public sealed class LoadScene : Component
{
    const float FillASecond = 1.5f;
    const float DotTime = 0.15f;

    static readonly int[] Dots = [0, 1, 2, 3, 2, 1];

    public string scneneName;
    public Image loadingBar;
    public Label text;
    public bool isLoadScene;

    protected override void OnStart()
    {
        var dots = Run(AnimateText());
        isLoadScene = true;
        Run(Load(dots));
    }

    IEnumerable<Wait> AnimateText()
    {
        // Kept from before the first dot, so that each step replaces the dots instead of adding to
        // them.
        string words = text.Text;
        for (int step = 0; Enabled; step = (step + 1) % Dots.Length)
        {
            text.Text = words + new string('.', Dots[step]);
            yield return Wait.Seconds(DotTime);
        }
    }

    IEnumerable<Wait> Load(Routine dots)
    {
        var load = SceneLoader.LoadInBackground(scneneName);
        load.AllowActivation = false;
        // At 1.5 a second the bar takes about 0.67 seconds; the last step may carry time a little
        // past 1.
        for (float time = 0; time < 1;)
        {
            loadingBar.Fill = time += Time.Delta * FillASecond;
            Log.Info($"time: {time}");
            yield return Wait.Frame;
        }

        dots.Stop();
        load.AllowActivation = true;
    }
}
