using Brindor.Engine.Diagnostics;

namespace Brindor.Core.Modularity;

/// <summary>The registry's parts: one <see cref="ModuleStorage"/> as registerer, unregisterer and getter, and a life cycle over it.</summary>
public class ModuleConfigurator : IModularityConfigurator
{
    private IModuleRegisterer _moduleRegisterer;
    private IModuleUnregisterer _moduleUnregisterer;
    private IModuleGetter _moduleGetter;

    public ModuleConfigurator()
    {
        var storage = new ModuleStorage();
        _moduleRegisterer = storage;
        _moduleUnregisterer = storage;
        _moduleGetter = storage;
        ModuleLifeCycle = new ModuleLifeCycleManager(storage);
    }

    public IModuleRegisterer ModuleRegisterer
    {
        get => _moduleRegisterer;
        set
        {
            if (CanReplace())
                _moduleRegisterer = value;
        }
    }

    public IModuleUnregisterer ModuleUnregisterer
    {
        get => _moduleUnregisterer;
        set
        {
            if (CanReplace())
                _moduleUnregisterer = value;
        }
    }

    public IModuleGetter ModuleGetter
    {
        get => _moduleGetter;
        set
        {
            if (CanReplace())
                _moduleGetter = value;
        }
    }

    public IModuleLifeCycle ModuleLifeCycle { get; set; }

    // The store parts hold the modules, so they are swapped only while none exists.
    private bool CanReplace()
    {
        if (_moduleGetter.GetAll<IModule>().Count == 0)
            return true;
        EngineLog.LogWarning("Module were already installed");
        return false;
    }
}
