using System.Reflection;
using Brindor.Engine.Assets;

namespace Brindor.Modules.StateCharts.Factory;

/// <summary>
/// The base of every installer: binds each marked member's instance under its interface, then fills the
/// injected fields of a data asset and of every data asset reachable from it. An installer nested in another's
/// flow marks the members it shares with that one <see cref="InjectAttribute"/>; its binding pass takes each of
/// them from the parent it is given.
/// </summary>
public abstract class DataAssetInstaller : DataAsset
{
    private readonly List<DataAsset> _stack = [];

    // The assets one walk has filled: another path to one of them would store the very same instances again, and
    // the services reach each other along thousands of paths.
    private readonly HashSet<DataAsset> _walked = new(ReferenceEqualityComparer.Instance);

    // The data assets the installer's members hold, marked or not: the services it fills before any state.
    private readonly HashSet<DataAsset> _services = new(ReferenceEqualityComparer.Instance);
    private Dictionary<Type, object> _interfaceToObjectMap = [];
    private bool _servicesInstalled;
    private bool _fillingServices;

    /// <summary>The bindings of the last pass, by interface.</summary>
    public IReadOnlyDictionary<Type, object> Bindings => _interfaceToObjectMap;

    /// <summary>
    /// Builds the map anew from the marked fields of this installer, then its marked properties; first each
    /// empty member marked <see cref="InjectAttribute"/> takes the service <paramref name="parent"/> holds of its
    /// type.
    /// </summary>
    /// <exception cref="NullReferenceException">A marked member is empty, or the parent holds no service of an injected member's type.</exception>
    /// <exception cref="InvalidCastException">A member's instance does not implement its mark's interface.</exception>
    /// <exception cref="NotSupportedException">An interface is marked twice.</exception>
    public void FillDependenciesMapping(DataAssetInstaller? parent = null)
    {
        if (parent is not null)
            TakeFromParent(parent);
        _interfaceToObjectMap = [];
        _services.Clear();
        _servicesInstalled = false;
        var type = GetType();
        foreach (var field in InstallerHelper.GetFields(type))
        {
            CollectServices(field.GetValue(this));
            AddMapping(
                InstallerHelper.GetAttributes<BindInterfaceAttribute>(field),
                field.GetValue(this),
                field.FieldType
            );
        }
        foreach (var property in InstallerHelper.GetProperties(type))
        {
            if (property.GetIndexParameters().Length > 0 || property.GetMethod is null)
                continue;
            CollectServices(property.GetValue(this));
            AddMapping(
                InstallerHelper.GetAttributes<BindInterfaceAttribute>(property),
                property.GetValue(this),
                property.PropertyType
            );
        }
    }

    private void TakeFromParent(DataAssetInstaller parent)
    {
        var services = InstalledServices.Of(parent);
        foreach (var field in InstallerHelper.GetFields(GetType()))
        {
            if (
                InstallerHelper.GetAttribute<InjectAttribute>(field) is not { } mark
                || field.GetValue(this) is not null
            )
                continue;
            var service = services.Resolve(field.FieldType);
            if (service is null && mark.Optional)
                continue;
            field.SetValue(
                this,
                service
                    ?? throw new NullReferenceException(
                        $"{field.FieldType.FullName} in {GetType().FullName} was not bound by "
                            + $"{parent.GetType().FullName}: its member {MemberName(field)} is left unset"
                    )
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
    /// asset met again along another path holds what the first visit stored and is not walked twice. The first
    /// walk after a binding pass fills the installer's own services first (<see cref="InstallServices"/>).
    /// </summary>
    /// <exception cref="NullReferenceException">An injected field's type has no binding.</exception>
    /// <exception cref="InvalidOperationException">A field leads back to an asset already on the walk.</exception>
    public void RecursivelyInstallDependencies(DataAsset root)
    {
        ArgumentNullException.ThrowIfNull(root);
        if (_stack.Count == 0)
            InstallServices();
        Walk(root);
    }

    /// <summary>
    /// Fills the injected fields of every data asset this installer holds, once per binding pass, so that every
    /// service has its collaborators before the first one starts, whether or not a state reaches it. A field that
    /// already holds a service keeps it: a service shared with another installer was filled by that one.
    /// </summary>
    /// <exception cref="NullReferenceException">An injected field's type has no binding.</exception>
    public void InstallServices()
    {
        if (_servicesInstalled)
            return;
        _servicesInstalled = true;
        _fillingServices = true;
        try
        {
            foreach (var service in _services)
                Walk(service);
        }
        finally
        {
            _fillingServices = false;
        }
    }

    private void Walk(DataAsset root)
    {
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
        if (
            InstallerHelper.GetAttribute<InjectAttribute>(field) is { } mark
            && !(_fillingServices && value is not null)
        )
        {
            if (_interfaceToObjectMap.TryGetValue(field.FieldType, out var bound))
            {
                field.SetValue(root, bound);
                value = bound;
            }
            else if (!mark.Optional)
                throw new NullReferenceException(
                    $"{field.FieldType.FullName} in {root.GetType().FullName} was not bound"
                );
        }
        // The installer's own services are filled by their own pass: they may well use each other. Another
        // installer binds its own.
        if (value is DataAsset asset and not DataAssetInstaller && !_services.Contains(asset))
        {
            CheckForCircularReference(root, field, asset);
            if (!_walked.Contains(asset))
                Walk(asset);
        }
    }

    // An auto-property's backing field reads as "<Name>k__BackingField".
    private static string MemberName(FieldInfo field) =>
        field.Name.StartsWith('<') ? field.Name[1..field.Name.IndexOf('>')] : field.Name;

    private void CollectServices(object? value)
    {
        if (value is DataAsset asset and not DataAssetInstaller)
            _services.Add(asset);
    }

    private void AddMapping(
        IEnumerable<BindInterfaceAttribute> marks,
        object? value,
        Type memberType
    )
    {
        foreach (var mark in marks)
            AddMapping(mark.InterfaceType, value, memberType);
    }

    private void AddMapping(Type contract, object? value, Type memberType)
    {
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
