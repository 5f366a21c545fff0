namespace Brindor.Modules.StateCharts.Factory;

/// <summary>
/// Marks a member to be filled with the service bound to its declared type. The states' injection walk fills
/// fields only, so on a state's auto-property write <c>[field: Inject]</c>; the <see cref="TemplateInjector"/>
/// fills a component's marked properties and fields while its template is built.
/// </summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property, Inherited = true)]
public sealed class InjectAttribute : Attribute { }
