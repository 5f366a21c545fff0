using Brindor.Engine.Diagnostics;
using Brindor.Engine.Hosting;
using Brindor.Engine.Scenes;

namespace Brindor.Core.Modularity;

/// <summary>The game's module registry: creates, installs, verifies and finds the library modules by type.</summary>
public sealed partial class ModularityService : IModularityService
{
    /// <summary>The registry's own generation; modules of another one are installed with a warning.</summary>
    public const ModularityVersion Version = ModularityVersion.Elm;

    /// <summary>The name of the registry's root scene object.</summary>
    public const string RootName = "(singleton) Modularity";

    private static readonly Lock Lock = new();

    private readonly TransitiveDependenciesManager _transitiveDependenciesManager;

    private ModularityService()
    {
        Configurator = new ModuleConfigurator();
        _transitiveDependenciesManager = new TransitiveDependenciesManager(Configurator);
    }

    public event Action? OnReady;

    /// <summary>The registry, made on first use; nothing while it is being torn down.</summary>
    public static ModularityService? Instance
    {
        get
        {
            if (Current.ApplicationIsQuitting)
                return null;
            lock (Lock)
            {
                if (Current.Instance is not null)
                    return Current.Instance;
                if (ModularityUtils.IsCodeExecutedInEngineContext)
                    Current.ModularityRoot = new SceneObject(RootName) { KeepOnSceneLoad = true };
                return Current.Instance = new ModularityService();
            }
        }
    }

    /// <summary>The registry's root scene object; none outside a playing engine.</summary>
    public SceneObject? ModularityRoot => Current.ModularityRoot;

    public IModularityConfigurator Configurator { get; }

    public bool IsReady { get; private set; }

    /// <summary>Creates and installs a <typeparamref name="T"/>; a scene component must be created by the caller.</summary>
    public T Install<T>()
        where T : class, IModule, new()
    {
        if (typeof(T).BaseType == typeof(Component))
            throw new ModularityException(
                ModularityException.ModuleIsSceneBehaviour,
                typeof(T).FullName ?? typeof(T).Name
            );
        return (T)InstanceInstallInternal(Configurator.ModuleRegisterer.Register<T>());
    }

    public T Install<T>(T? instance)
        where T : class, IModule, new() =>
        instance is null
            ? Install<T>()
            : (T)InstanceInstallInternal(Configurator.ModuleRegisterer.Register(instance));

    public T Uninstall<T>()
        where T : class, IModule
    {
        var module = Configurator.ModuleUnregisterer.Unregister<T>();
        Configurator.ModuleLifeCycle.Uninstall(module);
        return module;
    }

    public T Get<T>()
        where T : class, IModule => Configurator.ModuleGetter.Get<T>();

    public bool Contains<T>()
        where T : class, IModule => Configurator.ModuleGetter.Contains<T>();

    /// <summary>Installs every pending dependency, lets each module verify its own, and announces readiness.</summary>
    public void Initialize()
    {
        if (Configurator.ModuleGetter.GetAll<IModule>().Count == 0)
            throw new ModularityException(ModularityException.NoModuleInstalled);
        _transitiveDependenciesManager.InstallTransitiveDependencies(this);
        Configurator.ModuleLifeCycle.VerifyDependencies();
        var handlers = OnReady;
        IsReady = true;
        handlers?.Invoke();
    }

    /// <summary>Uninstalls every module in registration order and drops the registry; the game's registry otherwise ends with the game.</summary>
    public static void TearDown()
    {
        lock (Lock)
        {
            Current.ApplicationIsQuitting = true;
            try
            {
                Current.Instance?.UninstallAll();
            }
            finally
            {
                if (ModularityUtils.IsCodeExecutedInEngineContext)
                    SceneObject.DestroyImmediate(Current.ModularityRoot);
                Current.ModularityRoot = null;
                Current.Instance = null;
                Current.ApplicationIsQuitting = false;
            }
        }
    }

    private void UninstallAll()
    {
        var configurator = Configurator;
        foreach (var module in configurator.ModuleGetter.GetAll<IModule>().ToArray())
        {
            configurator.ModuleUnregisterer.Unregister(module.GetType());
            configurator.ModuleLifeCycle.Uninstall(module);
        }
        OnReady = null;
        IsReady = false;
    }

    private IModule InstanceInstallInternal(IModule module)
    {
        if (module.Version is { } version && version.Modularity != Version)
            EngineLog.LogWarning(
                $"The module {module.GetType().FullName} is not compatible with the modularity you are using : {version.Modularity} instead of {Version}."
            );
        Configurator.ModuleLifeCycle.Install(module);
        _transitiveDependenciesManager.OnInstalled(module);
        return module;
    }

    private static State Current => EngineContext.Current.Get<State>();

    private sealed class State
    {
        public ModularityService? Instance { get; set; }
        public SceneObject? ModularityRoot { get; set; }
        private volatile bool _applicationIsQuitting;

        public bool ApplicationIsQuitting
        {
            get => _applicationIsQuitting;
            set => _applicationIsQuitting = value;
        }
    }
}
