namespace Brindor.Backend.Storage;

/// <summary>
/// Keeps a folder and what it holds to its owner: saves, secrets and reports are nobody else's to read.
/// Modes are only ever tightened: a right the player took away, such as writing a save, stays taken.
/// File modes exist on Unix only; elsewhere the user's own folders are private already.
/// </summary>
public static class PrivateFiles
{
    public const UnixFileMode FolderMode =
        UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;

    public const UnixFileMode OwnerFileMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    /// <summary>Creates the folder if missing and takes every right but the owner's from it.</summary>
    public static void MakeFolder(string folder)
    {
        if (OperatingSystem.IsWindows())
        {
            Directory.CreateDirectory(folder);
            return;
        }
        Directory.CreateDirectory(folder, FolderMode);
        TryTighten(folder, FolderMode);
    }

    /// <summary>
    /// As <see cref="MakeFolder"/>, and the same for everything the folder holds but the entries named in
    /// <paramref name="leftAlone"/>, which are not yet known to be ours.
    /// </summary>
    public static void MakeTree(string folder, params IReadOnlyCollection<string> leftAlone)
    {
        MakeFolder(folder);
        if (OperatingSystem.IsWindows())
            return;
        var everything = new EnumerationOptions
        {
            RecurseSubdirectories = true,
            AttributesToSkip = 0,
        };
        foreach (var entry in new DirectoryInfo(folder).EnumerateFileSystemInfos("*", everything))
        {
            // A link's mode is its target's, which may lie outside the folder.
            if (entry.LinkTarget is null && !leftAlone.Contains(entry.FullName))
                TryTighten(entry.FullName, entry is DirectoryInfo ? FolderMode : OwnerFileMode);
        }
    }

    /// <summary>Takes every right but the owner's read and write from the file, if there is one.</summary>
    public static void Restrict(string path)
    {
        if (!OperatingSystem.IsWindows() && File.Exists(path))
            TryTighten(path, OwnerFileMode);
    }

    /// <summary>Opening options that create a missing file readable by its owner only.</summary>
    public static FileStreamOptions Options(FileMode mode, FileAccess access, FileShare share)
    {
        var options = new FileStreamOptions
        {
            Mode = mode,
            Access = access,
            Share = share,
        };
        if (!OperatingSystem.IsWindows())
            options.UnixCreateMode = OwnerFileMode;
        return options;
    }

    // Keeps of the entry's rights only those within the most it may have. Only the owner may change a mode; what
    // another user owns in the folder stays as it is, and is still used.
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    private static void TryTighten(string path, UnixFileMode most)
    {
        try
        {
            var mode = File.GetUnixFileMode(path);
            if ((mode & ~most) != 0)
                File.SetUnixFileMode(path, mode & most);
        }
        catch (UnauthorizedAccessException) { }
    }
}
