namespace Brindor.Core.Tests.Utilities.Support;

/// <summary>Tests that touch the process-wide scene world, time or logger run alone.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class EngineStaticsCollection
{
    public const string Name = "Core utilities on engine statics";
}
