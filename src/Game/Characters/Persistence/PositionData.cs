using System.Text.Json.Serialization;
using Brindor.ZoneSimulation.Ids;

namespace Brindor.Game.Characters.Persistence;

/// <summary>The cell the player's character last walked to on one stage; the member names are stored on the device.</summary>
public readonly record struct PositionData(
    [property: JsonPropertyName("stageId")] EntityId StageId,
    [property: JsonPropertyName("CellX")] int CellX,
    [property: JsonPropertyName("CellY")] int CellY
);

/// <summary>Every remembered cell, in the order the stages were first remembered.</summary>
public sealed class CharacterLocationState : Modules.Services.Base.IServiceData
{
    [JsonPropertyName("Positions")]
    public List<PositionData> Positions { get; set; } = [];
}
