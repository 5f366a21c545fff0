namespace Brindor.Modules.StateCharts.Factory;

/// <summary>
/// Marks a field that the injection walk fills with the service bound to the field's declared type. On an
/// auto-property write <c>[field: Inject]</c>: properties themselves are never injected.
/// </summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property, Inherited = true)]
public sealed class InjectAttribute : Attribute { }
