namespace Brindor.Modules.StateCharts.Factory;

/// <summary>Marks an installer member whose instance is offered under <see cref="InterfaceType"/>.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property, Inherited = true)]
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
