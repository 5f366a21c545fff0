/*
 * Passes the chosen look to the character customization logic, with no other state involved.
 */
using Brindor.ZoneSimulation.Simulation;
using Newtonsoft.Json;

namespace Brindor.ZoneSimulation.Actions;

/// <summary>Changes the look of the player's character.</summary>
public record struct ZoneCharacterChangeGenderAction : IZoneAction
{
    /// <summary>
    /// The wanted state and not a toggle, so repeating the action with the same value asks for the
    /// same look again.
    /// </summary>
    public bool IsFemale { get; set; }

    public DateTime ExecutionTime { get; set; }

    [JsonIgnore]
    public readonly MainFeature FeatureMainType => MainFeature.Character;

    [JsonIgnore]
    public readonly string? FeatureSubType => "change_gender";

    public readonly void ExecuteOn(IZoneLocator locator) =>
        locator.CharacterCustomizationLogic.SetFemale(IsFemale);
}
