/*
 * Checks which addresses the backend listens on and that one save serves one backend at a time.
 * The address rules are put to BackendOptions first and then to a backend process started with
 * misleading variables, while the save and port tests start hosts inside this process. Port 0 in
 * the options lets the system pick a free port, which the tests read back from the running host.
 */
using System.Globalization;
using System.Net;
using System.Net.Sockets;
using Brindor.Backend.Hosting;
using Brindor.Backend.Storage;

namespace Brindor.Backend.Tests.Hosting;

public sealed class HostingTests
{
    /// <summary>
    /// The cases are every interface, a network address, a host name, https on loopback and text
    /// that is no address. Assert.Throws wants exactly ArgumentException, so a derived type would
    /// fail the test as well.
    /// </summary>
    [Theory]
    [InlineData("http://0.0.0.0:5080")]
    [InlineData("http://192.168.1.4:5080")]
    [InlineData("http://example.invalid:5080")]
    [InlineData("https://127.0.0.1:5080")]
    [InlineData("not an address")]
    public void Only_a_loopback_http_address_is_accepted(string url) =>
        Assert.Throws<ArgumentException>(() => BackendOptions.FromUrl("data", url));

    [Fact]
    public void A_loopback_address_gives_its_port() =>
        Assert.Equal(5080, BackendOptions.FromUrl("data", "http://127.0.0.1:5080").Port);

    /// <summary>
    /// {0} becomes the port held below, and the double underscores stand for the colons of a
    /// configuration path.
    /// </summary>
    [Theory]
    [InlineData("ASPNETCORE_URLS", "http://0.0.0.0:{0}")]
    [InlineData("DOTNET_URLS", "http://0.0.0.0:{0}")]
    [InlineData("ASPNETCORE_HTTP_PORTS", "{0}")]
    [InlineData("ASPNETCORE_Kestrel__Endpoints__Open__Url", "http://0.0.0.0:{0}")]
    public async Task No_variable_of_the_environment_moves_the_listener_off_loopback(
        string variable,
        string value
    )
    {
        using var data = new TempFolder();
        // Held on every address while the backend starts: a backend that listened there as well would fail to start.
        using var every = new TcpListener(IPAddress.Any, 0);
        every.Start();
        // The listener asked for port 0, so the real number is known only once it has started.
        var foreignPort = ((IPEndPoint)every.LocalEndpoint).Port;
        var environment = new Dictionary<string, string>
        {
            [variable] = string.Format(CultureInfo.InvariantCulture, value, foreignPort),
            ["ASPNETCORE_PREFERHOSTINGURLS"] = "true",
            ["DOTNET_PREFERHOSTINGURLS"] = "true",
        };

        // A process of its own, because variables set in this one would reach the tests running
        // beside it.
        using var backend = await BackendProcess.StartAsync(data.Path, environment: environment);

        Assert.Equal("Listening on " + backend.BaseUrl, backend.Announced);
        using var client = new BackendClient(backend.BaseUrl);
        await client.RegisterAsync();
    }

    [Fact]
    public async Task A_damaged_save_is_refused_with_a_clear_error_and_left_as_it_was()
    {
        using var data = new TempFolder();
        var path = Path.Combine(data.Path, BackendStore.FileName);
        byte[] damaged = [.. "not a save, but someone's bytes"u8];
        await File.WriteAllBytesAsync(path, damaged);

        var error = await Assert.ThrowsAsync<BackendStorageException>(() =>
            BackendHost.StartAsync(new BackendOptions(data.Path, 0))
        );

        Assert.Contains(path, error.Message, StringComparison.Ordinal);
        Assert.Equal(damaged, await File.ReadAllBytesAsync(path));
    }

    [Fact]
    public async Task A_second_copy_on_the_same_save_is_refused_and_the_first_keeps_serving()
    {
        using var data = new TempFolder();
        await using var first = await BackendHost.StartAsync(new BackendOptions(data.Path, 0));

        // The first host is still open here, and its hold on the folder is what refuses the
        // second.
        var error = await Assert.ThrowsAsync<BackendStorageException>(() =>
            BackendHost.StartAsync(new BackendOptions(data.Path, 0))
        );

        Assert.Contains("in use", error.Message, StringComparison.Ordinal);
        using var client = new BackendClient(first.BaseUrl);
        await client.RegisterAsync();
        Assert.NotNull(await client.InitialDataAsync());
    }

    [Fact]
    public async Task A_busy_port_fails_the_start_and_keeps_the_save_usable()
    {
        using var data = new TempFolder();
        using var otherData = new TempFolder();
        await using var first = await BackendHost.StartAsync(new BackendOptions(data.Path, 0));

        // A folder of its own lets this start get past the save, so that the taken port is what
        // stops it. ThrowsAny also accepts types derived from IOException.
        await Assert.ThrowsAnyAsync<IOException>(() =>
            BackendHost.StartAsync(new BackendOptions(otherData.Path, first.Address.Port))
        );
        // The refused start released its own save at once.
        BackendStore.Open(otherData.Path).Dispose();

        using var client = new BackendClient(first.BaseUrl);
        await client.RegisterAsync();
        Assert.NotNull(await client.InitialDataAsync());
    }
}
