using Brindor.Core.Logging.EngineConsole;
using Brindor.Core.Logging.Settings;
using Brindor.Engine.Diagnostics;
using Brindor.Foundation.Logging;

namespace Brindor.Core.Tests.Logging;

/// <summary>Tests that touch the process-wide logger or the engine's log run one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class LoggerStaticsCollection
{
    public const string Name = "Logger statics";

    public static void ResetAll()
    {
        CoreLogger.Reset();
        CoreLoggerEngineRedirect.Reset();
        LoggerSettingsSO.Reset();
        EngineLog.Reset();
    }
}
