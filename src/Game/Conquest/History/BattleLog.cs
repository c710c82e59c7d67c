using System.Text.Json.Serialization;

namespace Flagfall.Game;

public enum BattleLogStatus
{
    Victory,
    Defeated,
}

/// <summary>One finished battle, as the history file holds it. <paramref name="enemyID"/> is the id of the attacked land.</summary>
public sealed record BattleLog(int status, int mode, int enemyID, int kill, int summons, string times, string date);

[JsonSerializable(typeof(List<BattleLog>))]
sealed partial class HistoryJson : JsonSerializerContext;
