/*
 * Shows a win that is already booked: SetUp fills the texts and opens the panel, then Celebrate
 * lights the earned stars and counts the IQ up. WinSequence passes in the IQ from when the level
 * was shown, and closes the panel once the level is cleared. The buttons lead on through
 * GameController or to the menu.
 */
using System.Globalization;

namespace Flagfall.Game;

/// <summary>The celebration after a puzzle: its stars, the IQ score counting up, and the ways on from there.</summary>
public sealed class PuzzleWinPanel : Panel
{
    const float StarInterval = 0.22f;
    const float CountSeconds = 0.8f;

    public PuzzleHud hud;
    public Node[] stars;
    public Clip starClip;
    public Label levelText;
    public Label iqText;
    public Label starTotalText;

    bool hasAskedForRating;

    public static PuzzleWinPanel Instance => Instances.Get<PuzzleWinPanel>();

    static GameController Game => GameController.Instance;

    public static string FormatIQ(float iq) => iq.ToString("F1", CultureInfo.CurrentCulture);

    public override void PostInit() => Instances.Set(this);

    public void SetUp(float iqBefore)
    {
        hasAskedForRating = false;
        levelText.Text = hud.LevelName;
        starTotalText.Text = $"{PrefInfo.GetTotalStar(Game.currentMode)}";
        iqText.Text = FormatIQ(iqBefore);
        Array.ForEach(stars, star => star.Active = false);
        Show();
        EffectManager.Instance.PlayFireWork2();
        Run(Celebrate(iqBefore));
    }

    public void Next()
    {
        PuzzleSounds.Click();
        // The rating dialog takes one tap per celebration, and the flag lets the next tap through
        // even if a rating is still due. Without a life the panel stays, under the lives dialog.
        if (!hasAskedForRating && Game.IsRatingDue)
        {
            hasAskedForRating = true;
            RatePanel.Instance.SetUp();
        }
        else if (Game.IsLastOfPack || PuzzleMode.CheckLives())
        {
            Game.Continue();
        }
    }

    public void Replay()
    {
        PuzzleSounds.Click();
        if (PuzzleMode.CheckLives())
        {
            Game.Retry();
        }
    }

    public void ToLevels()
    {
        PuzzleSounds.Click();
        if (Game.ISPACK)
        {
            Game.BackToPacks();
        }
        else
        {
            Game.ToLevelMenu();
        }
    }

    public void ToHome()
    {
        PuzzleSounds.Click();
        MenuController.Instance.SetUp();
    }

    public override void OnBack() => ToHome();

    IEnumerable<Wait> Celebrate(float iqBefore)
    {
        // With 2 stars they light after 0.22 and 0.44 seconds, and the count starts with the
        // second.
        foreach (var star in stars.Take(Game.currentStar))
        {
            yield return Wait.Seconds(StarInterval);
            star.Active = true;
            PuzzleSounds.Play(starClip);
        }

        // The saved IQ already includes the gain. Replays and pack levels gain none, so the number
        // stays put.
        Node.Animate(iqBefore, PrefInfo.GetIQ(), CountSeconds, iq => iqText.Text = FormatIQ(iq));
    }
}
