namespace Brindor.Core.Modularity;

/// <summary>Runs the install, verify and uninstall steps of modules.</summary>
public interface IModuleLifeCycle
{
    void Install(IModule module);

    void VerifyDependencies();

    void Uninstall(IModule module);
}
