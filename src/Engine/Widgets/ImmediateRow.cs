namespace Flagfall.Engine;

/// <summary>
/// A row of plain controls that its owner declares anew in every update, for developer overlays. Whatever is not
/// declared in a frame is hidden.
/// </summary>
public sealed class ImmediateRow : Component
{
    static readonly Color Plate = new(0.13f, 0.13f, 0.23f, 0.85f);

    readonly HashSet<int> used = [];
    int next;

    public TextStyle Style { get; set; } = new(28, Color.White);

    public void Label(string text, float width, float height) =>
        Control(text, width, height, (_, _) => { }).GetInChildren<Label>().Text = text;

    /// <summary>True in the frame in which the button was tapped.</summary>
    public bool Button(string text, float width, float height)
    {
        int index = next;
        Control(text, width, height, (node, label) =>
        {
            label.Text = text;
            node.Add<Button>().Clicked += () => used.Add(index);
        });
        return used.Remove(index);
    }

    /// <summary>Shows a text for editing, and gives back what it has become.</summary>
    public string TextField(string text, float width, float height)
    {
        int index = next;
        var field = Control("Field", width, height, (node, label) => node.Add(new TextField(label)).Changed += () => used.Add(index))
            .Get<TextField>();
        return field.Text = used.Remove(index) ? field.Text : text;
    }

    protected override void OnCreate() => Node.Add(Layout.Row(8)).Align = Anchor.TopLeft;

    protected override void OnLateUpdate()
    {
        for (int i = 0; i < Node.Children.Count; i++)
        {
            Node.Children[i].Active = i < next;
        }

        next = 0;
    }

    // Controls are told apart by their place in the row, so the owner must declare them in the same order each frame.
    Node Control(string name, float width, float height, Action<Node, Label> equip)
    {
        if (next == Node.Children.Count)
        {
            var node = Node.AddChild(name).Sized(width, height);
            node.Add<Image>().Color = Plate;
            equip(node, node.AddChild("Label").Stretch(4).Add(new Label { Style = Style }));
        }

        return Node.Children[next++];
    }
}
