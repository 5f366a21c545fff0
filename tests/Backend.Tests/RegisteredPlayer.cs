using Brindor.Backend.Hosting;

namespace Brindor.Backend.Tests;

/// <summary>A backend on its own save in a folder of its own, with one new player signed in.</summary>
internal sealed class RegisteredPlayer : IAsyncDisposable
{
    private readonly TempFolder _data;

    private RegisteredPlayer(TempFolder data, BackendHost host)
    {
        _data = data;
        Host = host;
        Client = new BackendClient(host.BaseUrl);
    }

    public BackendHost Host { get; }

    public BackendClient Client { get; }

    /// <param name="options">Everything but the folder, which is made here.</param>
    public static async Task<RegisteredPlayer> StartAsync(Func<string, BackendOptions> options)
    {
        var data = new TempFolder();
        var player = new RegisteredPlayer(data, await BackendHost.StartAsync(options(data.Path)));
        await player.Client.RegisterAsync();
        return player;
    }

    public async ValueTask DisposeAsync()
    {
        Client.Dispose();
        await Host.DisposeAsync();
        _data.Dispose();
    }
}
