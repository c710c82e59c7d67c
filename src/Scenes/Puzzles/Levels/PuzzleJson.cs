using System.Text.Json;
using System.Text.Json.Serialization;

namespace Flagfall.Scenes;

/// <summary>Reads the levels' records. A misspelt or missing field is an error.</summary>
[JsonSourceGenerationOptions(
    JsonSerializerDefaults.Web,
    UseStringEnumConverter = true,
    RespectRequiredConstructorParameters = true,
    UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow)]
[JsonSerializable(typeof(ShadowsLevel[]))]
[JsonSerializable(typeof(PaintLevel[]))]
[JsonSerializable(typeof(ChoiceLevel[]))]
[JsonSerializable(typeof(ScalesLevel[]))]
[JsonSerializable(typeof(JigsawLevel[]))]
[JsonSerializable(typeof(MendLevel[]))]
[JsonSerializable(typeof(SortingLevel[]))]
[JsonSerializable(typeof(UnpackLevel[]))]
[JsonSerializable(typeof(ClearLevel[]))]
[JsonSerializable(typeof(SeekLevel[]))]
[JsonSerializable(typeof(OrderLevel[]))]
[JsonSerializable(typeof(PatternLevel[]))]
[JsonSerializable(typeof(SouvenirsLevel[]))]
[JsonSerializable(typeof(PlacingLevel[]))]
[JsonSerializable(typeof(RiddlesLevel[]))]
[JsonSerializable(typeof(UprightLevel[]))]
[JsonSerializable(typeof(MemoryLevel[]))]
[JsonSerializable(typeof(PairsLevel[]))]
[JsonSerializable(typeof(TriosLevel[]))]
[JsonSerializable(typeof(OddOneLevel[]))]
[JsonSerializable(typeof(UncoverLevel[]))]
[JsonSerializable(typeof(SpareLevel[]))]
[JsonSerializable(typeof(ScrubLevel[]))]
[JsonSerializable(typeof(TorchLevel[]))]
[JsonSerializable(typeof(JointsLevel[]))]
[JsonSerializable(typeof(TapLevel[]))]
[JsonSerializable(typeof(CatchLevel[]))]
[JsonSerializable(typeof(TrailLevel[]))]
[JsonSerializable(typeof(AimLevel[]))]
sealed partial class PuzzleJson : JsonSerializerContext;
