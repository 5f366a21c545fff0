namespace Brindor.Hosting;

/// <summary>The process's exit codes: 0 for a clean close, a distinct code per reason to stop early.</summary>
public enum ExitCode
{
    Closed = 0,
    Crashed = 1,
    BadOptions = 2,
    NoDisplay = 3,
    WindowFailed = 4,
    DataFolderUnusable = 5,
    PortInUse = 6,
    SaveUnusable = 7,
}
