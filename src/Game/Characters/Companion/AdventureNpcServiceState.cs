using Brindor.Modules.Services.Base;
using Brindor.StateCharts;

namespace Brindor.Game.Characters.Companion;

/// <summary>What the companion service holds between its start and stop.</summary>
public sealed class AdventureNpcServiceState : IServiceData
{
    public IStateChart? Statemachine { get; set; }
}
