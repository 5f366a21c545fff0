using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Ids;

namespace Brindor.ZoneSimulation.Modules.Farming;

/// <summary>A farm plot's crop at a time.</summary>
public record struct ZoneFarmPlotInfo
{
    public EntityId ReferenceId { get; set; }

    /// <summary>The crop's production; <see cref="ProcessId.Invalid"/> when the plot is empty.</summary>
    public ProcessId ProcessId { get; set; }

    /// <summary>The time asked about when the plot is empty.</summary>
    public DateTime ProductionStartTime { get; set; }

    /// <summary>The good the crop yields, not the recipe; <see cref="ZoneTypeNames.Key.None"/> when empty.</summary>
    public ZoneTypeNames.Key CropRecipe { get; set; }

    public FarmPlotState State { get; set; }
}

/// <summary>Whether a plot is empty, growing or ready to harvest.</summary>
public enum FarmPlotState
{
    Empty = 0,
    Producing = 1,
    Completed = 2,
}
