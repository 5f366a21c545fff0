namespace Brindor.Core.Modularity;

/// <summary>Adds modules to the registry; at most one per exact type.</summary>
public interface IModuleRegisterer
{
    T Register<T>()
        where T : class, IModule, new();

    /// <summary>Answers the module already registered for the instance's exact type, else the instance.</summary>
    T Register<T>(T instance)
        where T : class, IModule;

    IModule Register(Type type);
}
