using Brindor.Game.AppFlow.Settings;
using Brindor.Modules.Services.Base;
using Brindor.Modules.StateCharts.Factory;

namespace Brindor.Game.Network.Config;

/// <summary>
/// The build's records, made from the run's settings when first asked unless set before, and kept for the life of the application;
/// without a run both stay none.
/// </summary>
public sealed class ConfigDataProvider : BaseService, IConfigDataProvider
{
    [field: Inject]
    private IRunSettings Run { get; } = null!;

    public DotEnvConfig? DotEnvConfig
    {
        get =>
            field ??= Run is { } run
                ? new DotEnvConfig { MasterServerURL = run.MasterServerUrl }
                : null;
        set;
    }

    public BuildConfig? BuildConfig
    {
        get => field ??= Run is { } run ? new BuildConfig { AuthToken = run.AuthToken } : null;
        set;
    }
}
