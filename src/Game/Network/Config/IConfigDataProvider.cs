namespace Brindor.Game.Network.Config;

/// <summary>The build's generated records, set by the composition root at start-up.</summary>
public interface IConfigDataProvider
{
    DotEnvConfig? DotEnvConfig { get; set; }

    BuildConfig? BuildConfig { get; set; }
}
