namespace Brindor.Modules.Tests;

/// <summary>Tests that collect the process's garbage to prove a chart lets go run alone.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class ProcessStatics
{
    public const string Name = "Process statics";
}
