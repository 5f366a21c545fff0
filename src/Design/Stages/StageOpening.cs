/*
 * Fills a new stage's state with what a player finds on arrival. Run opens each start area; Open
 * marks an area, creates its visible objects and recurses into the neighbours unless something
 * holds the fog back. Create picks the records by archetype and refuses objects that may not stand
 * in an area open from the start. The records go to the one state passed in, and StandsInTheWay
 * reads back the construction records that Create wrote, so creation has to come before that test.
 */
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Config.Stages;
using Brindor.ZoneSimulation.Containers;
using Brindor.ZoneSimulation.Ids;
using Brindor.ZoneSimulation.State;

namespace Brindor.Design.Stages;

/// <summary>Opens a new stage's start areas as the fog rules do, and writes the records of the objects it creates.</summary>
/// <remarks>
/// The order follows the rules: areas depth first from each start area, an area's objects in map order, and the
/// fog goes on only through areas that hold nothing to clear. Records are those that creating each object writes.
/// </remarks>
internal sealed class StageOpening(
    StageMap map,
    ZoneStageConfig config,
    ZonePlayerConfig design,
    Func<ZoneTypeNames.Key, ZoneArchetype> archetypeOf,
    ZoneStageState state
)
{
    /// <summary>
    /// Each neighbour id is a key here, since the neighbour lists are built from the same areas.
    /// ToDictionary throws on a repeated id, which validation refuses beforehand.
    /// </summary>
    private readonly Dictionary<UnveilGroupId, ZoneStageUnveilGroupConfig> _areas =
        config.StageUnveilGroups.ToDictionary(area => area.Id);

    public void Run()
    {
        foreach (var symbol in map.StartAreas)
            Open(map.Areas.Single(area => area.Symbol == symbol).Id);
    }

    private void Open(UnveilGroupId areaId)
    {
        if (state.UnveiledGroups.Contains(areaId))
            return;
        // Marked before the recursion: touching areas name each other as neighbours, so a later
        // mark would send Open back and forth without end.
        state.UnveiledGroups.Add(areaId);
        // Hidden objects stay in this list: they are not created, yet a hidden Blocker,
        // Collectable or BattleEncounter still holds the fog below.
        var objects = config.StageObjects.Where(obj => obj.UnveilAreaId == areaId).ToList();
        foreach (var obj in objects.Where(obj => !obj.Hidden))
            Create(obj);
        var area = _areas[areaId];
        if (
            (area.Flags & ZoneStageUnveilGroupFlags.ContainsBlocker) != 0
            || objects.Any(StandsInTheWay)
        )
            return;
        // The woods' clearing has nothing to clear, so its neighbours open in order, thicket
        // before den. The glade touches only the thicket, so it opens only if the thicket lets the
        // fog through.
        foreach (var neighbour in area.UnveilGroupNeighbors)
            Open(neighbour);
    }

    // What the player must remove, or finish building, before the fog moves on.
    private bool StandsInTheWay(ZoneWorldObjectConfig obj)
    {
        // The first three archetypes hold the fog by merely being there. A MiniProject holds it
        // only while it has a construction record, so one that starts at or past its last step
        // lets the fog pass.
        var archetype = archetypeOf(TypeOf(obj));
        return archetype
                is ZoneArchetype.Collectable
                    or ZoneArchetype.BattleEncounter
                    or ZoneArchetype.Blocker
            || (
                archetype == ZoneArchetype.MiniProject
                && state.Constructions.Any(construction => construction.EntityId == obj.EntityId)
            );
    }

    private void Create(ZoneWorldObjectConfig obj)
    {
        var type = TypeOf(obj);
        var archetype = archetypeOf(type);
        // Checked before the archetype, so an object with an initial production is refused even if
        // its archetype is otherwise allowed.
        if (config.InitialProductions.Any(production => production.EntityId == obj.EntityId))
            throw StartsVeiled(obj, type, "it has an initial production");
        state.ActiveEntities.Add(obj.EntityId);
        switch (archetype)
        {
            case ZoneArchetype.BattleEncounter:
                state.BattleData.Add(
                    new ZoneBattleEncounterState
                    {
                        EntityId = obj.EntityId,
                        StageId = map.StageId,
                        BattleState = BattleState.NotStarted,
                    }
                );
                AddTypeAndLocation(obj, type);
                break;
            // These archetypes get no construction record, even if the design lists steps for
            // their type.
            case ZoneArchetype.Blocker
            or ZoneArchetype.Collectable
            or ZoneArchetype.DynamiteType
            or ZoneArchetype.Scenery
            or ZoneArchetype.SpawnPoint
            or ZoneArchetype.Trader
            or ZoneArchetype.TreasureChest
            or ZoneArchetype.HintObject
            or ZoneArchetype.TotemPole
            or ZoneArchetype.None:
                AddTypeAndLocation(obj, type);
                break;
            case ZoneArchetype.Decoration
            or ZoneArchetype.FarmPlotType
            or ZoneArchetype.MiniProject
            or ZoneArchetype.ServiceBuilding
            or ZoneArchetype.WorkersBuilding:
                AddTypeAndLocation(obj, type);
                AddConstruction(obj, type);
                break;
            case ZoneArchetype.ProductionBuilding:
                var slots = SlotsOf(obj, type);
                AddTypeAndLocation(obj, type);
                state.ZoneProductionBuildingData.Add(
                    new ZoneProductionBuildingState
                    {
                        ReferenceId = obj.EntityId,
                        UnlockedSlots = slots,
                    }
                );
                AddConstruction(obj, type);
                break;
            case ZoneArchetype.AutoProduction:
                AddTypeAndLocation(obj, type);
                state.ZoneAutoProductionData.Add(
                    new ZoneAutoProductionState { ReferenceId = obj.EntityId }
                );
                AddConstruction(obj, type);
                break;
            case ZoneArchetype.ResourceFactoryType:
                AddTypeAndLocation(obj, type);
                state.ResourceFactory.Add(
                    new ZoneResourceFactoryState
                    {
                        ReferenceId = obj.EntityId,
                        ResourceItemId = EntityId.Invalid,
                    }
                );
                AddConstruction(obj, type);
                break;
            // Archetypes not named above end here, so a newly added one is refused until a case
            // says which records it writes.
            default:
                throw StartsVeiled(
                    obj,
                    type,
                    $"creating a {archetype} starts the rules' own records"
                );
        }
    }

    private void AddTypeAndLocation(ZoneWorldObjectConfig obj, ZoneTypeNames.Key type)
    {
        state.ZoneTypeData.Add(new ZoneTypeState { EntityId = obj.EntityId, ZoneType = type });
        state.Locations.Add(
            new ZoneLocationState
            {
                EntityId = obj.EntityId,
                StageId = map.StageId,
                X = obj.X,
                Y = obj.Y,
                FootprintRotation = obj.FootprintRotation,
                ViewRotation = obj.ViewRotation,
            }
        );
    }

    // A type with construction steps is built step by step; an object that starts at or past its last step
    // stands finished and keeps no record.
    private void AddConstruction(ZoneWorldObjectConfig obj, ZoneTypeNames.Key type)
    {
        // Inside the lambda, config is a construction row and hides the stage configuration of the
        // same name.
        var steps = design.ConstructionStepsConfigs.FirstOrDefault(config =>
            config.ZoneType == type
        );
        // With three steps, stage 2 is recorded as step 2, while stage 3 or more writes nothing.
        // An empty step list writes nothing even at stage 0.
        if (steps.Steps is null || obj.ConstructionStage >= steps.Steps.Count)
            return;
        state.Constructions.Add(
            new ZoneConstructionState
            {
                EntityId = obj.EntityId,
                CurrentConstructionStep = obj.ConstructionStage,
            }
        );
    }

    /// <summary>
    /// Takes the first row for the type. A missing row throws rather than giving a building with
    /// zero slots.
    /// </summary>
    private int SlotsOf(ZoneWorldObjectConfig obj, ZoneTypeNames.Key type)
    {
        foreach (var building in design.ProductionBuildingConfigs)
        {
            if (building.BuildingType == type)
                return building.InitialSlotAmount;
        }
        throw new ArgumentException(
            $"{type} {obj.EntityId.Id} opens at the start, but the design has no production building row for {type}"
        );
    }

    /// <summary>
    /// BuildConfig writes a type row for each object, and validation keeps ids unique within the
    /// stage, so First finds exactly one match.
    /// </summary>
    private ZoneTypeNames.Key TypeOf(ZoneWorldObjectConfig obj) =>
        config.ZoneTypeConfigs.First(type => type.EntityId == obj.EntityId).ZoneType;

    /// <summary>
    /// Returns the exception instead of throwing it, so that the throw stays visible at the call
    /// site and ends the branch there.
    /// </summary>
    private ArgumentException StartsVeiled(
        ZoneWorldObjectConfig obj,
        ZoneTypeNames.Key type,
        string why
    ) =>
        new(
            $"{type} {obj.EntityId.Id} of the stage map {map.Name} cannot stand in an area open at the start: "
                + $"{why}; put it in an area that opens later"
        );
}
