using Brindor.ZoneSimulation.Ids;
using Brindor.ZoneSimulation.Simulation;
using Newtonsoft.Json;

namespace Brindor.ZoneSimulation.Actions;

/// <summary>Skips the running timer of an object, paid with hard currency or a consumable.</summary>
public record struct ZoneSkipTimerAction : IZoneAction, IEntityReference
{
    public bool PayWithHardCurrency { get; set; }

    /// <summary>The object whose timer is skipped.</summary>
    public EntityId Id { get; set; }

    public DateTime ExecutionTime { get; set; }

    [JsonIgnore]
    public readonly MainFeature FeatureMainType => MainFeature.Production;

    [JsonIgnore]
    public readonly string? FeatureSubType => PayWithHardCurrency ? "skip_timer" : "Consume";

    public readonly void ExecuteOn(IZoneLocator locator) =>
        locator.SkipTimerLogic.SkipTimer(Id, PayWithHardCurrency);
}
