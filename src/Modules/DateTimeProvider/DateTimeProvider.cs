using Brindor.Engine.Timing;
using Brindor.Modules.Services.Base;

namespace Brindor.Modules.DateTimeProvider;

/// <summary>
/// The device's UTC time shifted by a client-server delta. Unlike the game clock it is not anchored: it follows the
/// device clock, and the delta starts at zero on every program start.
/// </summary>
public sealed class DateTimeProvider : BaseService, IDateTimeProvider
{
    public TimeSpan ClientServerDelta { get; private set; }

    public DateTime UtcNow => EngineTime.UtcNow - ClientServerDelta;

    public void SetCurrentServerTime(DateTime serverTime) =>
        ClientServerDelta = EngineTime.UtcNow - serverTime;
}
