using Brindor.Engine.Assets;
using Brindor.Modules.Services.Base;

namespace Brindor.Game.Network.Config;

/// <summary>
/// The build's generated records, read from the game's resources when first asked and kept for the life of the
/// application; a missing one stays none.
/// </summary>
public sealed class ConfigDataProvider : BaseService, IConfigDataProvider
{
    public const string BuildConfigResource = "Generated/BuildConfig";
    public const string DotEnvConfigResource = "Generated/DotEnvConfig";

    public DotEnvConfig? DotEnvConfig =>
        field ??= Resources.Load<DotEnvConfig>(DotEnvConfigResource);

    public BuildConfig? BuildConfig => field ??= Resources.Load<BuildConfig>(BuildConfigResource);
}
