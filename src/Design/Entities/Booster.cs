using Brindor.ZoneSimulation.Catalogue;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Design.Entities;

/// <summary>A boost won as a reward: for a while, something goes better by a share.</summary>
public abstract record Booster(Key Key, ZoneArchetype Archetype)
{
    public required float Seconds { get; init; }

    public required int Percent { get; init; }
}

/// <summary>A boost that makes a workshop work faster.</summary>
public sealed record SpeedBooster(Key Key) : Booster(Key, ZoneArchetype.ProcessSpeedBoost)
{
    public required Key Workshop { get; init; }
}

/// <summary>A boost that makes an animal give more.</summary>
public sealed record AmountBooster(Key Key) : Booster(Key, ZoneArchetype.ProductionAmountBoost)
{
    public required Key Animal { get; init; }

    /// <summary>Goods given on top of the share.</summary>
    public required int Additional { get; init; }
}

/// <summary>A boost that makes one giver's orders pay more of one item.</summary>
public sealed record OrderRewardBooster(Key Key) : Booster(Key, ZoneArchetype.OrderRewardBoost)
{
    public required Key Giver { get; init; }

    public required Key Pays { get; init; }
}

/// <summary>A boost that makes a buddy find more.</summary>
public sealed record BuddyDropBooster(Key Key) : Booster(Key, ZoneArchetype.BuddyDropBoost)
{
    public required Key Buddy { get; init; }
}
