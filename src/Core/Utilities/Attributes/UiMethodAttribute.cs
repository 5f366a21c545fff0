namespace Brindor.Core.Utilities.Attributes;

/// <summary>Marks a view method that the UI tool may call while editing.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class UiMethodAttribute : Attribute;
