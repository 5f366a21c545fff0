namespace Brindor.Game.Network.BackendDataTypes;

/// <summary>A text to show at a time, in milliseconds since 1970-01-01 UTC.</summary>
public sealed class DataScheduledMessage
{
    public string Text { get; set; } = string.Empty;

    public long TimeToShow { get; set; }
}
