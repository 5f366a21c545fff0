/*
 * Makes the target's folder if needed, touches the target only in the last step, and on failure
 * tries to remove the temporary file and passes the exception on.
 */
namespace Brindor.Engine.Preferences;

/// <summary>Replaces a file whole: a temporary file beside it is written, flushed to disk, then renamed over it.</summary>
internal static class AtomicFile
{
    public const string TemporarySuffix = ".tmp";

    public static void Write(string path, byte[] contents)
    {
        var folder = Path.GetDirectoryName(path);
        if (!string.IsNullOrEmpty(folder))
            Directory.CreateDirectory(folder);
        var temporary = path + TemporarySuffix;
        try
        {
            using (
                var stream = new FileStream(
                    temporary,
                    FileMode.Create,
                    FileAccess.Write,
                    FileShare.None,
                    bufferSize: 4096,
                    FileOptions.WriteThrough
                )
            )
            {
                stream.Write(contents);
                stream.Flush(flushToDisk: true);
            }
            // The stream has to be closed by now: it was opened with no sharing, which on Windows
            // would block the rename.
            File.Move(temporary, path, overwrite: true);
        }
        catch
        {
            // TryDelete swallows its own IO and access errors, so that the first failure is the
            // one rethrown.
            TryDelete(temporary);
            throw;
        }
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
    }
}
