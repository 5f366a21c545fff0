namespace Brindor.Core.Modularity;

/// <summary>Finds registered modules by their exact type.</summary>
public interface IModuleGetter
{
    T Get<T>()
        where T : class, IModule;

    IModule Get(Type type);

    bool Contains<T>()
        where T : class, IModule;

    bool Contains(Type type);

    /// <summary>The modules kept under <typeparamref name="TKey"/>; under <see cref="IModule"/>, all of them in registration order.</summary>
    IReadOnlyList<IModule> GetAll<TKey>();
}
