namespace Brindor.Core.Tests.Utilities.Support;

/// <summary>Tests that replace the engine's process-wide log or time run alone.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class EngineStaticsCollection
{
    public const string Name = "Core utilities on engine statics";
}
