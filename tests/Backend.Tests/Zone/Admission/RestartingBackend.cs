using System.Globalization;
using Brindor.Backend.Hosting;
using Brindor.Foundation.Serialization;
using Brindor.Protocol;
using Brindor.ZoneSimulation.Containers;

namespace Brindor.Backend.Tests.Zone.Admission;

/// <summary>
/// A backend on a save of its own, with its player signed in, that a test stops and starts again on the same save
/// as a new start of the game would.
/// </summary>
internal sealed class RestartingBackend : IAsyncDisposable
{
    private readonly BackendOptions _options;
    private readonly TempFolder _data;
    private readonly string _masterToken;
    private BackendHost _host;

    private RestartingBackend(
        BackendOptions options,
        TempFolder data,
        BackendHost host,
        BackendClient client,
        string masterToken
    )
    {
        _options = options;
        _data = data;
        _host = host;
        Client = client;
        _masterToken = masterToken;
    }

    public BackendClient Client { get; private set; }

    /// <summary>A new player's island.</summary>
    public static async Task<RestartingBackend> NewIslandAsync(TimeProvider time)
    {
        var data = new TempFolder();
        var options = new BackendOptions(data.Path, 0) { Time = time };
        var host = await BackendHost.StartAsync(options);
        var client = new BackendClient(host.BaseUrl);
        var token = (await client.RegisterAsync()).GetProperty("masterLoginToken").GetString()!;
        return new RestartingBackend(options, data, host, client, token);
    }

    /// <summary>Stops the backend and starts it again on the save; the player signs in again.</summary>
    public async Task RestartAsync()
    {
        Client.Dispose();
        await _host.DisposeAsync();
        _host = await BackendHost.StartAsync(_options);
        Client = new BackendClient(_host.BaseUrl);
        await Client.LoginAsync(_masterToken);
    }

    /// <summary>
    /// The island as a restarted game gets it: served, on a stage whose id carries its own key, under which the
    /// game finds the stage's scenes and its container.
    /// </summary>
    public async Task<RespGetInitialData> ServedIslandAsync()
    {
        var served = await Client.InitialDataAsync();
        var player = BrindorJsonConvert.DeserializeObject<ZonePlayerState>(
            served.ContainerIdToJson[GameStateContainerIds.CharacterData]
        )!;
        var stage = player.CurrentStage;
        Assert.Equal(unchecked((int)stage.Id), stage.Key);
        Assert.Contains(
            stage.Key.ToString(CultureInfo.InvariantCulture),
            served.ContainerIdToJson.Keys
        );
        return served;
    }

    public async ValueTask DisposeAsync()
    {
        Client.Dispose();
        await _host.DisposeAsync();
        _data.Dispose();
    }
}
