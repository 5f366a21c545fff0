/*
 * Checks the account play endpoint when it is called with the network LOCAL_OWNER and the owner
 * key that the host was started with. Each test starts a host on its own temporary folder,
 * registers accounts with or without that key, and then posts a reclaim through ReclaimAsync.
 * Success is judged by comparing account ids and by which master tokens still log in; a refusal is
 * judged by status and error code. Two of the tests move a manual clock between steps, because
 * which account was played last depends on time.
 */
using System.Net;
using System.Net.Http.Json;
using System.Text.Json;
using Brindor.Backend.Hosting;

namespace Brindor.Backend.Tests;

/// <summary>
/// The process that runs the backend lets its player, whose master token is lost, back into the account of its own
/// last played, and into no account another program made.
/// </summary>
public sealed class ReclaimTests
{
    private const string OwnerKey = "owner-key-of-this-process";

    [Fact]
    public async Task The_owner_key_reaches_the_account_last_played_with_a_new_token_that_replaces_the_old()
    {
        using var data = new TempFolder();
        var clock = new ManualClock(new DateTimeOffset(Play.Time));
        await using var host = await BackendHost.StartAsync(
            new BackendOptions(data.Path, 0) { Time = clock, OwnerKey = OwnerKey }
        );
        using var client = new BackendClient(host.BaseUrl);
        // The right key alone is not enough: before any registration there is no account to hand
        // back, so the answer is 401.
        using (var empty = await ReclaimAsync(client, OwnerKey))
            Assert.Equal(HttpStatusCode.Unauthorized, empty.StatusCode);
        var first = await client.RegisterAsync(OwnerKey);
        // The client holds one session at a time and the next registration replaces it, so the
        // first session is kept here to return to later.
        var firstSession = client.SessionId;
        clock.Now += TimeSpan.FromMinutes(1);
        await client.RegisterAsync(OwnerKey);
        clock.Now += TimeSpan.FromMinutes(1);
        // Going back to the first session separates last played from last registered. The first
        // account is made at 9:00, the second at 9:01, and the rename at 9:02 makes the first the
        // latest played, so that one must come back.
        client.SessionId = firstSession;
        await Play.Acknowledged(await client.SendActionAsync(Play.Rename(1, clock.Now), "played"));

        using var reclaimed = await ReclaimAsync(client, OwnerKey);

        reclaimed.EnsureSuccessStatusCode();
        var answer = await reclaimed.Content.ReadFromJsonAsync<JsonElement>();
        Assert.Equal(AccountId(first), AccountId(answer));
        var oldToken = first.GetProperty("masterLoginToken").GetString()!;
        var newToken = answer.GetProperty("masterLoginToken").GetString()!;
        Assert.NotEqual(oldToken, newToken);
        Assert.Equal(AccountId(first), AccountId(await client.LoginAsync(newToken)));
        // LoginAsync throws when the login is refused, so the exception shows that the reclaim
        // ended the old token and did not merely add a second one.
        await Assert.ThrowsAsync<HttpRequestException>(() => client.LoginAsync(oldToken));
    }

    [Fact]
    public async Task Accounts_another_program_makes_and_plays_are_never_reclaimed_nor_use_up_the_owners_room()
    {
        using var data = new TempFolder();
        var clock = new ManualClock(new DateTimeOffset(Play.Time));
        var options = new BackendOptions(data.Path, 0) { Time = clock, OwnerKey = OwnerKey };
        await using var host = await BackendHost.StartAsync(options);
        using var stranger = new BackendClient(host.BaseUrl);
        using var game = new BackendClient(host.BaseUrl);
        // Uses up the registration window with accounts that are not the owner's: even rounds send
        // no key, odd rounds a wrong one. The one-second steps must add up to less than the
        // window, or early registrations would drop out of it.
        for (var made = 0; made < options.Registrations.InWindow; made++)
        {
            clock.Now += TimeSpan.FromSeconds(1);
            await stranger.RegisterAsync(made % 2 == 0 ? null : "a-guessed-owner-key");
        }
        // Shows that the window really is full. Without this check, the owner's registration that
        // follows would not prove that it has room of its own.
        using (var refused = await stranger.DirectPlayAsync())
            Assert.Equal(HttpStatusCode.TooManyRequests, refused.StatusCode);

        var own = await game.RegisterAsync(OwnerKey);
        clock.Now += TimeSpan.FromMinutes(1);
        // The stranger's last account is now the latest played of all, a minute after the owner's
        // was made. A reclaim that went by play time alone would pick it.
        await Play.Acknowledged(
            await stranger.SendActionAsync(Play.Rename(1, clock.Now), "stranger")
        );
        using var reclaimed = await ReclaimAsync(game, OwnerKey);

        reclaimed.EnsureSuccessStatusCode();
        Assert.Equal(
            AccountId(own),
            AccountId(await reclaimed.Content.ReadFromJsonAsync<JsonElement>())
        );
    }

    /// <summary>
    /// With a key set, a missing, an empty and a wrong key are refused. With none set, neither an
    /// empty key nor a plausible one may match.
    /// </summary>
    [Theory]
    [InlineData(OwnerKey, null)]
    [InlineData(OwnerKey, "")]
    [InlineData(OwnerKey, "owner-key-of-another-process")]
    [InlineData(null, "")]
    [InlineData(null, OwnerKey)]
    public async Task Without_the_owner_key_the_account_stays_shut_and_its_token_keeps_working(
        string? started,
        string? sent
    )
    {
        using var data = new TempFolder();
        await using var host = await BackendHost.StartAsync(
            new BackendOptions(data.Path, 0) { OwnerKey = started }
        );
        using var client = new BackendClient(host.BaseUrl);
        // Registers with the host's own key, so in the first three cases an account that could be
        // reclaimed exists and only the key sent can cause the refusal.
        var token = (await client.RegisterAsync(started))
            .GetProperty("masterLoginToken")
            .GetString()!;

        using var refused = await ReclaimAsync(client, sent);

        Assert.Equal(HttpStatusCode.Unauthorized, refused.StatusCode);
        Assert.Equal(
            "CREDENTIALS_INVALID",
            (await refused.Content.ReadFromJsonAsync<JsonElement>())
                .GetProperty("error")
                .GetString()
        );
        // Needs no assertion, since a refused login throws. It shows that the failed reclaim did
        // not replace the token.
        await client.LoginAsync(token);
    }

    /// <summary>
    /// Returns the raw response, without checking its status, so that callers can assert refusals
    /// too; the caller disposes it. A null key is sent as a JSON null.
    /// </summary>
    internal static Task<HttpResponseMessage> ReclaimAsync(BackendClient client, string? key) =>
        client.PostJsonAsync(
            "/core/api/account/play",
            new
            {
                network = "LOCAL_OWNER",
                token = key,
                worldId = "",
                meta = new { },
            }
        );

    private static long AccountId(JsonElement answer) => answer.GetProperty("accountId").GetInt64();
}
