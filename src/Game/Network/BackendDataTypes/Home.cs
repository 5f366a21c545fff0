namespace Brindor.Game.Network.BackendDataTypes;

/// <summary>The player's home zone and the message scheduled there.</summary>
public sealed class Home
{
    public ZoneId Zone { get; set; }

    public DataScheduledMessage? ScheduledMessage { get; set; }
}
