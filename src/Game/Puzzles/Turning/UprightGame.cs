namespace Flagfall.Game;

/// <summary>Turn the rings of a picture upright, one after another. A ring that is let go near enough snaps into place.</summary>
public sealed class UprightGame : IGame
{
    /// <summary>Degrees.</summary>
    const float NearEnough = 12;

    /// <summary>Those still to be turned; the first is the one that the finger turns.</summary>
    public List<DragToRotate> rings = [];

    public Action? onUpright;

    protected override void OnStart()
    {
        foreach (var ring in rings)
        {
            (ring.rot, ring.onReleased) = (ring == rings[0], Judge);
        }
    }

    void Judge()
    {
        if (MathF.Abs(Maths.DeltaAngle(rings[0].rotateTrans.Rotation, 0)) > NearEnough)
        {
            return;
        }

        rings[0].EndRot();
        rings.RemoveAt(0);
        onUpright?.Invoke();
        if (rings is [var next, ..])
        {
            next.rot = true;
        }
        else
        {
            OnFinish();
        }
    }
}
