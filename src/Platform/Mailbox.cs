namespace Flagfall.Platform;

/// <summary>Delivers the stand-ins' answers at the start of the next frame: like a real service's, they never come within the call.</summary>
sealed class Mailbox
{
    readonly Queue<Action> answers = [];

    public void Post(Action answer) => answers.Enqueue(answer);

    public void Deliver()
    {
        for (int waiting = answers.Count; waiting > 0; waiting--)
        {
            Log.Guard(answers.Dequeue());
        }
    }
}
