using Brindor.Backend.Hosting;
using Brindor.Foundation.Hosting;
using Brindor.ZoneSimulation.Actions;
using Brindor.ZoneSimulation.Catalogue;

namespace Brindor.Backend.Tests.Hosting;

/// <summary>The backend replays on the catalogue of its own design, which it keeps to itself.</summary>
public sealed class DesignScopeTests
{
    [Fact]
    public async Task A_backend_plays_on_its_own_catalogue_beside_a_game_that_has_installed_none()
    {
        using var data = new TempFolder();
        // The game the backend is started from: its requests must not read this game's empty catalogue.
        using var game = GameScope.Begin();
        await using (var host = await BackendHost.StartAsync(new BackendOptions(data.Path, 0)))
        {
            using var client = new BackendClient(host.BaseUrl);
            // A new player's first quests are started on the rules, which read the catalogue.
            await client.RegisterAsync();
            var rename = new ZoneCharacterNameChangeAction
            {
                Name = "Wren",
                ExecutionTime = DateTime.UtcNow,
            };
            await Play.Acknowledged(await client.SendActionAsync(rename, "upload-1"));
        }

        Assert.False(ZoneKeyLookUp.IsLoaded);
        Assert.False(GameEnum<ZoneTypeNames.Key>.IsInitialized);
    }
}
