namespace Brindor.ZoneSimulation.Containers.Annotations;

/// <summary>Marks a field that refers to another record's key; content checks read it, the rules do not.</summary>
[AttributeUsage(AttributeTargets.Property)]
public sealed class ForeignKeyAttribute : Attribute;
