/*
 * Keeps registered modules in two structures that must change together: a dictionary from a
 * module's runtime type to its record, which answers single lookups, and a list filed under
 * IModule, which keeps registration order for GetAll. Every Register overload ends in the one that
 * takes an instance, and the generic Unregister, Get and GetReference go through their Type
 * counterparts. Lookups match the exact type, so asking for a base class or interface of a
 * registered module does not find it.
 */
using System.Reflection;
using System.Runtime.ExceptionServices;

namespace Brindor.Core.Modularity;

/// <summary>The registry's store: one record per exact module type, and the list of all modules in registration order.</summary>
public class ModuleStorage : IModuleRegisterer, IModuleUnregisterer, IModuleGetter
{
    private readonly Dictionary<Type, List<IModule>> _handler = [];
    private readonly Dictionary<Type, ModuleRefence> _references = [];
    private readonly List<IModule> _emptyList = [];

    public virtual T Register<T>()
        where T : class, IModule, new() => Register((T)Create(typeof(T)));

    public virtual T Register<T>(T instance)
        where T : class, IModule
    {
        // The key is the runtime type, not T, because Register(Type) arrives here with T as
        // IModule. A second instance of a registered type is not stored; the caller gets the
        // earlier one back.
        if (_references.TryGetValue(instance.GetType(), out var earlier))
            return (T)earlier.Instance;
        _references.Add(instance.GetType(), new ModuleRefence(instance));
        if (!_handler.TryGetValue(typeof(IModule), out var all))
            _handler.Add(typeof(IModule), all = []);
        all.Add(instance);
        return instance;
    }

    public virtual IModule Register(Type type)
    {
        if (!typeof(IModule).IsAssignableFrom(type))
            throw new ModularityException(
                ModularityException.ModuleTypeIsNotAnIModule,
                type.FullName ?? type.Name
            );
        return Register((IModule)Create(type));
    }

    // A failing constructor, such as a missing version text, surfaces as itself.
    private static object Create(Type type)
    {
        try
        {
            return Activator.CreateInstance(type)!;
        }
        catch (TargetInvocationException wrapped) when (wrapped.InnerException is { } inner)
        {
            // Reflection wraps what a constructor throws; this throws the inner exception with its
            // stack trace kept, so control does not reach the bare throw below.
            ExceptionDispatchInfo.Throw(inner);
            throw;
        }
    }

    public virtual T Unregister<T>()
        where T : class, IModule => (T)Unregister(typeof(T));

    /// <summary>Removes the module of exactly <paramref name="type"/>; the other modules stay listed.</summary>
    public virtual IModule Unregister(Type type)
    {
        if (!_references.Remove(type, out var reference))
            throw new ModularityException(
                ModularityException.ModuleNotFound,
                type.FullName ?? type.Name
            );
        if (_handler.TryGetValue(typeof(IModule), out var all))
            all.Remove(reference.Instance);
        return reference.Instance;
    }

    public virtual T Get<T>()
        where T : class, IModule => (T)Get(typeof(T));

    public virtual IModule Get(Type type) => GetReference(type).Instance;

    public ModuleRefence GetReference<T>()
        where T : class, IModule => GetReference(typeof(T));

    public ModuleRefence GetReference(Type type) =>
        _references.TryGetValue(type, out var reference)
            ? reference
            : throw new ModularityException(
                ModularityException.ModuleNotInstalled,
                type.FullName ?? type.Name
            );

    public virtual bool Contains<T>()
        where T : class, IModule => Contains(typeof(T));

    public virtual bool Contains(Type type) => _references.ContainsKey(type);

    /// <summary>
    /// Hands out the live list, so a caller that keeps it sees later registrations and removals.
    /// </summary>
    public virtual IReadOnlyList<IModule> GetAll<TKey>() =>
        _handler.TryGetValue(typeof(TKey), out var list) ? list : _emptyList;
}
