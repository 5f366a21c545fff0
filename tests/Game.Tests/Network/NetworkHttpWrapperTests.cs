/*
 * Checks how NetworkHTTPWrapper takes its time-out, from the configuration at Start or later
 * through SetTimeout, and that it serves requests only between Start and Stop. Stalled requests go
 * to a stub that returns null and so never answers, which leaves the time-out as the only way for
 * them to end.
 */
using Brindor.Core.Network.Interfaces;
using Brindor.Game.Network.Config;
using Brindor.Game.Network.Http;
using Brindor.Game.Tests.Network.Support;

namespace Brindor.Game.Tests.Network;

[Collection(NetworkStatics.Name)]
public sealed class NetworkHttpWrapperTests : GatewayFixture
{
    /// <summary>
    /// The configuration may be null, in which case the wrapper starts without a configured
    /// time-out. The caller has to stop it.
    /// </summary>
    private NetworkHTTPWrapper StartWrapper(INetworkConfig? config)
    {
        var wrapper = new NetworkHTTPWrapper
        {
            CoroutineService = Routines,
            NetworkConfig = config,
        };
        wrapper.Start();
        return wrapper;
    }

    [Fact]
    public void The_configured_time_out_ends_a_stalled_request()
    {
        using var stalled = new BackendStub(_ => null);
        var wrapper = StartWrapper(new NetworkConfig { HttpTimeoutInSeconds = 1 });
        HttpResponse? failure = null;
        string? error = null;

        wrapper.Get<string>(
            stalled.Url + "/game/getInitialData",
            (_, _) => Note("success"),
            (text, response) => (error, failure) = (text, response),
            null
        );
        StepUntil(() => failure is not null);
        wrapper.Stop();

        // No HTTP answer came in, so the status is 0 and the text names the configured second.
        Assert.Equal(("Request timed out after 1 s", 0L), (error, failure!.StatusCode));
        Assert.Empty(Outcomes);
    }

    [Fact]
    public void A_negative_time_out_is_refused_at_start_and_a_stopped_service_serves_nothing()
    {
        var refused = new NetworkHTTPWrapper
        {
            CoroutineService = Routines,
            NetworkConfig = new NetworkConfig { HttpTimeoutInSeconds = -1 },
        };
        // The check belongs to Start, so a wrong value shows before a request is made.
        var error = Assert.Throws<InvalidOperationException>(refused.Start);
        Assert.Equal("HttpTimeoutInSeconds must not be negative, but is -1", error.Message);

        var wrapper = StartWrapper(null);
        wrapper.Stop();
        // The call throws at once and does not go through the error callback, which is null here.
        var stopped = Assert.Throws<InvalidOperationException>(() =>
            wrapper.Get<string>("http://127.0.0.1/", null, null, null)
        );
        Assert.Equal("Service NetworkHTTPWrapper is not yet active", stopped.Message);
    }

    [Fact]
    public void A_time_out_set_later_applies_to_every_user_of_the_service()
    {
        using var stalled = new BackendStub(_ => null);
        var wrapper = StartWrapper(null);
        // Set after Start and without a configuration, so only this call can end the stalled
        // request.
        wrapper.SetTimeout(1);
        var failed = false;

        wrapper.Post<string, string>("x", stalled.Url, null, (_, _) => failed = true, null);
        StepUntil(() => failed);
        wrapper.Stop();
    }
}
