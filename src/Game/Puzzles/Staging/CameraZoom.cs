/*
 * Moves a mount node towards a place while its cameras change size, one step for each frame. In
 * and Out only choose the goal and the pace; Glide does the work for both.
 */
namespace Flagfall.Game;

/// <summary>A camera's glide towards a place and a size, a step each frame.</summary>
static class CameraZoom
{
    const float KeptOnTheWayIn = 0.85f;
    const float KeptOnTheWayOut = 0.9f;
    const float GrowSpeed = 2;
    const float CloseEnough = 0.03f;

    /// <summary>
    /// The smaller of the two sizes wins, so zooming in never widens the view: asked for 7 with the
    /// camera at 5, it stays at 5.
    /// </summary>
    public static IEnumerable<Wait> In(Node mount, IReadOnlyList<CameraRig> cameras, Vector2 place, float size, float speed) =>
        Glide(mount, cameras, place, MathF.Min(size, cameras[0].Size), KeptOnTheWayIn, speed);

    public static IEnumerable<Wait> Out(Node mount, IReadOnlyList<CameraRig> cameras, float size) =>
        Glide(mount, cameras, Vector2.Zero, size, KeptOnTheWayOut, GrowSpeed);

    static IEnumerable<Wait> Glide(Node mount, IReadOnlyList<CameraRig> cameras, Vector2 place, float size, float kept, float speed)
    {
        while (cameras[0].Size != size || Vector2.Distance(mount.Position, place) > CloseEnough)
        {
            // Keeps a share of the remaining way: at 0.85, 10 units become 8.5, then 7.225. Such
            // steps only approach the place, hence the tolerance in the loop and the exact placing
            // after it.
            mount.Position = Vector2.Lerp(place, mount.Position, kept);
            for (int i = 0; i < cameras.Count; i++)
            {
                cameras[i].Size = Maths.MoveTowards(cameras[i].Size, size, speed * Time.Delta);
            }

            yield return Wait.Frame;
        }

        mount.Position = place;
    }
}
