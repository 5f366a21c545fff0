namespace Brindor.Backend.Zone;

/// <summary>A zone being read back from its snapshot: the actions acknowledged since, which it replays to catch up.</summary>
internal sealed class ZoneRebase
{
    public List<string> Later { get; } = [];
}
