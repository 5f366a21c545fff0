using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.DataAccess.Catalogue;
using Brindor.ZoneSimulation.Ids;
using Brindor.ZoneSimulation.Simulation;
using Brindor.ZoneSimulation.Utils;

namespace Brindor.ZoneSimulation.Modules.World;

/// <summary>Creates and removes entities, processes and boosts with every record their kind needs.</summary>
/// <remarks>
/// Every operation checks all it can before its first write, so a refused one leaves the records and the id
/// sequence as they were. Records are written through the simulation's one view per list, the same views the
/// owning modules expose, so no index goes stale.
/// </remarks>
public sealed partial class ZoneEntityManager : IZoneEntityManager
{
    private readonly IZoneLocator _locator;
    private readonly ZoneStateViews _views;

    public ZoneEntityManager(IZoneLocator locator, ZoneStateViews views)
    {
        _locator = locator;
        _views = views;
    }

    public EntityId GetNextEntityId(ZoneTypeNames.Key zoneType)
    {
        var reserved = FindFreeReservedId(zoneType);
        if (reserved.IsValid)
        {
            return reserved;
        }
        ThrowIfNoRuntimeId(zoneType);
        return HalvaneIdGenerator.GetRuntimeId(GetNewId());
    }

    /// <summary>The next value of the player's id sequence, which moves on by one.</summary>
    private uint GetNewId()
    {
        var character = _locator.CharacterState;
        var value = character.IdSequence;
        character.IdSequence = unchecked(value + 1);
        return value;
    }

    /// <summary>The first design id reserved for the type that is no stage object and exists nowhere.</summary>
    private EntityId FindFreeReservedId(ZoneTypeNames.Key zoneType)
    {
        var design = _locator.GameDesign;
        foreach (var config in design.ZoneTypes.GetList())
        {
            if (
                config.ZoneType == zoneType
                && !design.StageObjects.Contains(config.EntityId)
                && !_views.ZoneTypes.Contains(config.EntityId)
            )
            {
                return config.EntityId;
            }
        }
        return EntityId.Invalid;
    }

    /// <summary>Only decorations with a rising price may outgrow their reserved ids.</summary>
    private void ThrowIfNoRuntimeId(ZoneTypeNames.Key zoneType)
    {
        if (
            !zoneType.HasArchetypeType(ZoneArchetype.Decoration)
            || !_locator.PricingLogic.IsIncrementalPrice(zoneType)
        )
        {
            throw new ZoneSimulationException(
                $"Could not find entity for the next entity of type: {zoneType}"
            );
        }
        _ = RuntimeIdOf(_locator.CharacterState.IdSequence);
    }

    /// <summary>The runtime id of a sequence value, refused as a rule failure so the action is dropped whole.</summary>
    private static EntityId RuntimeIdOf(uint sequenceValue)
    {
        try
        {
            return HalvaneIdGenerator.GetRuntimeId(sequenceValue);
        }
        catch (ArgumentException outOfBounds)
        {
            throw new ZoneSimulationException(outOfBounds.Message, outOfBounds);
        }
    }

    /// <summary>Refuses before any value is taken when the sequence cannot hand out the values asked for.</summary>
    private void ThrowIfSequenceEnds(uint largest, uint count)
    {
        var next = _locator.CharacterState.IdSequence;
        if (count > 0 && (next > largest || largest - next < count - 1))
        {
            throw new ZoneSimulationException(
                $"Id is out of bounds: the id sequence at {next} cannot give {count} more ids up to {largest}"
            );
        }
    }

    /// <summary>Process and boost ids are bare sequence values; 0 is no id.</summary>
    private void ThrowIfNoBareIds(uint count)
    {
        if (_locator.CharacterState.IdSequence == 0)
        {
            throw new ZoneSimulationException(
                "Cannot create id: 0, it\u00b4s the reserved default value"
            );
        }
        ThrowIfSequenceEnds(uint.MaxValue, count);
    }
}
