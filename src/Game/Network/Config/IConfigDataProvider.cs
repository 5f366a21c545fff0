namespace Brindor.Game.Network.Config;

/// <summary>The build's generated records, as the game's resources hold them.</summary>
public interface IConfigDataProvider
{
    DotEnvConfig? DotEnvConfig { get; set; }

    BuildConfig? BuildConfig { get; set; }
}
