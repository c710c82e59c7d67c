namespace Flagfall.Engine;

/// <summary>A line of text that takes what is typed, from a tap on it until Enter or a tap elsewhere.</summary>
public sealed class TextField : Button
{
    const int MaxLength = 24;

    static readonly PerRun<TextField?> Focus = new();

    public TextField(Label label)
    {
        Label = label;
        Clicked += () => Focus.Value = this;
    }

    public event Action? Changed;

    /// <summary>Whether any field is being typed in, so that the host knows to ask the system for text.</summary>
    public static bool IsEditing => Focus.Value is { IsRunning: true };

    public string Text { get; set; } = "";

    Label Label { get; }

    protected override void OnUpdate()
    {
        if (Focus.Value == this)
        {
            Edit();
        }

        Label.Text = Focus.Value == this && Time.Unscaled % 1 < 0.5f ? Text + "|" : Text;
    }

    void Edit()
    {
        string typed = Input.KeyPressed(Key.Backspace) && Text != "" ? Text[..^1] : Text + Input.Typed;
        if (typed != Text && typed.Length <= MaxLength)
        {
            Text = typed;
            Changed?.Invoke();
        }

        if (Input.KeyPressed(Key.Enter) || (Input.Pressed && !IsHovered))
        {
            Focus.Value = null;
        }
    }
}
