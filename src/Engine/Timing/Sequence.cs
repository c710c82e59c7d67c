namespace Flagfall.Engine;

/// <summary>Tweens that play one after another or side by side, as one. A looped sequence always restarts.</summary>
public sealed class Sequence(Node? owner) : Tween(owner, 0, null)
{
    readonly List<(float Start, Tween Tween)> members = [];
    int shownCycle;

    /// <summary>Plays a tween after everything added so far.</summary>
    public Sequence Append(Tween tween) => Insert(Duration, tween);

    /// <summary>Plays a tween together with the one added last.</summary>
    public Sequence Join(Tween tween) => Insert(members.Count == 0 ? 0 : members[^1].Start, tween);

    public Sequence Pause(float seconds) => Append(new Tween(null, seconds, null));

    public Sequence Call(Action action) => Append(new Tween(null, 0, null).Then(action));

    public Sequence Insert(float start, Tween tween)
    {
        tween.InSequence = true;
        members.Add((start, tween));
        Duration = MathF.Max(Duration, start + tween.TotalLength);
        return this;
    }

    protected override void Show(float progress, int cycle)
    {
        if (cycle != shownCycle)
        {
            shownCycle = cycle;
            SeekMembers(Duration);
            members.ForEach(member => member.Tween.Rewind());
        }

        SeekMembers(progress * Duration);
    }

    void SeekMembers(float time)
    {
        for (int i = 0; i < members.Count && IsPlaying; i++)
        {
            members[i].Tween.Seek(time - members[i].Start);
        }
    }
}
