using System.Net;
using System.Net.Sockets;
using Brindor.Backend.Hosting;

namespace Brindor.Game.Tests.Composition.Support;

/// <summary>A backend of the test's own on a free loopback port, with a data folder for it and the client.</summary>
public sealed class LocalBackend : IAsyncDisposable
{
    private readonly string _data = Path.Combine(
        Path.GetTempPath(),
        "brindor-" + Guid.NewGuid().ToString("N")
    );
    private readonly int _port = FreePort();
    private BackendHost? _host;

    public string Url => $"http://127.0.0.1:{_port}";

    public string ClientFolder => Path.Combine(_data, "client");

    public async Task StartAsync() =>
        _host = await BackendHost.StartAsync(
            new BackendOptions(Path.Combine(_data, "backend"), _port)
        );

    public async ValueTask DisposeAsync()
    {
        if (_host is not null)
            await _host.DisposeAsync();
        if (Directory.Exists(_data))
            Directory.Delete(_data, recursive: true);
    }

    private static int FreePort()
    {
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        return ((IPEndPoint)listener.LocalEndpoint).Port;
    }
}
