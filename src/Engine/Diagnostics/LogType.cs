namespace Brindor.Engine.Diagnostics;

/// <summary>The kinds of entry in the engine's log; the numbers are part of the contract.</summary>
public enum LogType
{
    Error = 0,
    Assert = 1,
    Warning = 2,
    Log = 3,
    Exception = 4,
}
