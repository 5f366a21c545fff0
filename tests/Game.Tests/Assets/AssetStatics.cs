namespace Brindor.Game.Tests.Assets;

/// <summary>Asset tests share the scene world, the content catalogue, time and the logs, so they run alone.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class AssetStatics
{
    public const string Name = "Asset statics";
}
