/*
 * Supplies LoggerTagCatalog with names to split: ZoneSimulation_Main becomes tag Main in category
 * ZoneSimulation.
 */
namespace Brindor.Foundation.Logging.Tags;

/// <summary>Tags of the zone simulation.</summary>
[LoggerTag]
public enum ZoneSimulationLoggerCategory
{
    ZoneSimulation_Main = 0,
    ZoneSimulation_Trader = 1,
    ZoneSimulation_Tracking = 2,
    ZoneSimulation_RNG = 3,
    ZoneSimulation_RandomLoot = 4,
    ZoneSimulation_Quest = 5,
}
