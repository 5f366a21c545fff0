namespace Brindor.Core.Logging.Native;

/// <summary>The receiver names native code addresses its log entries to, one per level.</summary>
internal static class CoreLoggerNativeExposedApi
{
    public const string Verbose = "Native_CoreLogger_Verbose";
    public const string Log = "Native_CoreLogger_Log";
    public const string Info = "Native_CoreLogger_Info";
    public const string Warning = "Native_CoreLogger_Warning";
    public const string Error = "Native_CoreLogger_Error";
}
