namespace Brindor.Game.Tests.Network.Support;

/// <summary>Tests that run the engine or the logger, both process-wide, run alone and reset them.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class NetworkStatics
{
    public const string Name = "Network on engine statics";
}
