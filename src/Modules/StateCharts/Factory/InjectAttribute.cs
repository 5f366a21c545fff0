namespace Brindor.Modules.StateCharts.Factory;

/// <summary>
/// Marks a member to be filled with the service bound to its declared type. Every injected member is a read-only
/// auto-property marked on its backing field, <c>[field: Inject] public IService Service { get; } = null!;</c>:
/// the walks write that field. A member marked <see cref="Optional"/> is left empty where nothing of its type is
/// bound, and is the only kind that may be typed nullable.
/// </summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property, Inherited = true)]
public sealed class InjectAttribute : Attribute
{
    /// <summary>True when a missing binding leaves the member empty rather than failing the walk.</summary>
    public bool Optional { get; init; }
}
