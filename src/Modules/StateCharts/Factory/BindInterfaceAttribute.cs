namespace Brindor.Modules.StateCharts.Factory;

/// <summary>
/// Marks an installer member whose instance is offered under <see cref="InterfaceType"/>. A member marked twice
/// offers what it holds at the binding pass under both interfaces, so taking it out takes out both.
/// </summary>
[AttributeUsage(
    AttributeTargets.Field | AttributeTargets.Property,
    Inherited = true,
    AllowMultiple = true
)]
public sealed class BindInterfaceAttribute : Attribute
{
    /// <exception cref="InvalidCastException"><paramref name="interfaceType"/> is not an interface.</exception>
    public BindInterfaceAttribute(Type interfaceType)
    {
        ArgumentNullException.ThrowIfNull(interfaceType);
        if (!interfaceType.IsInterface)
            throw new InvalidCastException($"{interfaceType.FullName} has to be an interface.");
        InterfaceType = interfaceType;
    }

    public Type InterfaceType { get; }
}
