/*
 * UpdateData writes the text and restarts a short pulse of the icon, which returns to scale 1 even
 * when the counter is disabled halfway.
 */
namespace Flagfall.Game;

/// <summary>One currency counter, whose icon pulses whenever it is written to.</summary>
public sealed class CoinPanel : Component
{
    const int PulseFrames = 5;
    const float PulseStart = MathF.PI / 4;
    const float PulseStep = MathF.PI / 10;
    const float PulseLift = 0.34f;

    public Label dataText;
    public Node coinTransform;

    public void UpdateData(string text)
    {
        dataText.Text = text;
        CoinEffect();
    }

    public void CoinEffect()
    {
        // Two pulses at once would both write the scale.
        StopRoutines();
        Run(Pulse());
    }

    public void Active() => Node.Active = true;

    public void Deactive() => Node.Active = false;

    public void Show() => Active();

    public void Hide() => Deactive();

    protected override void OnDisable() => coinTransform.Scaled(1);

    IEnumerable<Wait> Pulse()
    {
        for (int frame = 1; frame <= PulseFrames; frame++)
        {
            // The scale jumps to about 1.23, peaks near 1.33 in frames 2 and 3, and falls to about
            // 1.05 before the reset to 1.
            coinTransform.Scaled(MathF.Sin(PulseStart + frame * PulseStep) + PulseLift);
            yield return Wait.Frame;
        }

        coinTransform.Scaled(1);
    }
}
