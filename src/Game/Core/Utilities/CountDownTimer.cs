/*
 * Runs one countdown at a time on its node. StartCountDown stores the length and clears stop, and
 * OnUpdate then lowers timeRemaining until it is 1 or less. The frame after that sets stop, so the
 * ending plays once. A start of 5 therefore runs for about 4 seconds.
 */
namespace Flagfall.Game;

/// <summary>A dial that counts whole seconds down to one, jolts at each, and rings and leaves at the end.</summary>
public sealed class CountDownTimer : Component
{
    const float PunchDegrees = 15;
    const float PunchHeight = 5;
    const float PunchSeconds = 0.2f;

    public Label timeText;

    /// <summary>Its fill is the share of the time that has passed.</summary>
    public Image background;
    public Node? tick;
    public float timeRemaining;
    public float time;
    public bool stop = true;

    int shownSeconds;

    public static CountDownTimer instance => Instances.Get<CountDownTimer>();

    public void StartCountDown(float time)
    {
        // A jolt left over from the last ending would otherwise hide the node again when it
        // finished.
        Node.CancelTweens();
        timeRemaining = this.time = time;
        tick?.Active = false;
        (Node.Rotation, Node.Active, stop) = (0, true, false);
    }

    protected override void OnCreate() => Instances.Claim(this);

    protected override void OnUpdate()
    {
        if (stop)
        {
            return;
        }

        if (timeRemaining > 1)
        {
            Show(timeRemaining -= Time.Delta);
            return;
        }

        stop = true;
        VibrationController.instance.PlaySoftHaptic();
        SoundController.instance.PlaySoundEffect2(SFX_2.Ding, 1);
        Jolt().Then(() => Node.Active = false);
        Node.PunchPosition(new(0, PunchHeight), PunchSeconds);
    }

    void Show(float remaining)
    {
        // With time 5 and 3 remaining, the fill is (5 - 3) / (5 - 1) = 0.5. A start of 1 never
        // gets here, so the divisor is not zero.
        background.Fill = (time - remaining) / (time - 1);
        if ((int)remaining != shownSeconds)
        {
            timeText.Text = $"{shownSeconds = (int)remaining}";
            Jolt();
        }
    }

    Tween Jolt()
    {
        // Upright first, so that a jolt that cuts into another does not build on its tilt.
        Node.Rotation = 0;
        return Node.PunchRotation(PunchDegrees, PunchSeconds);
    }
}
