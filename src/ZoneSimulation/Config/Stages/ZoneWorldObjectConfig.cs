using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Containers.Annotations;
using Brindor.ZoneSimulation.Ids;

namespace Brindor.ZoneSimulation.Config.Stages;

/// <summary>The initial placement of a design-time entity of a stage.</summary>
[RequiredForArchetype(ZoneArchetype.Collectable, IsOptional = true)]
public record struct ZoneWorldObjectConfig
{
    [PrimaryKey]
    public EntityId EntityId;

    [ForeignKey]
    public EntityId StageId;

    /// <summary>The fog-of-war area it lies in.</summary>
    [ForeignKey]
    public UnveilGroupId UnveilAreaId;

    public int X;

    public int Y;

    /// <summary>Quarter turns of the footprint.</summary>
    public int FootprintRotation;

    /// <summary>Quarter turns of the visual.</summary>
    public int ViewRotation;

    /// <summary>Its construction step at the start.</summary>
    public int ConstructionStage;

    public bool Hidden;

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
