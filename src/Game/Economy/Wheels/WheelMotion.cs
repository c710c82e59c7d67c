namespace Flagfall.Game;

/// <summary>A free spin of a wheel: it speeds up, cruises for a random while, brakes and creeps to a halt.</summary>
static class WheelMotion
{
    const float CruiseSpeed = 13;
    const float ThrustGain = 0.03f;
    const float BrakeStrength = 3;
    const float BrakeHeadStart = 0.1f;
    const float CreepSpeed = 0.9f;

    /// <summary>The degrees to turn in each frame, until the wheel stands.</summary>
    public static IEnumerable<float> Speeds()
    {
        float cruiseSeconds = Rng.Range(1f, 3f);
        float brakeRate = Rng.Range(0.85f, 1.1f);
        float speed = 0;
        for (float thrust = 0; speed < CruiseSpeed; thrust += ThrustGain)
        {
            yield return speed = MathF.Min(speed + thrust, CruiseSpeed);
        }

        for (; cruiseSeconds > 0; cruiseSeconds -= Time.Delta)
        {
            yield return speed;
        }

        for (float braking = BrakeHeadStart; speed >= CreepSpeed; braking += Time.Delta * brakeRate)
        {
            yield return speed = BrakeStrength / braking;
        }

        while ((speed -= Time.Delta) > 0)
        {
            yield return speed;
        }
    }
}
