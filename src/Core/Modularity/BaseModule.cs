using Brindor.Engine.Assets;

namespace Brindor.Core.Modularity;

/// <summary>A module whose version is read from a text resource, such as "loggerNativeModuleVersion".</summary>
public class BaseModule : IModule
{
    public BaseModule() { }

    /// <summary>Reads the version from the text resource <paramref name="versionFileName"/>; a missing one is an error.</summary>
    public BaseModule(string? versionFileName)
    {
        if (versionFileName is null)
            throw new ModularityException(ModularityException.ModuleVersionNullFileName);
        var text =
            Resources.Load<TextAsset>(versionFileName)
            ?? throw new ModularityException(
                ModularityException.ModuleVersionFileNotFound,
                versionFileName
            );
        Version = new ModuleVersion(text.Text, versionFileName);
    }

    public ModuleVersion? Version { get; }

    public List<Type> dependencyTypes { get; } = [];

    public virtual void Install() { }

    public virtual void VerifyDependencies(IModuleGetter moduleGetter) { }

    public virtual void Uninstall() { }
}
