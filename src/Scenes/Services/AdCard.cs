/*
 * Plays a pretend rewarded video and reports whether the player saw it through. Build makes the
 * card once, with its animated picture, progress bar and two footer buttons; Play stores the
 * callback through Ask and starts the countdown. While that runs the skip button is active, and at
 * its end the collect button replaces it. Skip, collect and the back action all finish through
 * Answer, which carries the result.
 */
namespace Flagfall.Scenes;

/// <summary>The stand-in for a rewarded video: a few seconds of a drink that does not exist. Closing it early earns nothing.</summary>
sealed class AdCard : Sheet
{
    const int Bubbles = 14;

    Image progress;
    Label status;
    SlabButton skip;
    SlabButton collect;

    public static AdCard Build()
    {
        var dialog = Dialog.Create<AdCard>(new(1240, 720), out var card, "/Ad/Title", Theme.Button.Magic);
        AddCommercial(dialog.Body.AddImage("Beach", "services/beach").Box(Anchor.Top, 0, -248, 1050, 504).Node);
        card.progress = dialog.Body.AddBar("Progress", Theme.Green, out var track);
        track.Box(Anchor.Bottom, -250, 22, 550, 44);
        card.status = dialog.Body.AddLabel(Theme.Text.Note with { Size = 40 }).Box(Anchor.Bottom, 290, 22, 480, 60);
        card.skip = dialog.Footer.AddButton("SkipAd", Theme.Button.Neutral, "/Ad/Skip", () => card.Answer(false));
        card.collect = dialog.Footer.AddButton("CollectAd", Theme.Button.Confirm, "/Ad/Collect", () => card.Answer(true));
        card.collect.WithIcon(Theme.Icon.Tick).WithWidth(520).Node.Pulsing(0.05f);
        card.skip.WithWidth(520);
        return card;
    }

    public void Play(int seconds, Action<bool> closed)
    {
        Ask(closed);
        // Ends a countdown left over from an earlier showing, which would otherwise keep changing
        // the status and bring up the collect button too soon.
        StopRoutines();
        Run(CountDown(seconds));
    }

    /// <summary>
    /// Going back counts as collecting once the countdown has finished, and as skipping before
    /// that.
    /// </summary>
    public override void OnBack() => Answer(collect.Node.Active);

    // An advertiser's picture is the same in every language.
    static void AddCommercial(Node beach)
    {
        beach.Direction = LayoutDirection.LeftToRight;
        for (int i = 0; i < Bubbles; i++)
        {
            var bubble = beach.AddImage("Bubble", "services/bubble").Box(0, 0, 26 + i % 4 * 12, 26 + i % 4 * 12).Node;
            // The remainder spreads the bubbles unevenly between -450 and -71: bubble 3 gets 411 %
            // 380 = 31, so x is -419. The cast keeps the division from yielding 0, and bubble 7
            // starts half a cycle ahead.
            var (x, start) = (-450 + i * 137 % 380, (float)i / Bubbles);
            bubble.Looping(2.6f, t => Float(bubble, x, (t + start) % 1));
        }

        beach.AddImage("Bottle", "services/soda").Box(-290, -10, 240, 400).Node.Swaying(9, 0.9f).Bobbing(14, 0.45f);
        beach.AddLabel(Theme.Text.Title with { Size = 120 }, "/Ad/Brand").Box(150, 130, 640, 160).Node.PoppingIn(0.4f).Swaying(2, 1.8f);
        beach.AddLabel(Theme.Text.Plain, "/Ad/Slogan").Box(150, 20, 660, 70).Node.PoppingIn(1.2f);
        beach.AddHomeBall(140, "happy").Node.At(130, -140).PoppingIn(2);

        // Opacity is 0 at both ends of the rise and 1 halfway, which hides the jump from top back
        // to bottom. The sine of 4 * rise gives two full sways of 14 units on the way up.
        static void Float(Node bubble, float x, float rise) =>
            bubble.At(x + 14 * float.SinPi(4 * rise), float.Lerp(-180, 210, rise)).Opacity = float.SinPi(rise);
    }

    IEnumerable<Wait> CountDown(int seconds)
    {
        (skip.Node.Active, collect.Node.Active, progress.Fill) = (true, false, 0);
        // A fill still running from an earlier showing would fight with the new one over the bar.
        progress.Node.CancelTweens();
        // Unscaled, like the RealSeconds waits below, so bar and numbers stay in step when game
        // time is slowed or stopped.
        progress.FillTo(1, seconds, Ease.Linear).Unscaled();
        // With 5 seconds this shows 5, 4, 3, 2, 1 for a second each. With 0 or less the loop is
        // skipped and the reward can be collected at once.
        for (int left = seconds; left > 0; left--)
        {
            status.Text = Localization.Get("/Ad/RewardIn").Replace("XXX", $"{left}");
            yield return Wait.RealSeconds(1);
        }

        (skip.Node.Active, collect.Node.Active, status.Key) = (false, true, "/Ad/Earned");
    }
}
