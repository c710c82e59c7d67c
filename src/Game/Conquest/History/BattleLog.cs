using System.Text.Json.Serialization;

namespace Flagfall.Game;

/// <summary>How a battle ended. The history file holds the number.</summary>
public enum BattleLogStatus
{
    Victory,
    Defeated,
}

/// <summary>One finished battle, as the history file holds it. <paramref name="enemyID"/> is the id of the attacked land.</summary>
public sealed record BattleLog(int status, int mode, int enemyID, int kill, int summons, string times, string date);

/// <summary>Reads and writes the history file.</summary>
[JsonSerializable(typeof(List<BattleLog>))]
sealed partial class HistoryJson : JsonSerializerContext;
