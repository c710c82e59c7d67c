/*
 * Loads the main scene while a bar and a line of text keep moving. OnStart runs two routines side
 * by side. Load drives the bar and holds the scene back until the end, while Interface cycles the
 * dots for as long as the component is enabled.
 */
namespace Flagfall.Game;

/// <summary>The first scene: loads the main one behind a bar that never takes less than two seconds.</summary>
public sealed class GameLoader : Component
{
    const int MainScene = 1;
    const float StartDelay = 0.1f;
    const float ShortestLoad = 2;
    const float SecondPhaseFill = 0.45f;
    const float FinishDelay = 0.3f;
    const float DotTime = 0.15f;
    const string Message = "A fiere battle is comming";

    public Label text;
    public Image loadingBar;

    public void LoadScene() => Run(Load());

    protected override void OnStart()
    {
        LoadScene();
        Run(Interface());
    }

    IEnumerable<Wait> Load()
    {
        yield return Wait.Seconds(StartDelay);
        var load = SceneLoader.LoadInBackground(MainScene);
        // Set before the first frame of waiting, or the scene could take over while the bar is
        // still filling.
        load.AllowActivation = false;
        float remaining = ShortestLoad;
        for (; load.Progress < SceneLoad.Built; remaining -= Time.Delta)
        {
            loadingBar.Fill = load.Progress;
            yield return Wait.Frame;
        }

        // Only what is left of the two seconds is spent here: after a load of 0.5 seconds 1.5
        // remain, and at 0.75 the bar stands at 0.45 + 0.55 * 0.5 = 0.725. With nothing left the
        // loop is skipped, so the division never meets a zero.
        for (float timer = 0; timer < remaining; timer += Time.Delta)
        {
            loadingBar.Fill = float.Lerp(SecondPhaseFill, 1, timer / remaining);
            yield return Wait.Frame;
        }

        yield return Wait.Seconds(FinishDelay);
        load.AllowActivation = true;
    }

    IEnumerable<Wait> Interface()
    {
        for (int dots = 0; Enabled; dots = (dots + 1) % 4)
        {
            text.Text = Message + new string('.', dots);
            yield return Wait.Seconds(DotTime);
        }
    }
}
