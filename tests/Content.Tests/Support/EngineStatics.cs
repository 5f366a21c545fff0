namespace Brindor.Content.Tests.Support;

/// <summary>Tests that write files, open a window or collect garbage run one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class EngineStatics
{
    public const string Name = "Engine statics";
}
