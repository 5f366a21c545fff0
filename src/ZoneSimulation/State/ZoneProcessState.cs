using Brindor.ZoneSimulation.Containers.Annotations;
using Brindor.ZoneSimulation.Ids;

namespace Brindor.ZoneSimulation.State;

/// <summary>A timed process; it runs from its start (included) to its end (excluded).</summary>
public record struct ZoneProcessState
{
    [PrimaryKey]
    public ProcessId ProcessId;

    /// <summary>The entity it runs for.</summary>
    [ForeignKey]
    public EntityId EntityId;

    public DateTime StartTime;

    public TimeSpan Duration;

    public TimeSpan SkippedTime;
}
