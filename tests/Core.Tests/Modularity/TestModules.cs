/*
 * Gives the modularity tests modules whose install, verify and uninstall calls land in one static
 * journal, so a test can assert their order across modules. Constructors of the derived modules
 * add a dependency type or swap the version, and the base class turns these into journal lines and
 * lookups.
 */
using Brindor.Core.Modularity;

namespace Brindor.Core.Tests.Modularity;

/// <summary>Small modules that record their life cycle in one shared journal.</summary>
internal abstract class RecordingModule : IModule
{
    /// <summary>
    /// Static and not emptied here, so entries outlive a test unless the test clears them.
    /// </summary>
    public static List<string> Journal { get; } = [];

    public ModuleVersion? Version { get; init; } = new(ModularityVersion.Elm, 1, 0, 0);

    public List<Type> dependencyTypes { get; } = [];

    public int Installs { get; private set; }

    public virtual void Install()
    {
        Installs++;
        Journal.Add($"install {GetType().Name}");
    }

    public virtual void VerifyDependencies(IModuleGetter moduleGetter)
    {
        // Written before the lookups, so the attempt stays on record even if one throws.
        Journal.Add($"verify {GetType().Name}");
        foreach (var dependency in dependencyTypes)
            moduleGetter.Get(dependency);
    }

    public virtual void Uninstall() => Journal.Add($"uninstall {GetType().Name}");
}

internal sealed class LoggerModule : RecordingModule;

internal sealed class SupportModule : RecordingModule
{
    public SupportModule() => dependencyTypes.Add(typeof(WebViewModule));
}

internal sealed class WebViewModule : RecordingModule
{
    public WebViewModule() => dependencyTypes.Add(typeof(LoggerModule));
}

internal sealed class SignOnModule : RecordingModule
{
    /// <summary>
    /// Both web-view types journal as "WebViewModule"; the qualified name picks the other type.
    /// </summary>
    public SignOnModule() => dependencyTypes.Add(typeof(Other.WebViewModule));
}

internal sealed class OldModule : RecordingModule
{
    public OldModule() => Version = new ModuleVersion(ModularityVersion.Dogwood, 2, 0, 0);
}

internal sealed class NotAModule;
