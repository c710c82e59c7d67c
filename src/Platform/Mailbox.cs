namespace Flagfall.Platform;

/// <summary>Delivers the stand-ins' answers as the next frame starts: like a real service's, none comes within the call.</summary>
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
