namespace Flagfall.Scenes;

/// <summary>The colours that the puzzle menus come in.</summary>
public enum MenuColor { Violet, Blue, Teal, Pink, Orange }

/// <summary>What lies behind the puzzle menus: a wash of colour under slowly drifting dots.</summary>
public sealed class MenuBackdrop : Renderer
{
    const float Spacing = 170;
    const float DotSize = 52;
    const float DriftSpeed = 12;

    static readonly Picture[] Washes =
    [
        Wash("#9b7bff", "#5b4ae0"), Wash("#5cc8ff", "#2f6fe0"), Wash("#4fdcc4", "#1f8fb0"), Wash("#ff8cc6", "#a04ae0"),
        Wash("#ffc45c", "#f0663f"),
    ];

    /// <returns>The node to switch on and off.</returns>
    public static Node AddTo(Node parent)
    {
        var screen = parent.AddChild(Canvas.Create("MenuBackdrop", DrawLayers.Background)).Hidden();
        var wash = screen.Add(new Image { Picture = Washes[0], Stretched = true });
        screen.Add(new MenuBackdrop { Alpha = 0.09f });
        parent.Add(new BackGroundManager { background = wash, bgSprites = Washes });
        return screen;
    }

    /// <summary>Gives the backdrop a colour whenever a screen is shown.</summary>
    public static void Tint(Node screen, MenuColor color) => screen.OnShown(() => BackGroundManager.Instance.Set((int)color));

    protected override void Draw(Painter painter)
    {
        var area = Node.Rect.Grown(Spacing);
        var start = area.Min + new Vector2(Time.Unscaled * DriftSpeed % Spacing);
        for (int row = 0; row * Spacing / 2 < area.Height; row++)
        {
            for (float x = row % 2 * Spacing / 2; x < area.Width; x += Spacing)
            {
                painter.Draw(Shapes.Disc, Rect.Around(start + new Vector2(x, row * Spacing / 2), new(DotSize)), Color.White);
            }
        }
    }

    static Picture Wash(string top, string bottom) => Shapes.Wash(top, bottom, new(16, 9));
}
