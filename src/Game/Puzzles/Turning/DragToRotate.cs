namespace Flagfall.Game;

/// <summary>Turns an object by the angle that the finger sweeps around this node, and can spin it back upright.</summary>
public sealed class DragToRotate : Component
{
    public Node rotateTrans;

    /// <summary>A spin back takes one second divided by this.</summary>
    public float timeEndRot = 1;

    /// <summary>Multiplies each step of a spin back.</summary>
    public float speed = 1;

    /// <summary>The finger is heeded.</summary>
    public bool rot = true;

    /// <summary>The finger has let go after a turn.</summary>
    public Action? onReleased;

    /// <summary>Where the finger was last seen during this press.</summary>
    float? angleOffset;

    /// <summary>From 0 to 360.</summary>
    float Angle => Maths.Repeat(rotateTrans.Rotation, 360);

    public void EndRot()
    {
        rot = false;
        ResetAngle();
    }

    public void ResetAngle()
    {
        StopRoutines();
        Run(SpinBack());
    }

    protected override void OnUpdate()
    {
        if (!rot || !PuzzleInput.IsOpen)
        {
            angleOffset = null;
        }
        else if (PuzzleInput.Pressed || (Input.Held && angleOffset is not null))
        {
            float finger = Maths.AngleOf(PuzzleInput.Point - Node.Position);
            rotateTrans.Rotation = Maths.Repeat(Angle + finger - (angleOffset ?? finger), 360);
            angleOffset = finger;
        }
        else if (angleOffset is not null)
        {
            angleOffset = null;
            onReleased?.Invoke();
        }
    }

    IEnumerable<Wait> SpinBack()
    {
        float way = Maths.DeltaAngle(Angle, 0);
        float stride = MathF.Abs(way) * timeEndRot / Time.FramesPerSecond;
        Log.Info($"Eule: {Angle} x: {stride}");
        while (Angle > stride + 1)
        {
            rotateTrans.Rotation += MathF.CopySign(stride, way) * speed;
            Log.Info($"EulerAngles: {Angle}");
            yield return Wait.Frame;
        }

        rotateTrans.Rotation = 0;
    }
}
