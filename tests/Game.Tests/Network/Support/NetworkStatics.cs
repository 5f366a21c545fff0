namespace Brindor.Game.Tests.Network.Support;

/// <summary>Tests that serve HTTP on loopback run alone.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class NetworkStatics
{
    public const string Name = "Network on engine statics";
}
