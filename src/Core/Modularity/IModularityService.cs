namespace Brindor.Core.Modularity;

/// <summary>Installs, finds and readies the library modules.</summary>
public interface IModularityService
{
    /// <summary>Raised by every <see cref="Initialize"/> once the modules are installed and verified.</summary>
    event Action? OnReady;

    bool IsReady { get; }

    T Install<T>()
        where T : class, IModule, new();

    T Install<T>(T? instance)
        where T : class, IModule, new();

    T Uninstall<T>()
        where T : class, IModule;

    T Get<T>()
        where T : class, IModule;

    bool Contains<T>()
        where T : class, IModule;

    void Initialize();
}
