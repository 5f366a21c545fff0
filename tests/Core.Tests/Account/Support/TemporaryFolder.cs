namespace Brindor.Core.Tests.Account.Support;

/// <summary>A fresh folder under the system's temporary folder, deleted with its files afterwards.</summary>
public sealed class TemporaryFolder : IDisposable
{
    public TemporaryFolder() => Directory.CreateDirectory(Path);

    public string Path { get; } =
        System.IO.Path.Combine(
            System.IO.Path.GetTempPath(),
            "brindor-" + Guid.NewGuid().ToString("N")
        );

    public void Dispose()
    {
        if (Directory.Exists(Path))
            Directory.Delete(Path, recursive: true);
    }
}
