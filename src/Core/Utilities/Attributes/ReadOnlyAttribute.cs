namespace Brindor.Core.Utilities.Attributes;

/// <summary>The field is shown while editing but cannot be changed there.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class ReadOnlyAttribute : Attribute;
