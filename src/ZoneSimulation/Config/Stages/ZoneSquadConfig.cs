/*
 * Names a squad type with its unit count and start cell; the waves of a battle encounter list
 * their enemies as these records.
 */
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Containers.Annotations;

namespace Brindor.ZoneSimulation.Config.Stages;

/// <summary>A squad and its start cell on the battlefield.</summary>
[RequiredForArchetype(ZoneArchetype.Squad, IsOptional = true)]
public record struct ZoneSquadConfig
{
    [PrimaryKey]
    public ZoneTypeNames.Key SquadType { get; set; }

    public int InitialUnitAmount { get; set; }

    public int StartPositionX { get; set; }

    public int StartPositionY { get; set; }
}
