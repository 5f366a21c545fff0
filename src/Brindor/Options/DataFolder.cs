using System.Runtime.InteropServices;
using Brindor.Backend.Storage;
using Brindor.Hosting;

namespace Brindor.Options;

/// <summary>
/// Makes sure the data folder exists, is the user's alone and can be written before anything is kept there.
/// </summary>
public static partial class DataFolder
{
    private const string ProbeName = ".write-check";

    // Rights that files and folders the process makes from now on never get: everything of group and others.
    private const uint GroupAndOthers = 0b000_111_111;

    /// <summary>From now on, every file and folder this process makes is its user's alone: saves, secrets, reports.</summary>
    public static void KeepNewFilesPrivate()
    {
        if (!OperatingSystem.IsWindows())
            _ = SetCreationMask(GroupAndOthers);
    }

    /// <summary>
    /// Creates the folder if missing and takes every right but the user's from it and from all it holds, but the
    /// save, which the backend restricts once it knows the file for its own; returns what the player is told when
    /// it cannot be used, or null.
    /// </summary>
    public static StartupFailure? Prepare(string path)
    {
        try
        {
            PrivateFiles.MakeTree(path, BackendStore.SaveFiles(path));
            var probe = Path.Combine(path, ProbeName);
            File.WriteAllBytes(probe, []);
            File.Delete(probe);
            return null;
        }
        catch (Exception exception)
            when (exception is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            return SaveFailures.DataFolderUnusable(path, exception);
        }
    }

    [LibraryImport("libc", EntryPoint = "umask")]
    private static partial uint SetCreationMask(uint mask);
}
