namespace Brindor.Tests.Support;

/// <summary>Tests that draw on a virtual screen of their own, start the game's process or write its folders run one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class EngineStaticsCollection
{
    public const string Name = "Engine statics";
}
