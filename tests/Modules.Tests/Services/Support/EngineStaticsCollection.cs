namespace Brindor.Modules.Tests.Services.Support;

/// <summary>Tests that record the core logger, whose handlers the whole process shares, run alone.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class EngineStaticsCollection
{
    public const string Name = "Engine statics";
}
