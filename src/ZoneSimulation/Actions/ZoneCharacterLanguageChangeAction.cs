/*
 * Passes a locale name to the character customization logic; the type can be read from JSON but is
 * left out of ZoneActionTypes.Routed, the types the client executes.
 */
using Brindor.ZoneSimulation.Simulation;
using Newtonsoft.Json;

namespace Brindor.ZoneSimulation.Actions;

/// <summary>Records the player's language.</summary>
public record struct ZoneCharacterLanguageChangeAction : IZoneAction
{
    /// <summary>The member name of the chosen locale, such as "en_US".</summary>
    public string? Lanuage { get; set; }

    public DateTime ExecutionTime { get; set; }

    [JsonIgnore]
    public readonly MainFeature FeatureMainType => MainFeature.Character;

    [JsonIgnore]
    public readonly string? FeatureSubType => "change_language";

    /// <summary>
    /// A null name throws before SetLanguage runs, so the stored language stays as it was.
    /// </summary>
    public readonly void ExecuteOn(IZoneLocator locator) =>
        locator.CharacterCustomizationLogic.SetLanguage(
            Lanuage ?? throw new ZoneSimulationException("Language is missing")
        );
}
