namespace Flagfall.Game;

/// <summary>The small things that the dragging mechanics have in common.</summary>
static class Drags
{
    /// <summary>A glide that is this close is over.</summary>
    public const float SnapDistance = 0.1f;

    /// <summary>The share of the remaining way that a slot pulls its piece in each frame.</summary>
    public const float Pull = 0.05f;

    const float AnswerVolume = 0.65f;

    /// <summary>However far away it is. The first piece is a candidate even when it is switched off, and wins a tie.</summary>
    public static Node Nearest(IReadOnlyList<Node> pieces, Vector2 touch) =>
        pieces.Where((piece, index) => index == 0 || piece.ActiveInHierarchy).MinBy(piece => Vector2.Distance(piece.Position, touch))!;

    /// <summary>Covers a share of the remaining way each frame, and the last bit at once.</summary>
    public static IEnumerable<Wait> Glide(Node piece, Func<Vector2> goal, float share, float snap, Action? arrived = null)
    {
        while (Vector2.Distance(piece.Position, goal()) > snap)
        {
            (piece.Position, piece.Z) = (Maths.Lerp(piece.Position, goal(), share), 0);
            yield return Wait.Frame;
        }

        piece.Position = goal();
        arrived?.Invoke();
    }

    /// <summary>Shows a marker from the start of its animation, even if it was showing.</summary>
    public static void ShowMarker(Node marker, Vector2 at)
    {
        marker.Active = false;
        marker.Position = at;
        marker.Active = true;
    }

    public static void PlayAnswer(bool isRight) => PuzzleSounds.Play(isRight ? SFX.trueAnswer : SFX.falseAnswer, AnswerVolume);

    public static void PlayAppear() => PuzzleSounds.Play(SoundManager.Instance.soundPrefab.appearClip);
}
