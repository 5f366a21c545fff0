using System.Diagnostics;

namespace Brindor.WindowTesting;

/// <summary>
/// A real file system of a few hundred kilobytes mounted on a folder, so that the game meets a full disk as a
/// player's would; unmounted when disposed. Skips the test where this user may not mount one.
/// </summary>
public sealed class SmallDisk : IDisposable
{
    private const int BlockBytes = 4096;
    private const string FillerName = "filler";

    private readonly string _folder;

    private SmallDisk(string folder) => _folder = folder;

    public static SmallDisk Mount(string folder, int kilobytes)
    {
        Skip.IfNot(OperatingSystem.IsLinux(), "Mounting a small disk needs Linux.");
        Skip.IfNot(
            Run("mount", "-t", "tmpfs", "-o", $"size={kilobytes}k", "tmpfs", folder),
            "This user may not mount a small file system (tmpfs)."
        );
        return new SmallDisk(folder);
    }

    /// <summary>Takes up every byte left, as other programs filling the disk would.</summary>
    public void Fill()
    {
        using var filler = new FileStream(Path.Combine(_folder, FillerName), FileMode.Append);
        var block = new byte[BlockBytes];
        try
        {
            while (true)
                filler.Write(block);
        }
        catch (IOException)
        {
            // Full.
        }
    }

    /// <summary>Gives back what <see cref="Fill"/> took.</summary>
    public void Free() => File.Delete(Path.Combine(_folder, FillerName));

    // Lazily, so that a file the game still closes does not keep the disk.
    public void Dispose() => Run("umount", "--lazy", _folder);

    private static bool Run(string program, params string[] args)
    {
        try
        {
            using var process = Process.Start(
                new ProcessStartInfo(program, args)
                {
                    RedirectStandardError = true,
                    RedirectStandardOutput = true,
                }
            )!;
            process.WaitForExit();
            return process.ExitCode == 0;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return false;
        }
    }
}
