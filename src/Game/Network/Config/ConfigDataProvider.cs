using Brindor.Modules.Services.Base;

namespace Brindor.Game.Network.Config;

/// <summary>Holds the build's generated records for the life of the application; a missing one stays none.</summary>
public sealed class ConfigDataProvider : BaseService, IConfigDataProvider
{
    public DotEnvConfig? DotEnvConfig { get; set; }

    public BuildConfig? BuildConfig { get; set; }
}
