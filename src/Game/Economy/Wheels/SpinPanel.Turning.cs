/*
 * Runs one spin frame by frame. StartSpin launches DelaySpin beside DoPress; DelaySpin redeals the
 * prizes, follows the speeds of WheelMotion until they run out, and then calls OnSpinSucceed. The
 * prize is not drawn beforehand: TrackSlot keeps the slot under the pointer in lastBlock, and the
 * last one written there is paid. ChaseLight sets the same lights, so it has to be stopped before
 * a spin.
 */
namespace Flagfall.Game;

// The wheel's movement, lights and sounds.
public sealed partial class SpinPanel
{
    const float WindUpSeconds = 0.35f;
    const float DealSeconds = 0.3f;
    const float MusicDelay = 0.2f;
    const float ChaserSeconds = 0.5f;
    const float TickVolume = 0.4f;
    const float TickInterval = 0.08f;
    const int TickMilliseconds = 10;
    const int PressFrames = 10;
    const float PressDepth = 1 / 15f;

    public Node wheelTransform;
    public Node arrow;
    public Clip rollSFX;
    public Clip winSFX;
    public Clip winSFX2;
    public Clip startSFX;
    public Clip startSFX2;
    public Clip musicSFX;

    int lastBlock = -1;
    float nextTickTime;

    IEnumerable<Wait> DelaySpin()
    {
        PuzzleSounds.Play(startSFX);
        SetItem();
        foreach (var lane in lanes)
        {
            lane.DealIn(DealSeconds);
        }

        // With -1 the first TrackSlot sees a change whatever the slot, and lights it; SetItem has
        // just put out the dealt lanes.
        lastBlock = -1;
        yield return Wait.Seconds(WindUpSeconds);
        PuzzleSounds.Play(startSFX2);
        Timer.DelayAndDoTask(this, MusicDelay, () => PuzzleSounds.Play(musicSFX));
        foreach (float speed in WheelMotion.Speeds())
        {
            wheelTransform.Rotation = Maths.Repeat(wheelTransform.Rotation - speed, 360);
            TrackSlot();
            yield return Wait.Frame;
        }

        OnSpinSucceed();
    }

    IEnumerable<Wait> DoPress()
    {
        for (int frame = 0; frame <= PressFrames; frame++)
        {
            arrow.Scaled(1 - float.SinPi((float)frame / PressFrames) * PressDepth);
            yield return Wait.Frame;
        }
    }

    IEnumerable<Wait> ChaseLight()
    {
        for (int slot = 0; ; slot = (slot + 1) % rewardDatas.Length)
        {
            Highlight(slot);
            yield return Wait.Seconds(ChaserSeconds);
        }
    }

    void TrackSlot()
    {
        float slotAngle = 360f / rewardDatas.Length;
        // Half a slot is added because a slot is centred on its angle. With 8 prizes a slot takes
        // 45 degrees: rotation 30 gives 52.5 / 45, slot 1, and 350 gives 372.5 / 45, slot 8, which
        // wraps to 0.
        int slot = (int)((wheelTransform.Rotation + slotAngle / 2) / slotAngle) % rewardDatas.Length;
        if (slot == lastBlock)
        {
            return;
        }

        // Only the sound is rationed; vibration and light follow every change of slot.
        if (Time.Now >= nextTickTime)
        {
            nextTickTime = Time.Now + TickInterval;
            PuzzleSounds.Play(rollSFX, TickVolume);
        }

        if (VibrationController.Vibration)
        {
            Services.Haptics.Vibrate(TickMilliseconds);
        }

        Highlight(lastBlock = slot);
    }

    void Highlight(int slot)
    {
        for (int i = 0; i < lanes.Length; i++)
        {
            lanes[i].SetSelected(i == slot);
        }
    }
}
