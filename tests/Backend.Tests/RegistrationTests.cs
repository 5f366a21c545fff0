/*
 * Checks how many accounts a save accepts and when one is first stored. Each test drives a host
 * through BackendClient, lets the host stop at the end of its block, and only then counts the rows
 * of the accounts table straight from the database file. The limits are read from the options, so
 * the tests follow whatever values those hold.
 */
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
            // Fills one window per round. InAll has to be a multiple of InWindow: with 10 per
            // window and 25 in all, the third round would try to reach 30 and a registration would
            // be refused midway.
            while (made < limit.InAll)
            {
                for (var i = 0; i < limit.InWindow; i++, made++)
                {
                    await client.RegisterAsync();
                }
                // Skipped after the last round, when the total is reached as well and a different
                // reason is expected.
                if (made < limit.InAll)
                {
                    await AssertRefusedAsync(client, "try again later");
                }
                // Also runs after the last round, so the refusal below can only come from the
                // total and not from a full window.
                clock.Now += limit.Window;
            }
            await AssertRefusedAsync(client, "as many as it takes");
        }

        // SQLite returns COUNT(*) as a boxed long, hence the cast. An exact match shows that the
        // refused attempts left no row.
        Assert.Equal((long)limit.InAll, CountAccounts(data.Path));
    }

    [Fact]
    public async Task The_warm_up_before_the_first_login_stores_nothing_and_the_login_after_it_registers_one_account()
    {
        using var data = new TempFolder();
        await using (var host = await BackendHost.StartAsync(new BackendOptions(data.Path, 0)))
        {
            await host.WarmUpAsync();
            using var client = new BackendClient(host.BaseUrl);
            var login = await client.RegisterAsync();
            Assert.Equal(JsonValueKind.Object, login.ValueKind);
        }

        Assert.Equal(1L, CountAccounts(data.Path));
    }

    private static object? CountAccounts(string folder)
    {
        // Read-only keeps the check from changing the save, and without pooling the file is
        // released on dispose, before the folder is deleted.
        using var save = new SqliteConnection(
            $"Data Source={Path.Combine(folder, BackendStore.FileName)};Mode=ReadOnly;Pooling=False"
        );
        save.Open();
        using var count = save.CreateCommand();
        count.CommandText = "SELECT COUNT(*) FROM accounts";
        return count.ExecuteScalar();
    }

    private static async Task AssertRefusedAsync(BackendClient client, string reason)
    {
        // Posts directly because RegisterAsync expects success, while the status and body of the
        // refusal are needed here.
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
