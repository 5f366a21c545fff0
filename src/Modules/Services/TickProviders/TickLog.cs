using Brindor.Engine.Diagnostics;

namespace Brindor.Modules.Services.TickProviders;

/// <summary>Where a failing tick callback is reported.</summary>
internal static class TickLog
{
    public static void Exception(Exception exception) => EngineLog.LogException(exception);
}
