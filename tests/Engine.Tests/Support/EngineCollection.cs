namespace Brindor.Engine.Tests.Support;

/// <summary>Tests that run alone: those that swap the process's console writers, so no other test writes into what they read, and the engine tests on their own hosts.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class EngineCollection
{
    public const string Name = "Console writers";
}
