using Brindor.ZoneSimulation.Containers.Annotations;
using Brindor.ZoneSimulation.Ids;

namespace Brindor.ZoneSimulation.State;

/// <summary>A timed process; it runs from its start (included) to its end (excluded).</summary>
public record struct ZoneProcessState
{
    [PrimaryKey]
    public ProcessId ProcessId { get; set; }

    /// <summary>The entity it runs for.</summary>
    [ForeignKey]
    public EntityId EntityId { get; set; }

    public DateTime StartTime { get; set; }

    public TimeSpan Duration { get; set; }

    public TimeSpan SkippedTime { get; set; }
}
