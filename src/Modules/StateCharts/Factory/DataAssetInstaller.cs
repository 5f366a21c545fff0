using System.Reflection;
using Brindor.Engine.Assets;

namespace Brindor.Modules.StateCharts.Factory;

/// <summary>
/// The base of every installer: binds each marked member's instance under its interface, then fills the
/// injected fields of a data asset and of every data asset reachable from it.
/// </summary>
public abstract class DataAssetInstaller : DataAsset
{
    private readonly List<DataAsset> _stack = [];

    // The assets one walk has filled: another path to one of them would store the very same instances again, and
    // the services reach each other along thousands of paths.
    private readonly HashSet<DataAsset> _walked = new(ReferenceEqualityComparer.Instance);
    private Dictionary<Type, object> _interfaceToObjectMap = [];

    /// <summary>The bindings of the last pass, by interface.</summary>
    public IReadOnlyDictionary<Type, object> Bindings => _interfaceToObjectMap;

    /// <summary>Builds the map anew from the marked fields of this installer, then its marked properties.</summary>
    /// <exception cref="NullReferenceException">A marked member is empty.</exception>
    /// <exception cref="InvalidCastException">A member's instance does not implement its mark's interface.</exception>
    /// <exception cref="NotSupportedException">An interface is marked twice.</exception>
    public void FillDependenciesMapping()
    {
        _interfaceToObjectMap = [];
        var type = GetType();
        foreach (var field in InstallerHelper.GetFields(type))
            AddMapping(
                InstallerHelper.GetAttribute<BindInterfaceAttribute>(field),
                field.GetValue(this),
                field.FieldType
            );
        foreach (var property in InstallerHelper.GetProperties(type))
        {
            if (property.GetIndexParameters().Length > 0 || property.GetMethod is null)
                continue;
            AddMapping(
                InstallerHelper.GetAttribute<BindInterfaceAttribute>(property),
                property.GetValue(this),
                property.PropertyType
            );
        }
    }

    /// <summary>The instance bound under <typeparamref name="T"/>.</summary>
    public T Resolve<T>()
        where T : class =>
        _interfaceToObjectMap.TryGetValue(typeof(T), out var bound)
            ? (T)bound
            : throw new NullReferenceException($"{typeof(T).FullName} was not bound");

    /// <summary>
    /// Fills the injected fields of <paramref name="root"/> and, depth first, of every data asset it reaches; an
    /// asset met again along another path holds what the first visit stored and is not walked twice.
    /// </summary>
    /// <exception cref="NullReferenceException">An injected field's type has no binding.</exception>
    /// <exception cref="InvalidOperationException">A field leads back to an asset already on the walk.</exception>
    public void RecursivelyInstallDependencies(DataAsset root)
    {
        ArgumentNullException.ThrowIfNull(root);
        if (_stack.Count == 0)
            _walked.Clear();
        _walked.Add(root);
        AddReferenceToStack(root);
        try
        {
            foreach (var field in InstallerHelper.GetFields(root.GetType()))
                InstallField(root, field);
        }
        finally
        {
            RemoveReferenceFromStack();
            if (_stack.Count == 0)
                _walked.Clear();
        }
    }

    private void AddReferenceToStack(DataAsset root) => _stack.Add(root);

    private void RemoveReferenceFromStack() => _stack.RemoveAt(_stack.Count - 1);

    private void CheckForCircularReference(DataAsset root, FieldInfo field, DataAsset asset)
    {
        if (_stack.Contains(asset))
            throw new InvalidOperationException(
                $"Circular dependency detected in class {root.GetType().FullName} on field {field.Name}"
            );
    }

    private void InstallField(DataAsset root, FieldInfo field)
    {
        var value = field.GetValue(root);
        if (InstallerHelper.GetAttribute<InjectAttribute>(field) is not null)
        {
            if (!_interfaceToObjectMap.TryGetValue(field.FieldType, out var bound))
                throw new NullReferenceException(
                    $"{field.FieldType.FullName} in {root.GetType().FullName} was not bound"
                );
            field.SetValue(root, bound);
            value = bound;
        }
        if (value is DataAsset asset)
        {
            CheckForCircularReference(root, field, asset);
            if (!_walked.Contains(asset))
                RecursivelyInstallDependencies(asset);
        }
    }

    private void AddMapping(BindInterfaceAttribute? mark, object? value, Type memberType)
    {
        if (mark is null)
            return;
        var contract = mark.InterfaceType;
        if (value is null)
            throw new NullReferenceException(
                $"No instance of {contract.FullName} has been assigned to the Installer!"
            );
        if (!contract.IsInstanceOfType(value))
            throw new InvalidCastException(
                $"{memberType.FullName} does not implement interface {contract.FullName}"
            );
        if (!_interfaceToObjectMap.TryAdd(contract, value))
            throw new NotSupportedException($"Interface {contract.FullName} cannot be bound twice");
    }
}
