namespace Brindor.Engine.Tests.Support;

/// <summary>Tests that swap the process's console writers run alone, so no other test writes into what they read.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class EngineCollection
{
    public const string Name = "Console writers";
}
