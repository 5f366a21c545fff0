using Brindor.Backend.Hosting;
using Brindor.WindowTesting;

namespace Brindor.Game.Tests.Composition.Support;

/// <summary>A backend of the test's own on a loopback port, with a data folder for it and the client.</summary>
public sealed class LocalBackend : IAsyncDisposable
{
    // Lets the system choose the port as the backend binds it.
    private const int AnyPort = 0;

    private readonly string _data = Path.Combine(
        Path.GetTempPath(),
        "brindor-" + Guid.NewGuid().ToString("N")
    );
    private int? _port;
    private BackendHost? _host;

    /// <summary>
    /// Its address. Read before the backend starts, it names a port that was free then, for a game that finds the
    /// backend down at first; otherwise the backend's own.
    /// </summary>
    public string Url => $"http://127.0.0.1:{_port ??= LoopbackPort.Free()}";

    public string ClientFolder => Path.Combine(_data, "client");

    public async Task StartAsync()
    {
        _host = await BackendHost.StartAsync(
            new BackendOptions(Path.Combine(_data, "backend"), _port ?? AnyPort)
        );
        _port = _host.Address.Port;
    }

    public async ValueTask DisposeAsync()
    {
        if (_host is not null)
            await _host.DisposeAsync();
        if (Directory.Exists(_data))
            Directory.Delete(_data, recursive: true);
    }
}
