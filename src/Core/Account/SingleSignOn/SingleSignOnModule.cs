/*
 * Install creates the listener object and builds the service on it, which adds the message
 * receiver there; until then the service property is null. The constructor declares the core
 * logger module as a dependency, and VerifyDependencies throws when the given registry lacks it.
 */
using Brindor.Core.Logging.Native;
using Brindor.Core.Modularity;

namespace Brindor.Core.Account.SingleSignOn;

/// <summary>The sign-in library as a module; its listener object sits under the registry's root.</summary>
public sealed class SingleSignOnModule : BaseModule
{
    public const string VersionFileName = "singleSignOnModuleVersion";
    public const string ListenerName = "SingleSignOnModule";

    public SingleSignOnModule()
        : base(VersionFileName) => dependencyTypes.Add(typeof(CoreLoggerModule));

    public SingleSignOnService? SingleSignOnService { get; private set; }

    /// <summary>
    /// A further call replaces the service with a new one, whose receiver has no callbacks until
    /// Init is called on it.
    /// </summary>
    public override void Install() =>
        SingleSignOnService = new SingleSignOnService(
            ModularityUtils.CreateModularityChild(ListenerName)
        );

    public override void VerifyDependencies(IModuleGetter moduleGetter)
    {
        ArgumentNullException.ThrowIfNull(moduleGetter);
        if (!moduleGetter.Contains<CoreLoggerModule>())
            throw new ModularityException(
                ModularityException.ModuleNotInstalled,
                nameof(CoreLoggerModule)
            );
    }
}
