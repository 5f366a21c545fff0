/*
 * Maps a consumable's type key to its energy amount; the setter takes any integer, zero and
 * negatives included.
 */
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Containers.Annotations;

namespace Brindor.ZoneSimulation.Config.Loot;

/// <summary>The energy a consumable grants.</summary>
public record struct ZoneEnergyConsumablesConfig
{
    [PrimaryKey]
    public ZoneTypeNames.Key ConsumableType { get; set; }

    public int EnergyAmount { get; set; }
}
