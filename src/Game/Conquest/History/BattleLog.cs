using System.Globalization;
using System.Text.Json.Serialization;

namespace Flagfall.Game;

/// <summary>How a battle ended. The history file holds the number.</summary>
public enum BattleLogStatus
{
    Victory,
    Defeated,
}

/// <summary>One finished battle, as the history file holds it. <paramref name="enemyID"/> is the id of the attacked land.</summary>
public sealed record BattleLog(int status, int mode, int enemyID, int kill, int summons, string times, string date)
{
    /// <summary>Day, month and year, parted as the player's culture parts them, but always in the Gregorian calendar.</summary>
    public static string DateOf(DateTime day)
    {
        // Some cultures wrap their separator in direction marks, which a label has no glyph for.
        string separator = string.Concat(CultureInfo.CurrentCulture.DateTimeFormat.DateSeparator
            .Where(letter => char.GetUnicodeCategory(letter) != UnicodeCategory.Format));
        return day.ToString($"dd'{separator}'MM'{separator}'yyyy", CultureInfo.InvariantCulture);
    }
}

/// <summary>Reads and writes the history file.</summary>
[JsonSerializable(typeof(List<BattleLog>))]
sealed partial class HistoryJson : JsonSerializerContext;
