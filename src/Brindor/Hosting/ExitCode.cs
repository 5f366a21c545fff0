namespace Brindor.Hosting;

/// <summary>The process's exit codes: 0 for a clean close, a distinct code per reason to stop early.</summary>
public enum ExitCode
{
    Closed = 0,
    Crashed = 1,
    BadOptions = 2,
    NoDisplay = 3,
    WindowFailed = 4,

    /// <summary>The data folder cannot be made, or may not be written.</summary>
    DataFolderUnusable = 5,
    PortInUse = 6,

    /// <summary>The save is damaged, or no save of this game.</summary>
    SaveUnusable = 7,

    /// <summary>Another copy of the game holds the save.</summary>
    SaveInUse = 8,

    /// <summary>The disk that holds the data folder is full.</summary>
    DiskFull = 9,
}
