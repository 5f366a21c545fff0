namespace Brindor.ZoneSimulation.Containers.Annotations;

/// <summary>Marks the field that identifies a record in its list; content checks read it, the rules do not.</summary>
[AttributeUsage(AttributeTargets.Property)]
public sealed class PrimaryKeyAttribute : Attribute;
