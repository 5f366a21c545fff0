namespace Brindor.Foundation.Storage;

/// <summary>Tells a full or read-only disk apart from other file errors, so that the player is told what to mend.</summary>
public static class DiskErrors
{
    // The system's numbers for a full disk and a disk mounted read-only, as a file error carries them.
    private const int NoSpaceLeft = 28;
    private const int DiskFullOnWindows = unchecked((int)0x80070070);
    private const int ReadOnlyFileSystem = 30;
    private const int WriteProtectedOnWindows = unchecked((int)0x80070013);

    public static bool IsFull(IOException exception)
    {
        ArgumentNullException.ThrowIfNull(exception);
        return exception.HResult is NoSpaceLeft or DiskFullOnWindows;
    }

    public static bool IsReadOnly(IOException exception)
    {
        ArgumentNullException.ThrowIfNull(exception);
        return exception.HResult is ReadOnlyFileSystem or WriteProtectedOnWindows;
    }
}
