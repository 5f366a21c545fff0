using Brindor.Modules.Services.Base;
using Brindor.StateCharts;

namespace Brindor.Game.Scenery.MicroVegetation;

/// <summary>What the vegetation service holds between its start and stop.</summary>
public sealed class MicroVegetationServiceState : IServiceData
{
    public IStateChart? StateMachine { get; set; }

    /// <summary>The last requested visibility; the quality level may still keep the vegetation hidden.</summary>
    public bool Visible { get; set; }
}
