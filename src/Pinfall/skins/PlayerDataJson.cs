using System.Text.Json.Serialization;

namespace Pinfall.Skins;

/// <summary>
/// The game save record's JSON contract, made at build time: member names as declared, compact.
/// The reflection-built contract cost a play frame about 30 ms the first time a record was written.
/// </summary>
[JsonSourceGenerationOptions(WriteIndented = false)]
[JsonSerializable(typeof(PlayerData))]
internal sealed partial class PlayerDataJson : JsonSerializerContext;
