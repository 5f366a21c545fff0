namespace Brindor.Benchmarks;

/// <summary>Puts a benchmark class into a named suite that the runner can be asked for.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class SuiteAttribute(string name) : Attribute
{
    public string Name { get; } = name;

    /// <summary>What followed the suite's name on the command line, for a suite that takes arguments.</summary>
    public static string[] Arguments { get; set; } = [];
}
