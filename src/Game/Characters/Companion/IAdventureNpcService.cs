using Brindor.Modules.Services.Base;
using Brindor.StateCharts;

namespace Brindor.Game.Characters.Companion;

/// <summary>The adventure companion beside the player on every stage but home.</summary>
public interface IAdventureNpcService : IBaseService
{
    /// <summary>The running chart; none while the service is stopped.</summary>
    IStateChart? StateChart { get; }
}
