namespace Flagfall.Game;

/// <summary>Small look-ups and sums that many features share.</summary>
public static class Helper
{
    public const int NoSkin = -1;

    static readonly PerRun<bool> Debugging = new();

    public static bool isDebuging
    {
        get => Debugging.Value;
        set => Debugging.Value = value;
    }

    /// <summary>The look of a land's ball: all lands of a country share the id of its first land.</summary>
    public static int GetSkin(int id)
    {
        var lands = Instances.Find<WorldMapHandler>()?.countryData;
        if (lands is null || id < 1 || id > lands.Count)
        {
            return NoSkin;
        }

        var country = lands[id - 1].countryName;
        return lands.First(land => land.countryName == country).id;
    }

    /// <summary>Reads an HTML colour; a text that is none gives white.</summary>
    public static Color HexToColor(string hex) => Color.TryParse(hex, out var color) ? color : Color.White;

    /// <summary>A sum that stops at the ends of the range instead of wrapping round.</summary>
    public static int SaturatingAdd(int value, int amount) => int.CreateSaturating((long)value + amount);

    public static void LogError(string message)
    {
        if (isDebuging)
        {
            Log.Error(message);
        }
    }

    public static void LogWarning(string message)
    {
        if (isDebuging)
        {
            Log.Warning(message);
        }
    }
}
