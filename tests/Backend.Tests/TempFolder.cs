/*
 * Creates a uniquely named temporary folder and deletes it with its contents on disposal.
 */
namespace Brindor.Backend.Tests;

internal sealed class TempFolder : IDisposable
{
    public string Path { get; } = Directory.CreateTempSubdirectory("brindor-backend-").FullName;

    public void Dispose() => Directory.Delete(Path, recursive: true);
}
