namespace Brindor.Core.Modularity;

/// <summary>The four exchangeable parts of the module registry.</summary>
public interface IModularityConfigurator
{
    IModuleRegisterer ModuleRegisterer { get; set; }

    IModuleUnregisterer ModuleUnregisterer { get; set; }

    IModuleGetter ModuleGetter { get; set; }

    IModuleLifeCycle ModuleLifeCycle { get; set; }
}
