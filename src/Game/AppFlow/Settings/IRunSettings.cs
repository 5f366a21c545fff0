using Brindor.Game.Account.Portal;
using Brindor.Game.Network.Config;
using Brindor.Modules.StateCharts.GameStates;

namespace Brindor.Game.AppFlow.Settings;

/// <summary>
/// What the host gave this run: the backend it plays on and, when this process runs one, its own; where its data
/// lives and how long a call to the backend may take.
/// </summary>
public interface IRunSettings : IChartLogSettings, IBackendSettings, ISignInSettings
{
    /// <summary>The key the game's own backend was started with, when this process runs it.</summary>
    string? LocalBackendKey { get; }

    /// <summary>The master address of the game's own backend, when this process runs it.</summary>
    string? LocalBackendUrl { get; }
}
