namespace Brindor.Core.Utilities.Attributes;

/// <summary>The field must be set to something other than its type's default value.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class NotDefaultAttribute : Attribute;
