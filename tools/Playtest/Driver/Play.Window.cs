namespace Flagfall.Playtest;

// What happens to the game's window.
public sealed partial class Play
{
    const int DrawnWidth = 320;

    static readonly PerRun<Compositor> Drawer = new(() => Stage.Current.Own(new Compositor(new BitmapDevice())));

    public Play Resize(int width, int height) => Do(() => Screen.FitTo(width, height)).Step();

    /// <summary>Gives the focus to another window for a second, while the game runs on.</summary>
    public Play Blur()
    {
        Input.Feed.ReleaseAll();
        Stage.Current.SetFocus(false);
        Wait(1);
        Stage.Current.SetFocus(true);
        return Step();
    }

    /// <summary>Sends the window to the background, lets the wall clock run on, and brings it back.</summary>
    public Play Minimise(float seconds = 20)
    {
        Input.Feed.ReleaseAll();
        Stage.Current.SetFocus(false);
        Stage.Current.SetBackground(true);
        MoveClock(TimeSpan.FromSeconds(seconds));
        Stage.Current.SetBackground(false);
        Stage.Current.SetFocus(true);
        return Step();
    }

    /// <summary>Draws a small frame that nobody looks at, so that a fault in drawing shows.</summary>
    public Play Draw()
    {
        Drawer.Value.Render(DrawnWidth, (int)(DrawnWidth * Screen.Height / Screen.Width));
        ThrowIfFaulted();
        return this;
    }
}
