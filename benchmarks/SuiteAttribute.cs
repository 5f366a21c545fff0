namespace Brindor.Benchmarks;

/// <summary>Puts a benchmark class into a named suite that the runner can be asked for.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class SuiteAttribute(string name) : Attribute
{
    public string Name { get; } = name;
}
