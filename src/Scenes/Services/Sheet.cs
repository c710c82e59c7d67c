namespace Flagfall.Scenes;

/// <summary>A dialog that asks one question and gives exactly one answer. Backing out of it is a no.</summary>
class Sheet : Panel
{
    Action<bool>? answered;

    public override void PostInit() { }

    public void Ask(Action<bool> onAnswer)
    {
        answered = onAnswer;
        Show();
    }

    public void Answer(bool yes)
    {
        var tell = answered;
        answered = null;
        Close();
        tell?.Invoke(yes);
    }

    public override void OnBack() => Answer(false);
}
