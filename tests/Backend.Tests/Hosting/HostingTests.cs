using Brindor.Backend.Hosting;
using Brindor.Backend.Storage;

namespace Brindor.Backend.Tests.Hosting;

public sealed class HostingTests
{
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
