namespace Flagfall.Engine;

/// <summary>Plays turns of the wheel as two fingers that pinch smoothly around the pointer.</summary>
sealed class WheelPinch
{
    const float PixelsPerNotch = 90;
    const float RestingGap = 400;
    const float ShareAFrame = 0.25f;
    const float MostAFrame = 120;
    const int FirstId = -2;

    float remaining;

    public List<Touch> Touches { get; } = [];

    public void Add(float notches) => remaining += notches * PixelsPerNotch;

    public void BeginFrame(Vector2 center)
    {
        bool down = Touches is [{ Phase: not TouchPhase.Ended }, _];
        bool wanted = MathF.Abs(remaining) >= 1;
        Touches.Clear();
        if (!down && !wanted)
        {
            return;
        }

        var phase = !down ? TouchPhase.Began : wanted ? TouchPhase.Moved : TouchPhase.Ended;
        float widening = phase == TouchPhase.Moved ? Math.Clamp(remaining * ShareAFrame, -MostAFrame, MostAFrame) : 0;
        remaining -= widening;

        // Each frame's move starts from the same gap, so the fingers never meet or leave the screen.
        var offset = new Vector2((RestingGap + widening) / 2, 0);
        var delta = new Vector2(widening / 2, 0);
        Touches.Add(new(FirstId, phase, center - offset, -delta));
        Touches.Add(new(FirstId + 1, phase, center + offset, delta));
    }
}
