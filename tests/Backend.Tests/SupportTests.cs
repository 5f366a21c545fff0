/*
 * Sends more help requests than the backend keeps, opens the pages it links to, and then reads the
 * kept requests straight from the store. The host has to be disposed before the store is opened,
 * since a save in use is refused. The numbered client versions tell which requests survived.
 */
using System.Net;
using System.Net.Http.Json;
using System.Text.Json;
using Brindor.Backend.Hosting;
using Brindor.Backend.Storage;

namespace Brindor.Backend.Tests;

public sealed class SupportTests
{
    private const string Path = "/core/api/account/support";

    [Fact]
    public async Task A_help_request_gets_pages_that_open_and_only_the_latest_few_are_kept_cut_short()
    {
        using var data = new TempFolder();
        long accountId;
        await using (var host = await BackendHost.StartAsync(new BackendOptions(data.Path, 0)))
        {
            using var client = new BackendClient(host.BaseUrl);
            accountId = (await client.RegisterAsync()).GetProperty("accountId").GetInt64();
            JsonElement links = default;
            // With 25 requests and 20 kept, versions 1.0.0 to 1.0.4 must be gone.
            for (var i = 0; i < 25; i++)
            {
                using var answer = await client.PostJsonAsync(
                    Path,
                    new
                    {
                        clientVersion = "1.0." + i,
                        locale = "en_GB",
                        operatingSystemName = "<script>" + new string('x', 200),
                    }
                );
                answer.EnsureSuccessStatusCode();
                links = await answer.Content.ReadFromJsonAsync<JsonElement>();
            }

            Assert.Equal("", links.GetProperty("error").GetString());
            // A bare client without the player's session, so the links have to open on their own.
            // Adding a part with an ampersand works only because each link already carries a
            // query.
            using var http = new HttpClient();
            foreach (var link in new[] { "link", "privacy_management" })
            {
                // As the game opens it, with its own query part added.
                var page = await http.GetStringAsync(
                    links.GetProperty(link).GetString() + "&inline=1"
                );
                Assert.StartsWith("<!DOCTYPE html>", page, StringComparison.Ordinal);
            }
            // Where the game sends a player whose help link could not be had.
            var landing = await http.GetStringAsync(host.BaseUrl + "/landing/brindor");
            Assert.StartsWith("<!DOCTYPE html>", landing, StringComparison.Ordinal);
            // Without a session the same call must be refused.
            client.SessionId = null;
            using var anonymous = await client.PostJsonAsync(Path, new { });
            Assert.Equal(HttpStatusCode.Unauthorized, anonymous.StatusCode);
        }
        using var store = BackendStore.Open(data.Path);
        var kept = store.ListSupportRequests(accountId);
        Assert.Equal(20, kept.Count);
        // The list runs from the newest to the oldest, so the last request sent comes first.
        Assert.Equal("1.0.24", kept[0].ClientVersion);
        // The name sent has 208 characters, 8 for the tag and 200 for the filling, and is cut to
        // 64.
        Assert.All(kept, request => Assert.Equal(64, request.OperatingSystem.Length));
    }
}
