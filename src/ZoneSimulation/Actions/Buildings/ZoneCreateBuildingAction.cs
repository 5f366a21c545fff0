/*
 * Turns a placement request into one BuildModeLogic.PlaceBuilding call; the type, location and
 * payment choice come from the action.
 */
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Simulation;
using Brindor.ZoneSimulation.State;
using Newtonsoft.Json;

namespace Brindor.ZoneSimulation.Actions.Buildings;

/// <summary>Places a new or stored building.</summary>
public record struct ZoneCreateBuildingAction : IZoneAction
{
    /// <summary>The building type to place.</summary>
    public ZoneTypeNames.Key ZoneType { get; set; }

    /// <summary>Where and how it stands.</summary>
    public ZoneLocationState Location { get; set; }

    public bool UseHardCurrency { get; set; }

    public DateTime ExecutionTime { get; set; }

    [JsonIgnore]
    public readonly MainFeature FeatureMainType => MainFeature.Building;

    [JsonIgnore]
    public readonly string? FeatureSubType => "place";

    /// <summary>
    /// viaUpgrade is fixed to false, so this action can only ask for a plain placement and not for
    /// one that belongs to an upgrade. Unlike in the boat actions, ExecutionTime is not an
    /// argument.
    /// </summary>
    public readonly void ExecuteOn(IZoneLocator locator) =>
        locator.BuildModeLogic.PlaceBuilding(
            ZoneType,
            Location,
            UseHardCurrency,
            viaUpgrade: false
        );
}
