namespace Brindor.Foundation.Tests.Logging;

/// <summary>Tests that touch the process-wide logger run one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class LoggerStaticsCollection
{
    public const string Name = "Logger statics";
}
