using Brindor.Battle.Definitions;
using Brindor.Battle.Units;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Battle.Shipped;

/// <summary>One unit type as the game ships it: its zone key, its config with stats and skills, and its look.</summary>
public sealed record ShippedUnit(Key UnitId, UnitConfig Config, UnitViewDefinition View)
{
    public UnitDefinition Definition() => new(UnitId, Config);
}

/// <summary>One ability as the game ships it: the zone type that unlocks it, its config and its look.</summary>
public sealed record ShippedAbility(
    Key AbilityType,
    AbilityConfig Config,
    AbilityViewDefinition View
);
