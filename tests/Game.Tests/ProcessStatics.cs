namespace Brindor.Game.Tests;

/// <summary>Tests that touch process-wide state run alone and reset what they touched.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class ProcessStatics
{
    public const string Name = "Process statics";
}
