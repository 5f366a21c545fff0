using Brindor.Backend.Hosting;
using Brindor.Game.AppFlow.Messages;
using Brindor.Game.Network.StartUp;
using Brindor.Game.Tests.Composition.Support;

namespace Brindor.Game.Tests.Composition;

[Collection(ProcessStatics.Name)]
public sealed class BootTests : IAsyncLifetime
{
    private readonly string _data = Path.Combine(
        Path.GetTempPath(),
        "brindor-" + Guid.NewGuid().ToString("N")
    );
    private BackendHost? _backend;

    private string Url => _backend!.BaseUrl;

    public async Task InitializeAsync() =>
        _backend = await BackendHost.StartAsync(
            new BackendOptions(Path.Combine(_data, "backend"), 0)
        );

    public async Task DisposeAsync()
    {
        if (_backend is not null)
            await _backend.DisposeAsync();
        if (Directory.Exists(_data))
            Directory.Delete(_data, recursive: true);
    }

    [Fact]
    public void A_cold_start_logs_in_and_runs_the_zone_with_no_error()
    {
        using var game = new GameBoot(Url, Path.Combine(_data, "client"));
        var zoneLoaded = 0;
        game.StepUntil(() => game.Root.IsInitializationFinished);
        game.Main.MessageHub.Subscribe<ZoneLoadedEvent>(_ => zoneLoaded++, this);

        game.StepUntil(() => zoneLoaded == 1);
        game.Step(3);

        Assert.Equal(
            NetworkStatus.Authenticated,
            game.Root.NetworkStateChart!.CurrentNetworkStatus
        );
        Assert.False(game.Main.LoadingScreenService.IsShowing);
        Assert.Empty(game.Errors);
    }
}
