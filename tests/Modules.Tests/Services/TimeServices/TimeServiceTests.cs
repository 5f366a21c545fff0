/*
 * Checks TimeService against a manual clock that keeps device time and engine real time apart.
 * Until InitializeWithServerZoneTime is called, the service follows the device clock; afterwards
 * it returns the anchor plus the real time elapsed since then. An added offset shifts the result,
 * and a restart drops both anchor and offset. The remaining tests cover the conversions to and
 * from Unix time and the refusal of calls while stopped.
 */
using Brindor.Modules.Helper;
using Brindor.Modules.Services.TimeServices;
using Brindor.Modules.Tests.Services.Support;

namespace Brindor.Modules.Tests.Services.TimeServices;

public sealed class TimeServiceTests : EngineStatics
{
    private static readonly DateTime Server = new(2026, 3, 14, 15, 9, 26, DateTimeKind.Utc);

    private readonly TimeService _time = new();

    public TimeServiceTests() => _time.Start();

    [Fact]
    public void Before_the_anchor_the_clock_follows_the_device()
    {
        Assert.Equal(TestClock.Start, _time.GetDateTimeNow());

        Clock.UtcNow = TestClock.Start.AddDays(3);

        Assert.Equal(TestClock.Start.AddDays(3), _time.GetDateTimeNow());
        Assert.Equal(DateTimeKind.Utc, _time.GetDateTimeNow().Kind);
    }

    [Fact]
    public void Once_anchored_the_clock_runs_on_engine_real_time_whatever_the_device_clock_says()
    {
        Clock.RealtimeSinceStartup = 100.0;
        _time.InitializeWithServerZoneTime(Server);

        Clock.RealtimeSinceStartup = 110.25;
        Clock.UtcNow = TestClock.Start.AddYears(-5);

        // Real time went from 100 to 110.25, so 10,250 ms are added. The device clock set back
        // five years has no effect.
        Assert.Equal(Server.AddMilliseconds(10_250), _time.GetDateTimeNow());
    }

    [Fact]
    public void Elapsed_time_is_added_at_millisecond_resolution_rounding_halves_away_from_zero()
    {
        Clock.RealtimeSinceStartup = 100.0;
        _time.InitializeWithServerZoneTime(Server);

        // 0.0625 is exact in binary and gives 62.5 ms, a true half. Rounding to even would yield
        // 62 instead of the expected 63.
        Clock.RealtimeSinceStartup = 100.0625;

        Assert.Equal(Server.AddMilliseconds(63), _time.GetDateTimeNow());
    }

    [Fact]
    public void An_offset_moves_both_the_clock_and_the_device_unix_time()
    {
        Clock.RealtimeSinceStartup = 5;
        _time.InitializeWithServerZoneTime(Server);
        var deviceUnix = TestClock.Start.GetEpochSecond();

        _time.AddTimeInSeconds(3600);

        Assert.Equal(Server.AddHours(1), _time.GetDateTimeNow());
        // The Unix time stamp stays on the device clock even after anchoring; only the offset is
        // shared with the game clock.
        Assert.Equal(deviceUnix + 3600, _time.GetUnixTimeStampNow());
    }

    [Fact]
    public void A_second_anchor_re_anchors_and_a_local_time_is_converted_first()
    {
        _time.InitializeWithServerZoneTime(Server);
        Clock.RealtimeSinceStartup = 40;
        var local = new DateTime(2026, 7, 1, 9, 30, 0, DateTimeKind.Local);

        _time.InitializeWithServerZoneTime(local);

        // Elapsed time counts from the second anchor at 40 s, so nothing is added. The expected
        // value is converted the same way, which keeps the test independent of the machine's time
        // zone.
        Assert.Equal(local.ToUniversalTime(), _time.GetDateTimeNow());
        Assert.Equal(DateTimeKind.Utc, _time.GetDateTimeNow().Kind);
    }

    /// <summary>
    /// The fractions before 1970 matter: -0.5 becomes 0 and -1.9 becomes -1, where rounding down
    /// would give -1 and -2.
    /// </summary>
    [Theory]
    [InlineData("1969-12-31T23:59:59.5Z", 0)]
    [InlineData("1970-01-01T00:00:01.9Z", 1)]
    [InlineData("1969-12-31T23:59:58.1Z", -1)]
    [InlineData("2026-01-01T00:00:00Z", 1_767_225_600)]
    public void Unix_seconds_are_truncated_toward_zero(string time, long expected)
    {
        var date = DateTime.Parse(
            time,
            null,
            System.Globalization.DateTimeStyles.AdjustToUniversal
        );

        Assert.Equal(expected, _time.GetUnixTimeFromDateTime(date));
    }

    [Fact]
    public void Unix_seconds_convert_back_to_utc_dates_on_both_sides_of_1970()
    {
        Assert.Equal(DateTime.UnixEpoch, _time.FromUnixTime(0));
        Assert.Equal(
            new DateTime(1969, 12, 31, 23, 0, 0, DateTimeKind.Utc),
            _time.FromUnixTime(-3600)
        );
        Assert.Equal(DateTimeKind.Utc, _time.FromUnixTime(-3600).Kind);
    }

    [Fact]
    public void A_span_from_a_later_begin_is_zero()
    {
        Assert.Equal(TimeSpan.Zero, _time.GetPositiveTimeSpan(Server.AddSeconds(1), Server));
        Assert.Equal(
            TimeSpan.FromSeconds(2),
            _time.GetPositiveTimeSpan(Server, Server.AddSeconds(2))
        );
    }

    [Fact]
    public void A_restart_drops_the_anchor_and_the_offset()
    {
        _time.InitializeWithServerZoneTime(Server);
        _time.AddTimeInSeconds(60);

        _time.Stop();
        _time.Start();

        Assert.Equal(TestClock.Start, _time.GetDateTimeNow());
    }

    [Fact]
    public void A_stopped_time_service_refuses_every_call()
    {
        _time.Stop();

        // Even a conversion that needs neither clock nor anchor checks that the service is
        // running.
        var error = Assert.Throws<InvalidOperationException>(() => _time.FromUnixTime(0));
        Assert.Equal("Service TimeService is not yet active", error.Message);
    }

    [Fact]
    public void Dates_convert_to_milliseconds_since_1970_keeping_the_fraction()
    {
        // A tick is 100 ns, so 15,005 ticks are 1.5005 ms, while the count of whole seconds stays
        // 0.
        var date = DateTime.UnixEpoch.AddTicks(15_005);

        Assert.Equal(1.5005, date.ToDouble(), 10);
        Assert.Equal(0, date.GetEpochSecond());
    }
}
