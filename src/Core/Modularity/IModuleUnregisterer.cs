namespace Brindor.Core.Modularity;

/// <summary>Removes modules from the registry.</summary>
public interface IModuleUnregisterer
{
    T Unregister<T>()
        where T : class, IModule;

    IModule Unregister(Type type);
}
