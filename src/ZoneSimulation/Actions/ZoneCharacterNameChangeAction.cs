/*
 * Passes a new name to the character customization logic, after refusing an action that carries
 * none.
 */
using Brindor.ZoneSimulation.Simulation;
using Newtonsoft.Json;

namespace Brindor.ZoneSimulation.Actions;

/// <summary>Renames the player's character.</summary>
public record struct ZoneCharacterNameChangeAction : IZoneAction
{
    /// <summary>The new character name.</summary>
    public string? Name { get; set; }

    public DateTime ExecutionTime { get; set; }

    [JsonIgnore]
    public readonly MainFeature FeatureMainType => MainFeature.Character;

    [JsonIgnore]
    public readonly string? FeatureSubType => "change_name";

    /// <summary>
    /// Only null is caught here, and it throws before SetCharacterName runs; an empty name is not
    /// null and reaches the customization logic.
    /// </summary>
    public readonly void ExecuteOn(IZoneLocator locator) =>
        locator.CharacterCustomizationLogic.SetCharacterName(
            Name ?? throw new ZoneSimulationException("Character name is missing")
        );
}
