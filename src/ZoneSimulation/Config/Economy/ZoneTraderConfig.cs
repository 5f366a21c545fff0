using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Containers.Annotations;
using Brindor.ZoneSimulation.Data;

namespace Brindor.ZoneSimulation.Config.Economy;

/// <summary>A trader type: what it takes and gives per item, and its reward once every request is met.</summary>
/// <remarks>Equal by content, both lists element by element in order; the hash looks at the same content.</remarks>
[RequiredForArchetype(ZoneArchetype.Trader)]
public record struct ZoneTraderConfig
{
    [PrimaryKey]
    public ZoneTypeNames.Key TraderName { get; set; }

    public List<TraderRequest> Requests { get; set; }

    public List<ZoneIntData> CompletionRewards { get; set; }

    public readonly bool Equals(ZoneTraderConfig other) =>
        TraderName == other.TraderName
        && ZoneIntDataSequence.AreEqual(Requests, other.Requests, (a, b) => a.Equals(b))
        && ZoneIntDataSequence.AreEqual(
            CompletionRewards,
            other.CompletionRewards,
            ZoneIntDataSequence.AreEqual
        );

    public override readonly int GetHashCode()
    {
        var requests = ZoneIntDataSequence.HashOf(Requests, request => request.GetHashCode());
        var rewards = ZoneIntDataSequence.HashOf(CompletionRewards, ZoneIntDataSequence.HashOf);
        return unchecked(
            (
                (((int)TraderName * ZoneIntDataSequence.HashFactor) ^ requests)
                * ZoneIntDataSequence.HashFactor
            ) ^ rewards
        );
    }

    public override readonly string ToString() =>
        $"[{nameof(ZoneTraderConfig)}] {TraderName} Offers: [{string.Join(",", Requests ?? [])}] CompletionRewards: [{string.Join(",", CompletionRewards ?? [])}]";
}
