using Brindor.Core.Modularity;

namespace Brindor.Core.Logging.Native;

/// <summary>The module that brings native log entries into the logger.</summary>
public sealed class CoreLoggerModule : BaseModule
{
    public const string VersionFileName = "loggerNativeModuleVersion";

    /// <summary>The name of the scene object that receives native entries, under the registry's root.</summary>
    public const string ListenerName = "LoggerNativeModule";

    public CoreLoggerModule()
        : base(VersionFileName) { }

    public ICoreLoggerService? CoreLoggerService { get; private set; }

    public override void Install()
    {
        var listener = ModularityUtils.CreateModularityChild(ListenerName);
        CoreLoggerService = new CoreLoggerService(listener);
    }
}
