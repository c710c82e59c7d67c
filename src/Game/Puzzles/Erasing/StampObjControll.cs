namespace Flagfall.Game;

/// <summary>Judges the strokes of an erasing level.</summary>
public sealed class StampObjControll : Component
{
    public void OpenHint() { }
}
