namespace Flagfall.Scenes;

/// <summary>The game's colours, slabs and styles of text.</summary>
public static class Theme
{
    /// <summary>Every outline, dark text and shade. Never pure black.</summary>
    public static readonly Color Ink = Color.Hex("#22203a");
    public static readonly Color Gold = Color.Hex("#ffe066");
    public static readonly Color Green = Color.Hex("#8ee84f");
    public static readonly Color Blue = Color.Hex("#5cc2ff");
    public static readonly Color Red = Color.Hex("#ec3f45");

    /// <summary>A sunken row on paper.</summary>
    public static readonly Color Well = Color.Hex("#f0d9a4");

    /// <summary>Lesser text on paper.</summary>
    public static readonly Color Faded = Color.Hex("#735a38");

    /// <summary>A dark plate over the world, for light text.</summary>
    public static readonly Color Plate = Ink.WithAlpha(0.86f);

    /// <summary>What dims the screen behind a dialog.</summary>
    public static readonly Color Shade = Color.Hex("#1d1a45").WithAlpha(0.76f);

    public static class Button
    {
        public static readonly Slab Neutral = new("#5cc2ff", "#2f8bf0", "#1f5fbd");
        public static readonly Slab Sky = new("#bfe9ff", "#7cc4fa", "#4a8fd6");
        public static readonly Slab Confirm = new("#8ee84f", "#45bd32", "#2b8528");
        public static readonly Slab Reward = new("#ffe066", "#ffab24", "#cf7414");
        public static readonly Slab Fight = new("#ff7d66", "#ec3f45", "#a82436");
        public static readonly Slab Magic = new("#b994ff", "#8358ee", "#5535b5");
        public static readonly Slab Paper = new("#fff8e6", "#ffedc4", "#d9b77a");
        public static readonly Slab Disabled = new("#b7bccb", "#8f96ab", "#666d86");
    }

    /// <summary>White and outlined on colour, ink on paper. Vary one with <c>with { Size = …, Align = … }</c>.</summary>
    public static class Text
    {
        public static readonly TextStyle Small = new(32, Color.White) { Outline = 0.13f, OutlineColor = Ink };
        public static readonly TextStyle Plain = Small with { Size = 44 };
        public static readonly TextStyle Button = Small with { Size = 56, Outline = 0.12f };
        public static readonly TextStyle Title = Small with { Size = 84, Color = Gold, Outline = 0.11f };

        public static readonly TextStyle Note = new(34, Ink) { Wraps = true };
        public static readonly TextStyle Body = Note with { Size = 48 };
        public static readonly TextStyle Figure = new(60, Ink);
    }

    /// <summary>The pictures that mean the same thing on every screen.</summary>
    public static class Icon
    {
        public static readonly Picture Coin = "ui/coin";
        public static readonly Picture Gem = "ui/gem";
        public static readonly Picture Hint = "ui/hint";
        public static readonly Picture Star = "ui/star";
        public static readonly Picture Ad = "ui/ad";
        public static readonly Picture Lock = "ui/lock";
        public static readonly Picture Tick = "ui/tick";

        public static Picture Of(Currency currency) => currency switch
        {
            Currency.Gold => Coin,
            Currency.Gem => Gem,
            Currency.Hint => Hint,
            _ => "ui/gift",
        };
    }
}
