/*
 * Checks where the provider takes its time from: the device clock alone at first, then the device
 * clock corrected by a delta once a server time is set.
 */
using Brindor.Modules.Tests.Services.Support;

namespace Brindor.Modules.Tests.DateTimeProvider;

public sealed class DateTimeProviderTests : EngineStatics
{
    private readonly Brindor.Modules.DateTimeProvider.DateTimeProvider _provider = new();

    [Fact]
    public void Without_a_server_time_it_reads_the_device_clock_whether_started_or_not()
    {
        Assert.Equal(TimeSpan.Zero, _provider.ClientServerDelta);
        Assert.Equal(TestClock.Start, _provider.UtcNow);

        Clock.UtcNow = TestClock.Start.AddMinutes(5);

        Assert.Equal(TestClock.Start.AddMinutes(5), _provider.UtcNow);
        // The reads above worked although the provider was never started.
        Assert.False(_provider.IsActive);
    }

    [Theory]
    [InlineData(-10)]
    [InlineData(10)]
    public void After_a_server_time_it_follows_the_server_by_the_measured_delta(
        int serverAheadSeconds
    )
    {
        var server = TestClock.Start.AddSeconds(serverAheadSeconds);

        _provider.SetCurrentServerTime(server);
        Clock.Advance(3);

        // The delta is device minus server: a server 10 s ahead gives -10 s. Three seconds later,
        // taking -10 s from Start + 3 s gives Start + 13 s, which is the server's time plus 3 s.
        Assert.Equal(TimeSpan.FromSeconds(-serverAheadSeconds), _provider.ClientServerDelta);
        Assert.Equal(server.AddSeconds(3), _provider.UtcNow);
    }
}
