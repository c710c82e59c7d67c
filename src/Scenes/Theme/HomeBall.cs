namespace Flagfall.Scenes;

/// <summary>The player's own ball, for screens whose rules do not dress it themselves.</summary>
public static class HomeBall
{
    /// <summary>The home country's flag, or the first land's while no home has been chosen.</summary>
    public static string Skin => Math.Clamp(PrefInfo.GetFirstCountry(), 1, Lands.All.Count).ToString();

    /// <summary>Adds a ball that takes the home country's flag and starts a looping clip each time it is shown.</summary>
    public static Rig AddHomeBall(this Node parent, float size, string clip = "idle", BallLook look = BallLook.Grounded)
    {
        var ball = parent.AddBall("HomeBall", size, look);
        ball.Unscaled = true;
        ball.Node.OnShown(() =>
        {
            ball.Skin = Skin;
            ball.Play(clip, loop: true);
        });
        return ball;
    }
}
