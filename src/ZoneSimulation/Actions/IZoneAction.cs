using Brindor.Foundation.Messaging;
using Brindor.ZoneSimulation.Simulation;

namespace Brindor.ZoneSimulation.Actions;

/// <summary>A change the player makes to the zone, sent on the hub, executed once and uploaded as JSON.</summary>
/// <remarks>
/// An action carries everything its execution needs besides the zone state and its time, so its members are a
/// wire format. The feature pair serves the client alone and is never written.
/// </remarks>
public interface IZoneAction : IMessage
{
    /// <summary>When the action takes effect: the only "now" of its execution. Stamped just before it runs.</summary>
    DateTime ExecutionTime { get; set; }

    MainFeature FeatureMainType { get; }

    /// <summary>The action's name within its feature; may be empty or absent.</summary>
    string? FeatureSubType { get; }

    /// <summary>Applies the action through the zone's rule modules; changes none of its own members.</summary>
    void ExecuteOn(IZoneLocator locator);
}
