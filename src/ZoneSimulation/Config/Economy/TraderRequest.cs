using Brindor.ZoneSimulation.Data;

namespace Brindor.ZoneSimulation.Config.Economy;

/// <summary>What a trader takes of one item, and what each delivered item earns.</summary>
/// <remarks>Equal by content, the reward list element by element; the hash looks at the same content.</remarks>
public record struct TraderRequest
{
    public ZoneIntData RequestedItem { get; set; }

    public List<ZoneIntData> RewardsPerItem { get; set; }

    public readonly bool Equals(TraderRequest other) =>
        ZoneIntDataSequence.AreEqual(RequestedItem, other.RequestedItem)
        && ZoneIntDataSequence.AreEqual(
            RewardsPerItem,
            other.RewardsPerItem,
            ZoneIntDataSequence.AreEqual
        );

    public override readonly int GetHashCode() =>
        unchecked(
            (ZoneIntDataSequence.HashOf(RequestedItem) * ZoneIntDataSequence.HashFactor)
            ^ ZoneIntDataSequence.HashOf(RewardsPerItem, ZoneIntDataSequence.HashOf)
        );

    public override readonly string ToString() =>
        $"[{nameof(TraderRequest)}] RequestedItem: {RequestedItem} RewardsPerItem: "
        + string.Join(",", RewardsPerItem ?? []);
}
