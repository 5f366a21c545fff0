namespace Brindor.Modules.Tests.Services.Support;

/// <summary>Tests that set the engine's process-wide time, log or preferences run alone.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class EngineStaticsCollection
{
    public const string Name = "Engine statics";
}
