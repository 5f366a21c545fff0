/*
 * Passes a skin tone number to the character customization logic, which alone gives the number its
 * meaning.
 */
using Brindor.ZoneSimulation.Simulation;
using Newtonsoft.Json;

namespace Brindor.ZoneSimulation.Actions;

/// <summary>Changes the skin tone of the player's character.</summary>
public record struct ZoneCharacterChangeSkinToneAction : IZoneAction
{
    /// <summary>
    /// Handed on exactly as sent; it is 0 when the JSON leaves it out.
    /// </summary>
    public int SkinTone { get; set; }

    public DateTime ExecutionTime { get; set; }

    [JsonIgnore]
    public readonly MainFeature FeatureMainType => MainFeature.Character;

    [JsonIgnore]
    public readonly string? FeatureSubType => "change_skinTone";

    public readonly void ExecuteOn(IZoneLocator locator) =>
        locator.CharacterCustomizationLogic.SetSkinTone(SkinTone);
}
