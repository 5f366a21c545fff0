namespace Brindor.Modules.Services.TimeProvider;

/// <summary>The game clock: the current UTC time, anchored to the server once it is known.</summary>
public interface ITimeProvider
{
    DateTime GetDateTimeNow();

    /// <summary>Moves the clock by whole seconds; negative values move it back.</summary>
    void AddTimeInSeconds(long extraTimeInSeconds);

    /// <summary>The device's time plus the offset, in whole seconds since 1970; the server anchor plays no part.</summary>
    long GetUnixTimeStampNow();

    DateTime FromUnixTime(long time);

    long GetUnixTimeFromDateTime(DateTime time);

    /// <summary>From begin to end, or zero when end lies before begin.</summary>
    TimeSpan GetPositiveTimeSpan(DateTime begin, DateTime end);

    /// <summary>From now on the clock reads this time plus the device's monotonic time elapsed since.</summary>
    void InitializeWithServerZoneTime(DateTime dateTime);
}
