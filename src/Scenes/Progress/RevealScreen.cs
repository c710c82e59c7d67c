/*
 * Builds the full screen that presents a newly unlocked unit. One Animator state, "Reveal", drives
 * the lighting of the figure, the effects and the sounds, and at its end starts the panel's count.
 * The pop-in delays run beside it and use the same constants, so that sight and sound stay
 * together.
 */
namespace Flagfall.Scenes;

/// <summary>A new unit steps out of the dark, cheers, and is described line by line.</summary>
static class RevealScreen
{
    /// <summary>
    /// In seconds: lights at 0.6, lines at 1.1, 1.55 and 2.0, and the count at 3.8.
    /// </summary>
    const float LightsAt = 0.6f, FirstLineAt = 1.1f, LineGap = 0.45f, CountAt = 3.8f;
    const float StandX = -400;

    public static Node Build()
    {
        var root = Dialog.FullScreen<PreviewNewBallUI>(out var panel, "armoury/spotlight");
        Sunburst.AddTo(root).Node.At(StandX, -40);
        var figure = panel.unitSkeleton = root.AddStand(StandX, -250, 320);
        figure.Node.PoppingIn(0.1f);
        var sparkle = Effects.Sparkle(figure.Node, size: 220);
        var confetti = Effects.Confetti(figure.Node, size: 130);

        root.AddRibbon(Theme.Button.Confirm, 760, out var ribbon).Key = "/NewUnit/Unlocked";
        ribbon.At(Anchor.Top, 0, -130).SlidingIn(0, 260);
        panel.unitName = root.AddLabel(Theme.Text.Title with { Size = 120 }).Box(460, 190, 800, 150);
        panel.unitName.Node.PoppingIn(LightsAt);
        panel.descriptions = root.AddChild("Descriptions").Box(460, -110, 800, 400).AddDescriptions(lineHeight: 120, textSize: 46);
        panel.couting = root.AddLabel(Theme.Text.Plain).Box(Anchor.Bottom, 0, 80, 800, 60);

        // The state passes its progress as a fraction, so t * CountAt turns it back into seconds
        // for Lit.
        var show = root.AddChild("Show").Add(new Animator { Unscaled = true })
            .AddState("Reveal", CountAt, t => figure.Color = Color.Lerp(Theme.Ink, Color.White, Lit(t * CountAt)))
            .At(LightsAt, sparkle.Play)
            .At(LightsAt, confetti.Play)
            .At(LightsAt, panel.SetWinAnim)
            .AtEnd(panel.StartCount);
        // One sound per description line, matched by index. More lines than sounds would throw in
        // the loop below.
        Action[] sounds = [panel.SoundDes1, panel.SoundDes2, panel.SoundDes3];
        foreach (var (i, (frame, _)) in panel.descriptions.Lines.Index())
        {
            frame.PoppingIn(FirstLineAt + i * LineGap);
            show.At(FirstLineAt + i * LineGap, sounds[i]);
        }

        return root;
    }

    /// <summary>
    /// The light rises from 0.5 to 0.7 seconds and is halfway at LightsAt, when the effects and the
    /// cheer begin.
    /// </summary>
    static float Lit(float seconds) => Maths.InverseLerp(LightsAt - 0.1f, LightsAt + 0.1f, seconds);
}
