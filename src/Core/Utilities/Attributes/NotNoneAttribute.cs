namespace Brindor.Core.Utilities.Attributes;

/// <summary>The field must not be set to <c>None</c>.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class NotNoneAttribute : Attribute;
