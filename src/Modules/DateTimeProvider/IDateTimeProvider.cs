namespace Brindor.Modules.DateTimeProvider;

/// <summary>The current UTC time corrected by the last measured difference to the server's clock.</summary>
public interface IDateTimeProvider
{
    /// <summary>The device's UTC time minus the server's; positive when the device is ahead.</summary>
    TimeSpan ClientServerDelta { get; }

    DateTime UtcNow { get; }

    void SetCurrentServerTime(DateTime serverTime);
}
