using Brindor.Foundation.Logging;

namespace Brindor.Core.Diagnostics;

/// <summary>Log tags of the crash-reporting and notification integrations.</summary>
[LoggerTag]
public enum LoggerModules
{
    ModuleIntegration_CrashReport = 0,
    ModuleIntegration_Notifications = 1,
    ModuleIntegration_AppFramework = 2,
}
