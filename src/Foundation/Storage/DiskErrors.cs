namespace Brindor.Foundation.Storage;

/// <summary>Tells a full disk apart from other file errors, so that the player is asked to free space.</summary>
public static class DiskErrors
{
    // The system's numbers for a full disk, as a file error carries them.
    private const int NoSpaceLeft = 28;
    private const int DiskFullOnWindows = unchecked((int)0x80070070);

    public static bool IsFull(IOException exception)
    {
        ArgumentNullException.ThrowIfNull(exception);
        return exception.HResult is NoSpaceLeft or DiskFullOnWindows;
    }
}
