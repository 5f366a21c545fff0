/*
 * Follows one session past its lifetime on a manual clock. The client reads successfully shortly
 * before the end, is refused on three endpoints after it, and then logs in with the master token
 * for a new session. Session ids are copied out of the client along the way, because each login
 * overwrites the one it holds.
 */
using System.Net;
using Brindor.Backend.Hosting;

namespace Brindor.Backend.Tests;

public sealed class SessionTests
{
    [Fact]
    public async Task An_expired_session_reaches_nothing_and_a_new_login_gives_a_fresh_one()
    {
        using var data = new TempFolder();
        var clock = new ManualClock(new DateTimeOffset(Play.Time));
        await using var host = await BackendHost.StartAsync(
            new BackendOptions(data.Path, 0)
            {
                Time = clock,
                SessionLifetime = TimeSpan.FromHours(1),
            }
        );
        using var client = new BackendClient(host.BaseUrl);
        var masterToken = (await client.RegisterAsync())
            .GetProperty("masterLoginToken")
            .GetString()!;
        var expired = client.SessionId;

        // At 59 minutes the one-hour session still works; two more make 61 and it is over. The
        // read in between does not extend it, so the lifetime runs from the login and not from the
        // last use.
        clock.Now += TimeSpan.FromMinutes(59);
        Assert.NotNull(await client.InitialDataAsync());
        clock.Now += TimeSpan.FromMinutes(2);
        using var initial = await client.SendAsync(HttpMethod.Get, "/game/getInitialData", null);
        using var upload = await client.SendActionAsync(Play.Rename(1, clock.Now), "late");
        using var support = await client.PostJsonAsync("/core/api/account/support", new { });

        Assert.Equal(HttpStatusCode.Unauthorized, initial.StatusCode);
        Assert.Equal(HttpStatusCode.Unauthorized, upload.StatusCode);
        Assert.Equal(HttpStatusCode.Unauthorized, support.StatusCode);
        await client.LoginAsync(masterToken);
        var fresh = client.SessionId;
        Assert.NotEqual(expired, fresh);
        // Reuses the key of the refused upload, which must not stand in the way of the retry.
        await Play.Acknowledged(await client.SendActionAsync(Play.Rename(1, clock.Now), "late"));
        // The login deleted the expired session; one known before stays refused, and one never given is too.
        foreach (var refused in new[] { expired, fresh + "x" })
        {
            client.SessionId = refused;
            using var again = await client.SendAsync(HttpMethod.Get, "/game/getInitialData", null);
            Assert.Equal(HttpStatusCode.Unauthorized, again.StatusCode);
        }
    }
}
