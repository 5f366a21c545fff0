namespace Brindor.Core.Modularity;

/// <summary>A library module: created once per process, with a version, the module types it needs and its life cycle.</summary>
public interface IModule
{
    ModuleVersion? Version { get; }

    /// <summary>The module types this module needs; the registry installs the missing ones.</summary>
    List<Type> dependencyTypes { get; }

    void Install();

    void VerifyDependencies(IModuleGetter moduleGetter);

    void Uninstall();
}
