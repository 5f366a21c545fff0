namespace Brindor.Core.Utilities.Attributes;

/// <summary>Describes a value a designer configures on a world-object template.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class ConfigValueAttribute(string info = "") : Attribute
{
    public string Info { get; } = info;
}
