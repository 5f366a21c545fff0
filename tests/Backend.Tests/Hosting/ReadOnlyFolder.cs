/*
 * Make takes write access away and returns an object that remembers the earlier mode and the means
 * used, and Dispose undoes it, so callers hold it in a using block. Where it has no means to do
 * so, Make throws a skip, which needs a skippable test.
 */
using System.Diagnostics;

namespace Brindor.Backend.Tests.Hosting;

/// <summary>Makes a folder unwritable for this process until disposed: by its mode, or for root, which ignores modes, by the immutable flag.</summary>
internal sealed class ReadOnlyFolder : IDisposable
{
    private readonly string _path;
    private readonly UnixFileMode _mode;
    private readonly bool _immutable;

    private ReadOnlyFolder(string path, UnixFileMode mode, bool immutable)
    {
        _path = path;
        _mode = mode;
        _immutable = immutable;
    }

    public static ReadOnlyFolder Make(string path)
    {
        if (!OperatingSystem.IsLinux())
        {
            throw new SkipException("needs Linux file modes");
        }
        var mode = File.GetUnixFileMode(path);
        var isRoot = Environment.UserName == "root";
        if (isRoot)
        {
            // Skips before an instance exists, as a failed chattr leaves nothing to undo.
            Skip.IfNot(
                Chattr("+i", path),
                "root can write any folder, and chattr is not available here"
            );
        }
        else
        {
            // Files can still be listed and opened, but none created, renamed or deleted.
            File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserExecute);
        }
        return new ReadOnlyFolder(path, mode, isRoot);
    }

    public void Dispose()
    {
        if (_immutable)
        {
            // The flag goes first, because an immutable folder refuses a change of mode.
            Chattr("-i", _path);
        }
        if (OperatingSystem.IsLinux())
        {
            File.SetUnixFileMode(_path, _mode);
        }
    }

    private static bool Chattr(string flag, string path)
    {
        try
        {
            using var process = Process.Start(
                new ProcessStartInfo("chattr", [flag, path]) { RedirectStandardError = true }
            )!;
            process.WaitForExit();
            return process.ExitCode == 0;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            // Thrown when the program cannot be started, for instance where it is not installed.
            return false;
        }
    }
}
