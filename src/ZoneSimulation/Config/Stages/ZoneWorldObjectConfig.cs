using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Containers.Annotations;
using Brindor.ZoneSimulation.Ids;

namespace Brindor.ZoneSimulation.Config.Stages;

/// <summary>The initial placement of a design-time entity of a stage.</summary>
[RequiredForArchetype(ZoneArchetype.Collectable, IsOptional = true)]
public record struct ZoneWorldObjectConfig
{
    [PrimaryKey]
    public EntityId EntityId { get; set; }

    [ForeignKey]
    public EntityId StageId { get; set; }

    /// <summary>The fog-of-war area it lies in.</summary>
    [ForeignKey]
    public UnveilGroupId UnveilAreaId { get; set; }

    public int X { get; set; }

    public int Y { get; set; }

    /// <summary>Quarter turns of the footprint.</summary>
    public int FootprintRotation { get; set; }

    /// <summary>Quarter turns of the visual.</summary>
    public int ViewRotation { get; set; }

    /// <summary>Its construction step at the start.</summary>
    public int ConstructionStage { get; set; }

    public bool Hidden { get; set; }

    public override readonly string ToString() =>
        $"{nameof(EntityId)}: {EntityId},\n"
        + $"{nameof(StageId)}: {StageId},\n"
        + $"{nameof(UnveilAreaId)}: {UnveilAreaId},\n"
        + $"{nameof(X)}: {X},\n"
        + $"{nameof(Y)}: {Y},\n"
        + $"{nameof(FootprintRotation)}: {FootprintRotation},\n"
        + $"{nameof(ViewRotation)}: {ViewRotation},\n"
        + $"{nameof(ConstructionStage)}: {ConstructionStage}, \n"
        + $"{nameof(Hidden)}: {Hidden}";
}
