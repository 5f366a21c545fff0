using System.Globalization;
using Brindor.ZoneSimulation.Actions;
using static Brindor.ZoneSimulation.Random.ZoneRandomNumberGenerator;

namespace Brindor.ZoneSimulation.Simulation;

// Executes one player action at a time. While it runs, its time is the zone's only "now" and its feature the
// reason of any hard-currency change. The four current-action members are set and cleared together.
public sealed partial class ZoneSimulation
{
    /// <summary>The type of the running action; null between actions.</summary>
    public Type? CurrentZoneActionType { get; private set; }

    public DateTime? CurrentZoneActionExecutionTime { get; private set; }

    public MainFeature? CurrentZoneActionFeatureMainType { get; private set; }

    public string? CurrentZoneActionFeatureSubType { get; private set; }

    internal ZoneRandomState StoredRandomState => _container.Player.RngState;

    /// <summary>
    /// Runs the action's rules and then stores the generator's position in the player state. An action started
    /// inside another, typically from a subscriber of a zone event, is refused before anything changes.
    /// </summary>
    /// <remarks>
    /// Nothing is rolled back when the action fails: its rule modules check before they change, and a failed
    /// action leaves the stored generator position at the last completed action. An action stamped before the
    /// last one runs as well, so a clock that once ran ahead never stops the zone; the backend bounds how far
    /// ahead a stamp may be.
    /// </remarks>
    public void ExecuteZoneAction<T>(T zoneAction)
        where T : IZoneAction
    {
        ArgumentNullException.ThrowIfNull(zoneAction);
        if (CurrentZoneActionType is { } running)
        {
            throw new ZoneSimulationException(
                string.Format(
                    CultureInfo.InvariantCulture,
                    "Detected ZoneAction ({0}) execution within the callstack of ZoneAction ({1}). Did you send the ZoneAction in the callback of another ZoneEvent? Try to defer it one frame.",
                    zoneAction.GetType().Name,
                    running.Name
                )
            );
        }
        try
        {
            CurrentZoneActionType = zoneAction.GetType();
            CurrentZoneActionExecutionTime = zoneAction.ExecutionTime;
            CurrentZoneActionFeatureMainType = zoneAction.FeatureMainType;
            CurrentZoneActionFeatureSubType = zoneAction.FeatureSubType;
            zoneAction.ExecuteOn(this);
            _container.Player.RngState = RandomLogic.GetInternalState();
        }
        finally
        {
            CurrentZoneActionType = null;
            CurrentZoneActionExecutionTime = null;
            CurrentZoneActionFeatureMainType = null;
            CurrentZoneActionFeatureSubType = null;
        }
    }

    public DateTime GetCurrentActionExecutionTime() =>
        CurrentZoneActionExecutionTime
        ?? throw new ZoneSimulationException(
            "No ZoneAction is currently being executed. ExecutionTime is null."
        );

    public string GetCurrentZoneActionFeature() =>
        CurrentZoneActionExecutionTime is null
            ? throw new ZoneSimulationException("No ZoneAction is currently being executed.")
            : CurrentZoneActionFeatureMainType?.ToString() + "-" + CurrentZoneActionFeatureSubType;
}
