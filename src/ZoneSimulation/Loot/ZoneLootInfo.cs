using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Config.Loot;

namespace Brindor.ZoneSimulation.Loot;

/// <summary>One drawn loot: an amount of a zone type with its rarity.</summary>
public readonly record struct ZoneLootInfo(ZoneTypeNames.Key Key, int Amount, LootRarity Rarity);
