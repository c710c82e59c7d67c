namespace Flagfall.Scenes;

/// <summary>
/// How a level is solved, and how it is got wrong. Both are asked for one gesture at a time, as the level then stands, and
/// leave out what is already done: so the guiding hand can always show the next move.
/// </summary>
public sealed class LevelSolution : Component
{
    public Func<IEnumerable<Gesture>> Right { get; set; }

    /// <summary>Null where a level cannot be got wrong. Afterwards the level must start over by itself, or still be solvable.</summary>
    public Func<IEnumerable<Gesture>>? Wrong { get; set; }

    /// <summary>The winning scene has begun.</summary>
    public bool IsSolved { get; set; }
}
