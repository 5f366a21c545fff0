/*
 * Forwards every clock call to the TimeProvider held in the service's State, so the service keeps
 * no time of its own. Until InitializeWithServerZoneTime is called, GetDateTimeNow follows the
 * device's UTC time; afterwards it follows the server time plus the real time elapsed.
 */
using Brindor.Modules.Services.Base;
using Brindor.Modules.Services.TimeProvider;
using GameClock = Brindor.Modules.Services.TimeProvider.TimeProvider;

namespace Brindor.Modules.Services.TimeServices;

/// <summary>The game's current time, server-corrected after start-up; every start begins with an unanchored clock.</summary>
public sealed class TimeService : BaseService<TimeService.TimeServiceState>, ITimeProvider
{
    public DateTime GetDateTimeNow() => State.TimeProvider.GetDateTimeNow();

    public void AddTimeInSeconds(long extraTimeInSeconds) =>
        State.TimeProvider.AddTimeInSeconds(extraTimeInSeconds);

    public long GetUnixTimeStampNow() => State.TimeProvider.GetUnixTimeStampNow();

    public DateTime FromUnixTime(long time) => State.TimeProvider.FromUnixTime(time);

    public long GetUnixTimeFromDateTime(DateTime time) =>
        State.TimeProvider.GetUnixTimeFromDateTime(time);

    public TimeSpan GetPositiveTimeSpan(DateTime begin, DateTime end) =>
        State.TimeProvider.GetPositiveTimeSpan(begin, end);

    /// <summary>
    /// A second call anchors the clock anew. Seconds given to AddTimeInSeconds before or after
    /// anchoring stay added on top.
    /// </summary>
    public void InitializeWithServerZoneTime(DateTime dateTime) =>
        State.TimeProvider.InitializeWithServerZoneTime(dateTime);

    /// <summary>The clock of one run of the service.</summary>
    public sealed class TimeServiceState : IServiceData
    {
        public GameClock TimeProvider { get; } = new();
    }
}
