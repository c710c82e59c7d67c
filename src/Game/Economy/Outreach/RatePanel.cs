/*
 * Keeps the chosen rating in currentStar, where 0 means none yet. SetUp clears the stars and locks
 * the rate button, SetStar paints the choice and unlocks it, and RateNow acts on the number.
 * RateNow also saves the "Rate" flag whatever the rating, while Later closes without saving it.
 */
namespace Flagfall.Game;

/// <summary>Asks for a rating after a puzzle level. Five stars lead to the store's page; fewer, on to the next level.</summary>
public sealed class RatePanel : Panel
{
    const int TopRating = 5;
    const float HandSeconds = 0.25f;
    const float QuietClick = 0.5f;

    public Image[] starImgs = [];
    public Picture starActiveSprite;
    public Picture starDeactiveSprite;

    /// <summary>The last star's empty picture, once a lower rating has been chosen.</summary>
    public Picture starDeactivesSprite2;

    public Button rateBtn;
    public Image submitBtn;
    public Picture canRateImg;
    public Picture notRateImg;
    public Label tmpRate;
    public Color colorActive;
    public Color colorDeactive;
    public Node hand;
    public Node endHand;

    int currentStar;

    public static RatePanel Instance => Instances.Get<RatePanel>();

    public override void PostInit() => Instances.Set(this);

    public void SetUp()
    {
        PuzzleSounds.Click();
        rateBtn.Interactable = false;
        currentStar = 0;
        foreach (var star in starImgs)
        {
            star.Picture = starDeactiveSprite;
        }

        submitBtn.Picture = notRateImg;
        tmpRate.Color = colorDeactive;
        Show();
    }

    /// <summary>
    /// Takes a zero-based star, or -1 for none, which keeps the button locked. Index 2 gives a
    /// rating of 3: stars 0 to 2 are filled, star 3 gets the common empty picture and star 4 its
    /// own.
    /// </summary>
    public void SetStar(int index)
    {
        PuzzleSounds.Click();
        rateBtn.Interactable = index != -1;
        currentStar = index + 1;
        for (int i = 0; i < starImgs.Length; i++)
        {
            var empty = i == TopRating - 1 ? starDeactivesSprite2 : starDeactiveSprite;
            starImgs[i].Picture = i <= index ? starActiveSprite : empty;
        }

        submitBtn.Picture = canRateImg;
        tmpRate.Color = colorActive;
        hand.MoveTo(endHand.Position, HandSeconds);
    }

    public void RateNow()
    {
        Close();
        Prefs.SetFlag("Rate");
        // Ratings of 1 to 4 continue with a routine run on GameController rather than on this
        // panel, which has just been closed. Only a 5 gets past the return to the store page.
        if (currentStar < TopRating)
        {
            GameController.Instance.Run(GameController.Instance.DoShowRate());
            return;
        }

        PuzzleSounds.Click();
        var app = Services.Settings.App;
        MasterControl.Instance.OpenURL(app.StorePageOf(app.Id));
    }

    public void Later()
    {
        PuzzleSounds.Play(SFX.clickSFX, QuietClick);
        Close();
    }
}
