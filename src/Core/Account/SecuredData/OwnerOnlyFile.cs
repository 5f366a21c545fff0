namespace Brindor.Core.Account.SecuredData;

/// <summary>Files that only their owner may read or write; Windows keeps the user's data folder private already.</summary>
internal static class OwnerOnlyFile
{
    public const UnixFileMode FileMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    public const UnixFileMode FolderMode =
        UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;

    private const UnixFileMode OthersMask =
        UnixFileMode.GroupRead
        | UnixFileMode.GroupWrite
        | UnixFileMode.GroupExecute
        | UnixFileMode.OtherRead
        | UnixFileMode.OtherWrite
        | UnixFileMode.OtherExecute;

    public static void EnsureFolder(string folder)
    {
        if (Directory.Exists(folder))
            return;
        if (!OperatingSystem.IsWindows())
            Directory.CreateDirectory(folder, FolderMode);
        else
            Directory.CreateDirectory(folder);
    }

    /// <summary>Creates <paramref name="path"/> with <paramref name="contents"/>; false when it exists already.</summary>
    public static bool TryCreateNew(string path, ReadOnlySpan<byte> contents)
    {
        FileStream stream;
        try
        {
            stream = Open(path, System.IO.FileMode.CreateNew);
        }
        catch (IOException) when (File.Exists(path))
        {
            return false;
        }
        // A file cut short, as on a full disk, would be read as a broken key ever after: it goes.
        try
        {
            using (stream)
            {
                stream.Write(contents);
                stream.Flush(flushToDisk: true);
            }
            return true;
        }
        catch
        {
            File.Delete(path);
            throw;
        }
    }

    /// <summary>Replaces <paramref name="path"/> whole: a private file beside it is written, flushed, then renamed over it.</summary>
    public static void Replace(string path, ReadOnlySpan<byte> contents)
    {
        var temporary = path + ".tmp";
        // A leftover from an interrupted write may carry other rights; the new file is made afresh.
        File.Delete(temporary);
        try
        {
            using (var stream = Open(temporary, System.IO.FileMode.Create))
            {
                stream.Write(contents);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temporary, path, overwrite: true);
        }
        catch
        {
            File.Delete(temporary);
            throw;
        }
    }

    /// <summary>
    /// Takes group and other rights away from a file that was widened after we made it; the owner's stay as they
    /// are, so a file its owner made read-only stays so.
    /// </summary>
    public static void Tighten(string path)
    {
        if (OperatingSystem.IsWindows())
            return;
        var mode = File.GetUnixFileMode(path);
        if ((mode & OthersMask) != 0)
            File.SetUnixFileMode(path, mode & ~OthersMask);
    }

    private static FileStream Open(string path, System.IO.FileMode mode)
    {
        var options = new FileStreamOptions
        {
            Mode = mode,
            Access = FileAccess.Write,
            Share = FileShare.None,
            Options = FileOptions.WriteThrough,
        };
        if (!OperatingSystem.IsWindows())
            options.UnixCreateMode = FileMode;
        return new FileStream(path, options);
    }
}
