using Brindor.Engine.Timing;
using Brindor.Modules.Helper;

namespace Brindor.Modules.Services.TimeProvider;

/// <summary>
/// The server-anchored clock. Once anchored it advances with the engine's real time, so changing the device's clock
/// does not change the game's time.
/// </summary>
public sealed class TimeProvider : ITimeProvider
{
    public static readonly DateTime Epoch = DateTime.UnixEpoch;

    private DateTime _serverZoneTime;
    private float _realTimeSinceStartupAtInitInSeconds;
    private bool _isInitialized;
    private long _extraTimeInSeconds;

    public DateTime GetDateTimeNow()
    {
        var now = EngineTime.UtcNow;
        if (_isInitialized)
        {
            // The difference is taken in 32-bit floats, as the engine keeps its real time.
            var elapsed = EngineTime.RealtimeSinceStartup - _realTimeSinceStartupAtInitInSeconds;
            now = _serverZoneTime.AddSecondsAtMilliseconds(elapsed);
        }
        return now.AddSeconds(_extraTimeInSeconds);
    }

    public void AddTimeInSeconds(long extraTimeInSeconds) =>
        _extraTimeInSeconds += extraTimeInSeconds;

    public long GetUnixTimeStampNow() =>
        EngineTime.UtcNow.AddSeconds(_extraTimeInSeconds).GetEpochSecond();

    public DateTime FromUnixTime(long time) => Epoch.AddSeconds(time);

    public long GetUnixTimeFromDateTime(DateTime time) => time.GetEpochSecond();

    public TimeSpan GetPositiveTimeSpan(DateTime begin, DateTime end)
    {
        var span = end - begin;
        return span < TimeSpan.Zero ? TimeSpan.Zero : span;
    }

    public void InitializeWithServerZoneTime(DateTime dateTime)
    {
        _serverZoneTime = dateTime.ToUniversalTime();
        _realTimeSinceStartupAtInitInSeconds = EngineTime.RealtimeSinceStartup;
        _isInitialized = true;
    }
}
