using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Brindor.Backend.Storage;

/// <summary>
/// Keeps a second copy of the backend off the save for as long as this one runs. The operating system holds the
/// lock and lets go of it when the process ends, however it ends. On Unix it is taken on the data folder itself,
/// so no file stands for it that a cleaner, a crash or a copy could remove or bring along.
/// </summary>
internal sealed partial class SaveLock : IDisposable
{
    // Where the folder itself cannot be locked. Windows keeps a file open without sharing from being opened or
    // deleted by anyone else.
    private const string LockFileName = "brindor.lock";

    private const int ReadOnly = 0;
    private const int LinuxCloseOnExec = 0x80000;
    private const int MacCloseOnExec = 0x1000000;
    private const int Exclusive = 2;
    private const int NoWait = 4;
    private const int AccessDenied = 13;
    private const int LinuxWouldBlock = 11;
    private const int MacWouldBlock = 35;

    private readonly IDisposable _held;

    // A program that any part of this process starts shares the lock from its start until it runs, however
    // briefly: a lock given back a moment ago may still be held that long, and is waited for.
    private static readonly TimeSpan BriefHold = TimeSpan.FromSeconds(2);
    private static readonly TimeSpan RetryPause = TimeSpan.FromMilliseconds(20);

    private SaveLock(IDisposable held) => _held = held;

    /// <exception cref="BackendStorageException">Another process holds the save.</exception>
    /// <exception cref="IOException">The folder cannot be opened or locked.</exception>
    public static SaveLock Take(string folder, string savePath)
    {
        if (OperatingSystem.IsWindows())
            return TakeFile(Path.Combine(folder, LockFileName), savePath);
        // Opened for the process alone: a program the game starts must not hold the save after it closes.
        var descriptor = OpenFolder(
            folder,
            ReadOnly | (OperatingSystem.IsMacOS() ? MacCloseOnExec : LinuxCloseOnExec)
        );
        if (descriptor < 0)
        {
            var message =
                $"The folder {folder} cannot be opened: {Marshal.GetLastPInvokeErrorMessage()}";
            throw Marshal.GetLastPInvokeError() == AccessDenied
                ? new UnauthorizedAccessException(message)
                : new IOException(message);
        }
        var handle = new SafeFileHandle(descriptor, ownsHandle: true);
        var wouldBlock = OperatingSystem.IsMacOS() ? MacWouldBlock : LinuxWouldBlock;
        var until = DateTime.UtcNow + BriefHold;
        int error;
        while (true)
        {
            if (Flock(handle, Exclusive | NoWait) == 0)
                return new SaveLock(handle);
            error = Marshal.GetLastPInvokeError();
            if (error != wouldBlock || DateTime.UtcNow >= until)
                break;
            Thread.Sleep(RetryPause);
        }
        handle.Dispose();
        if (error == wouldBlock)
            throw InUse(savePath, null);
        // A file system that locks no folders, as some network ones: a lock file is the best left.
        return TakeFile(Path.Combine(folder, LockFileName), savePath);
    }

    public void Dispose() => _held.Dispose();

    private static SaveLock TakeFile(string lockPath, string savePath)
    {
        try
        {
            return new SaveLock(
                new FileStream(
                    lockPath,
                    PrivateFiles.Options(
                        FileMode.OpenOrCreate,
                        FileAccess.ReadWrite,
                        FileShare.None
                    )
                )
            );
        }
        catch (IOException exception) when (!Foundation.Storage.DiskErrors.IsFull(exception))
        {
            throw InUse(savePath, exception);
        }
    }

    private static BackendStorageException InUse(string savePath, Exception? inner) =>
        new(
            $"The save {savePath} is already in use by another copy of the backend.",
            inner,
            StorageFault.InUse
        );

    [LibraryImport(
        "libc",
        EntryPoint = "open",
        SetLastError = true,
        StringMarshalling = StringMarshalling.Utf8
    )]
    private static partial int OpenFolder(string path, int flags);

    [LibraryImport("libc", EntryPoint = "flock", SetLastError = true)]
    private static partial int Flock(SafeFileHandle handle, int operation);
}
