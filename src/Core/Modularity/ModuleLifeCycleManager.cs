/*
 * Forwards install and uninstall to the module it is given, while dependency verification walks
 * the getter's list in order and hands each module that same getter for its own lookups.
 */
namespace Brindor.Core.Modularity;

/// <summary>Calls the modules' own install, verify and uninstall steps.</summary>
public class ModuleLifeCycleManager(IModuleGetter moduleGetter) : IModuleLifeCycle
{
    private readonly IModuleGetter _moduleGetter = moduleGetter;

    public void Install(IModule module) => module.Install();

    public void VerifyDependencies()
    {
        var all = _moduleGetter.GetAll<IModule>();
        for (var i = 0; i < all.Count; i++)
            all[i].VerifyDependencies(_moduleGetter);
    }

    public void Uninstall(IModule module) => module.Uninstall();
}
