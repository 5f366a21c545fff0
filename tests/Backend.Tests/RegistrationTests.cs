using System.Net;
using System.Net.Http.Json;
using System.Text.Json;
using Brindor.Backend.Hosting;
using Brindor.Backend.Storage;
using Microsoft.Data.Sqlite;

namespace Brindor.Backend.Tests;

public sealed class RegistrationTests
{
    [Fact]
    public async Task Registrations_beyond_the_saves_limit_are_refused_by_name_and_add_nothing_to_it()
    {
        using var data = new TempFolder();
        var clock = new ManualClock(Play.Time);
        var options = new BackendOptions(data.Path, 0) { Time = clock };
        var limit = options.Registrations;
        await using (var host = await BackendHost.StartAsync(options))
        {
            using var client = new BackendClient(host.BaseUrl);
            var made = 0;
            while (made < limit.InAll)
            {
                for (var i = 0; i < limit.InWindow; i++, made++)
                {
                    await client.RegisterAsync();
                }
                if (made < limit.InAll)
                {
                    await AssertRefusedAsync(client, "try again later");
                }
                clock.Now += limit.Window;
            }
            await AssertRefusedAsync(client, "as many as it takes");
        }

        using var save = new SqliteConnection(
            $"Data Source={Path.Combine(data.Path, BackendStore.FileName)};Mode=ReadOnly;Pooling=False"
        );
        save.Open();
        using var count = save.CreateCommand();
        count.CommandText = "SELECT COUNT(*) FROM accounts";
        Assert.Equal((long)limit.InAll, count.ExecuteScalar());
    }

    private static async Task AssertRefusedAsync(BackendClient client, string reason)
    {
        using var answer = await client.PostJsonAsync(
            "/core/api/account/direct-play",
            new { worldId = "" }
        );
        var body = await answer.Content.ReadFromJsonAsync<JsonElement>();
        Assert.Equal(HttpStatusCode.TooManyRequests, answer.StatusCode);
        Assert.Equal("REGISTRATION_LIMIT", body.GetProperty("error").GetString());
        Assert.Contains(reason, body.GetProperty("message").GetString(), StringComparison.Ordinal);
    }
}
