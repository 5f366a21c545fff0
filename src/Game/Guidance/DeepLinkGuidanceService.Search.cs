/*
 * Works out where a guide-me request leads, from the objects live on the stages and, for those
 * still veiled, from the game design. GuideMeToZoneType picks rules by the type's groups; a rule
 * turns the type into things to look for, such as loot sources or makers, and FourPasses or
 * FindOnStage look those up through the two Finder methods. World targets are sorted, nearest
 * first where distance counts, and stored in State.CurrentGuidance with a response; the build menu
 * and collections answers store no targets. A true answer from a GuideMe method means that result
 * is written, and callers such as GuideMeTo then start the guidance from it. The zone's Stage,
 * GameDesign and Player info must be loaded before a search runs.
 */
using System.Numerics;
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Config.Stages;
using Brindor.ZoneSimulation.Data;
using Brindor.ZoneSimulation.Ids;
using Brindor.ZoneSimulation.State;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Game.Guidance;

// The searches: each turns a request into a response and a sorted list of targets, or answers false and leaves
// the last result alone.
public sealed partial class DeepLinkGuidanceService
{
    /// <summary>
    /// With insideZone true a finder looks only on stageFilter; with false, on the available stages
    /// other than it. Matches are appended to result, so one list can gather several types.
    /// </summary>
    private delegate bool Finder(
        Key zoneType,
        List<GuidanceLocationData> result,
        EntityId stageFilter,
        bool insideZone
    );

    /// <summary>
    /// Tries the rules in a fixed order, and the first that leads somewhere wins. A type may be in
    /// several groups, and a rule that fails falls through to the next, so reordering changes where
    /// such a type leads. Only the world object rule looks at mustBeUnderConstruction.
    /// </summary>
    private bool GuideMeToZoneType(Key zoneType, Vector3 origin, bool mustBeUnderConstruction)
    {
        if (
            zoneType.IsInGroup(ZoneTypeNames.Group.WorldObject)
            && GuideMeToWorldObject(zoneType, origin, mustBeUnderConstruction)
        )
            return true;
        // Other stages are left out here, so a crop that can't be collected on this stage leads to
        // what produces it rather than to another stage.
        if (
            zoneType.IsInGroup(ZoneTypeNames.Group.Crops)
            && (GuideMeToResource(zoneType, origin, false) || GuideMeToGood(zoneType, origin))
        )
            return true;
        if (
            (
                zoneType.IsInGroup(ZoneTypeNames.Group.Goods)
                || zoneType.IsInGroup(ZoneTypeNames.Group.EnergyConsumable)
            ) && GuideMeToGood(zoneType, origin)
        )
            return true;
        if (
            zoneType.IsInGroup(ZoneTypeNames.Group.AnimalFeed)
            && GuideMeToAnimalFeed(zoneType, origin)
        )
            return true;
        if (
            zoneType.IsInGroup(ZoneTypeNames.Group.Resources)
            && GuideMeToResource(zoneType, origin, true)
        )
            return true;
        if (
            zoneType.IsInGroup(ZoneTypeNames.Group.RareMaterials)
            && GuideMeToOrderWithReward(zoneType, origin)
        )
            return true;
        // Last, where no rule above leads: what a building grows (the hive's honey) or a converter makes
        // (the well's compost).
        return zoneType.IsInGroup(ZoneTypeNames.Group.Resources)
                && GuideMeToGrower(zoneType, origin)
            || Converters(zoneType) is { Count: > 0 } converters
                && GuideMeToWorldObject(converters, origin);
    }

    /// <summary>
    /// Reads the live locations, so it finds only objects the stage already holds data for.
    /// FindHiddenWorldObjects is its counterpart for the veiled ones.
    /// </summary>
    private bool FindUnveiledWorldObjects(
        Key zoneType,
        List<GuidanceLocationData> result,
        EntityId stageFilter,
        bool insideZone
    )
    {
        var stage = Info.Stage!;
        // The list may already hold finds of earlier calls, so the answer compares counts: with 3
        // entries before and 3 after, this call found nothing.
        var before = result.Count;
        foreach (var location in stage.Location.GetAll())
        {
            if (!IsStageAvailable(location.StageId))
                continue;
            // Keeps a location when "is on stageFilter" equals insideZone. On the filter stage
            // with insideZone true, true != true is false and it stays; on another stage, false !=
            // true is true and it is skipped.
            if ((location.StageId == stageFilter) != insideZone)
                continue;
            if (stage.ZoneType.Get(location.EntityId) != zoneType)
                continue;
            result.Add(new GuidanceLocationData(location, default));
        }
        return result.Count > before;
    }

    /// <summary>
    /// Veiled objects are taken from the design's placements, each turned into a location by
    /// Veiled.
    /// </summary>
    private bool FindHiddenWorldObjects(
        Key zoneType,
        List<GuidanceLocationData> result,
        EntityId stageFilter,
        bool insideZone
    )
    {
        var design = Info.GameDesign!;
        var before = result.Count;
        foreach (var stageObject in design.StageObjects)
        {
            if (!IsStageAvailable(stageObject.StageId))
                continue;
            if (StageObjectType(stageObject.EntityId) != zoneType)
                continue;
            if ((stageObject.StageId == stageFilter) != insideZone)
                continue;
            // Once the area is unveiled its objects no longer count as hidden; the live search
            // answers for them.
            if (Info.Stage!.UnveilInfo.IsGroupUnveiled(stageObject.UnveilAreaId))
                continue;
            result.Add(Veiled(stageObject));
        }
        return result.Count > before;
    }

    // Unveiled then veiled, in the stage then outside it; the first pass that finds anything answers.
    private List<GuidanceLocationData> FourPasses(
        IReadOnlyList<Key> zoneTypes,
        out GuidanceResponse response
    )
    {
        // Read once, so that all four passes split inside from outside by the same stage.
        var current = CurrentStage;
        var result = new List<GuidanceLocationData>();
        (Finder Find, bool Inside, GuidanceResponse Response)[] passes =
        [
            (FindUnveiledWorldObjects, true, GuidanceResponse.FoundInStage),
            (FindHiddenWorldObjects, true, GuidanceResponse.FoundInStageHidden),
            (FindUnveiledWorldObjects, false, GuidanceResponse.FoundOutsideStage),
            (FindHiddenWorldObjects, false, GuidanceResponse.FoundOutsideStageHidden),
        ];
        foreach (var pass in passes)
        {
            // All types are searched before the count is checked, so one pass can return a mix of
            // types. A type listed twice would add its targets twice.
            foreach (var zoneType in zoneTypes)
                pass.Find(zoneType, result, current, pass.Inside);
            if (result.Count > 0)
            {
                response = pass.Response;
                return result;
            }
        }
        // Reached with an empty list, also when zoneTypes is empty. Callers test the count before
        // they store anything.
        response = GuidanceResponse.NotFound;
        return result;
    }

    /// <summary>
    /// Can answer true without a target in the world: when nothing is found, a type that can be
    /// constructed leads to the build menu instead.
    /// </summary>
    private bool GuideMeToWorldObject(Key zoneType, Vector3 origin, bool mustBeUnderConstruction)
    {
        var found = FourPasses([zoneType], out var response);
        // Narrows the targets of the pass that answered, and response still names that pass. If
        // none is left, the build menu is tried.
        if (mustBeUnderConstruction)
            found = found.FindAll(target => IsUnderConstruction(target.Location.EntityId));
        if (found.Count == 0)
            return GuideMeToBuildMenu(zoneType);
        SetResult(found, origin, response);
        return true;
    }

    /// <summary>
    /// Takes the types as alternatives. With no target for any of them, the first type that can be
    /// constructed opens the build menu, and an empty list answers false.
    /// </summary>
    private bool GuideMeToWorldObject(IReadOnlyList<Key> zoneTypes, Vector3 origin)
    {
        var found = FourPasses(zoneTypes, out var response);
        if (found.Count == 0)
            return zoneTypes.Any(GuideMeToBuildMenu);
        SetResult(found, origin, response);
        return true;
    }

    /// <summary>
    /// Unlike the world object searches, this has no build menu fallback: no target means false.
    /// </summary>
    private bool GuideMeToResourceGroup(ZoneTypeNames.Group itemGroup, Vector3 origin)
    {
        var found = FourPasses(ZoneKeyLookUp.GetZoneTypes(itemGroup), out var response);
        if (found.Count == 0)
            return false;
        SetResult(found, origin, response);
        return true;
    }

    // Collected things come from the loot sources of the stages.
    private bool GuideMeToResource(Key zoneType, Vector3 origin, bool includeOtherStages)
    {
        // One entry for each available stage, with the collectable types there that drop the item.
        // The search is then for those sources, not for the item itself.
        var sources = new List<(EntityId Stage, List<Key> Types)>();
        foreach (var loot in Info.GameDesign!.StageLoots)
        {
            if (!IsStageAvailable(loot.StageId))
                continue;
            foreach (var item in loot.Items ?? [])
            {
                if (item.Item.ZoneType != zoneType)
                    continue;
                // Loots of one stage need not be adjacent in the design, so the stage's entry is
                // looked up and created at its first match. Entries keep the design's order, which
                // later decides between other stages.
                var index = sources.FindIndex(s => s.Stage == loot.StageId);
                if (index < 0)
                {
                    sources.Add((loot.StageId, []));
                    index = sources.Count - 1;
                }
                // The indexer returns a copy of the tuple, but Types is a reference to the same
                // list, so the addition is kept.
                sources[index].Types.Add(loot.CollectableType);
            }
        }
        if (sources.Count == 0)
            return false;
        var current = CurrentStage;
        var here = sources.FindIndex(s => s.Stage == current);
        if (here >= 0)
        {
            if (FindOnStage(sources[here], FindUnveiledWorldObjects) is { Count: > 0 } unveiled)
                return SetResult(unveiled, origin, GuidanceResponse.FoundInStage);
            if (FindOnStage(sources[here], FindHiddenWorldObjects) is { Count: > 0 } hidden)
                return SetResult(hidden, origin, GuidanceResponse.FoundInStageHidden);
            // The current stage has been tried both ways; left in the list it would be searched
            // again below and reported as outside.
            sources.RemoveAt(here);
        }
        if (!includeOtherStages)
            return false;
        // The first stage with a hit answers alone, so targets of different stages are not mixed.
        // Unveiled sources on any stage come before hidden ones: if the first stage has only
        // hidden sources and the second an unveiled one, the second is chosen.
        foreach (var source in sources)
            if (FindOnStage(source, FindUnveiledWorldObjects) is { Count: > 0 } unveiled)
                return SetResult(unveiled, origin, GuidanceResponse.FoundOutsideStage);
        foreach (var source in sources)
            if (FindOnStage(source, FindHiddenWorldObjects) is { Count: > 0 } hidden)
                return SetResult(hidden, origin, GuidanceResponse.FoundOutsideStageHidden);
        return false;
    }

    /// <summary>
    /// Passes the source's own stage as the filter with insideZone true, so results come from that
    /// stage only, even when the player is elsewhere.
    /// </summary>
    private static List<GuidanceLocationData> FindOnStage(
        (EntityId Stage, List<Key> Types) source,
        Finder find
    )
    {
        var result = new List<GuidanceLocationData>();
        foreach (var type in source.Types)
            find(type, result, source.Stage, true);
        return result;
    }

    // The buildings that turn other things into the type, such as the well that makes compost of crops.
    private List<Key> Converters(Key zoneType) =>
        [
            .. Info.GameDesign!.ConversionBuildings.Where(converter =>
                    converter.TargetResource.ZoneType == zoneType
                )
                .Select(converter => converter.ZoneType),
        ];

    /// <summary>
    /// Leads to a place that produces the good, or to the build menu if such a place can be
    /// constructed. No recipe, or one without locations, answers false.
    /// </summary>
    private bool GuideMeToGood(Key zoneType, Vector3 origin) =>
        Info.GameDesign!.Recipes.TryGet(zoneType) is { } recipe
        && GuideMeToWorldObject(recipe.ProductionLocations ?? [], origin);

    /// <summary>
    /// Goes from the feed's recipe to the good it produces, then to the animals that eat that good,
    /// and leads to the first feeding area that can be found or built.
    /// </summary>
    private bool GuideMeToAnimalFeed(Key zoneType, Vector3 origin)
    {
        if (Info.GameDesign!.Recipes.TryGet(zoneType) is not { } recipe)
            return false;
        foreach (var animal in Info.GameDesign.Animal)
            if (
                animal.Feed == recipe.ProducedGood
                && GuideMeToWorldObject(animal.FeedingArea, origin, false)
            )
                return true;
        return false;
    }

    private bool GuideMeToOrderWithReward(Key zoneType, Vector3 origin)
    {
        // A negative index means no order on the board pays this type.
        if (Info.Stage!.OrderBoard.GetOrderIndexWithItemTypeAsReward(zoneType) < 0)
            return false;
        // The search below is for the board, so the reward is recorded here as what was asked for.
        // If the board has to be built, GuideMeToBuildMenu replaces it with the board's type.
        State.SearchedObject = zoneType;
        return GuideMeToWorldObject(Key.Orderboard, origin, false);
    }

    private bool GuideMeToBuildMenu(Key zoneType)
    {
        if (!Info.GameDesign!.Constructions.Contains(zoneType))
            return false;
        // The request may have been for something the building makes; from here on the building
        // itself is the searched object, so LastSearch names what to build.
        State.SearchedObject = zoneType;
        // The target list is null, not empty, so readers of CurrentGuidance must allow for that.
        State.CurrentGuidance = new GuidanceResult(GuidanceResponse.FoundInBuildMenu, null);
        return true;
    }

    /// <summary>
    /// Does not check that the stage can be visited; the cloud edge and dynamite searches ask
    /// IsStageAvailable before calling it.
    /// </summary>
    private bool GuideMeToStage(EntityId stageId)
    {
        var config = Info.GameDesign!.StageConfigs.Get(stageId);
        // The target stands for the stage, not for an object: its entity id is invalid and its
        // position is the player's start there.
        var start = new ZoneLocationState
        {
            EntityId = EntityId.Invalid,
            StageId = stageId,
            X = config.PlayerStartX,
            Y = config.PlayerStartY,
        };
        State.CurrentGuidance = new GuidanceResult(
            GuidanceResponse.FoundInWoldMap,
            [new GuidanceLocationData(start, default)]
        );
        return true;
    }

    /// <summary>
    /// Always answers true: for an incomplete collection GuideMeToCollectionPieces ends at the
    /// collections when no piece can be led to, and a complete one goes there directly.
    /// </summary>
    private bool GuideMeToCollection(Key zoneType, Vector3 origin)
    {
        if (!Info.Player!.Collections.IsComplete(zoneType, Now))
            return GuideMeToResource(zoneType, origin, true)
                || GuideMeToCollectionPieces(zoneType, origin);
        State.SearchedObject = zoneType;
        State.CurrentGuidance = new GuidanceResult(GuidanceResponse.FoundInCollections, null);
        return true;
    }

    private bool GuideMeToEntity(EntityId entityId, Vector3 origin)
    {
        GuidanceLocationData target;
        bool unveiled;
        // Live data wins over the design, because the design describes the object only as it was
        // placed. An entity known to neither answers false.
        if (Info.Stage!.Location.HasData(entityId))
        {
            target = new GuidanceLocationData(
                Info.Stage.Location.GetLocationData(entityId),
                default
            );
            unveiled = true;
        }
        else if (Info.GameDesign!.StageObjects.TryGet(entityId) is { } stageObject)
        {
            target = Veiled(stageObject);
            unveiled = false;
        }
        else
            return false;
        return CreateGuidanceResult(
            [target],
            origin,
            target.Location.StageId == CurrentStage,
            unveiled
        );
    }

    // A building of the type being built, else one the design still places.
    private bool GuideMeToConstructionSite(Key zoneType, Vector3 origin)
    {
        var stage = Info.Stage!;
        var candidates = stage
            .Construction.Data.Where(site => stage.ZoneType.Get(site.EntityId) == zoneType)
            .Select(site => site.EntityId)
            .ToList();
        // The design is consulted only when no site of the type is in the construction data, and
        // only for objects without live data, so these targets are all veiled.
        if (candidates.Count == 0)
            candidates =
            [
                .. Info.GameDesign!.StageObjects.Where(o =>
                        StageObjectType(o.EntityId) == zoneType
                        && !stage.Location.HasData(o.EntityId)
                    )
                    .Select(o => o.EntityId),
            ];
        if (candidates.Count == 0)
            return false;
        var targets = new List<(GuidanceLocationData Target, bool Unveiled)>();
        foreach (var entity in candidates)
        {
            if (stage.Location.HasData(entity))
                targets.Add((new(stage.Location.GetLocationData(entity), default), true));
            else if (Info.GameDesign!.StageObjects.TryGet(entity) is { } stageObject)
                targets.Add((Veiled(stageObject), false));
        }
        // One response describes the whole list, so the list is cut until both flags hold for each
        // target left. With a veiled and an unveiled site on this stage, only the unveiled one
        // stays.
        var inStage = targets.Exists(t => t.Target.Location.StageId == CurrentStage);
        var anyUnveiled = targets.Exists(t => t.Unveiled);
        if (inStage)
            targets.RemoveAll(t => t.Target.Location.StageId != CurrentStage);
        if (anyUnveiled)
            targets.RemoveAll(t => !t.Unveiled);
        if (targets.Count == 0)
            return false;
        return CreateGuidanceResult(
            [.. targets.Select(t => t.Target)],
            origin,
            inStage,
            anyUnveiled
        );
    }

    private bool GuideMeToClearUnveilGroupTargets(UnveilGroupId group)
    {
        var stage = Info.Stage!;
        var entities = stage.UnveilInfo.GetGuidanceEntities(group);
        if (entities.Count == 0)
            return false;
        var targets = entities
            .Select(e => new GuidanceLocationData(stage.Location.GetLocationData(e), default))
            .ToList();
        // The group's configured stage decides between inside and outside, not the locations of
        // the single entities.
        var inStage = Info.GameDesign!.StageUnveilGroups.Get(group).StageId == CurrentStage;
        var origin = Origin();
        SortFoundObjects(targets, origin, inStage);
        State.CurrentGuidance = new GuidanceResult(
            inStage ? GuidanceResponse.FoundInStage : GuidanceResponse.FoundOutsideStage,
            targets
        );
        return true;
    }

    /// <summary>
    /// Builds the response from the two flags, for searches that don't go through FourPasses.
    /// </summary>
    private bool CreateGuidanceResult(
        List<GuidanceLocationData> targets,
        Vector3 origin,
        bool foundInStage,
        bool isUnveiled
    )
    {
        var response = foundInStage
            ? GuidanceResponse.FoundInStage
            : GuidanceResponse.FoundOutsideStage;
        // Relies on the enum's order: each hidden response must directly follow its unveiled one,
        // so that FoundInStage + 1 is FoundInStageHidden. Inserting a member between them would
        // break this.
        return SetResult(targets, origin, isUnveiled ? response : response + 1);
    }

    // Distances count only within the current stage.
    private bool SetResult(
        List<GuidanceLocationData> targets,
        Vector3 origin,
        GuidanceResponse response
    )
    {
        // Sorting comes before storing because readers take the first entry as the best one, as
        // TryGetWalkTarget does. For other stages only the unlock order applies, as their cells
        // can't be measured against the player's.
        SortFoundObjects(
            targets,
            origin,
            response is GuidanceResponse.FoundInStage or GuidanceResponse.FoundInStageHidden
        );
        State.CurrentGuidance = new GuidanceResult(response, targets);
        return true;
    }

    /// <summary>
    /// Sorts in place: unlocked entities first, then by distance if asked. List.Sort is not stable,
    /// so targets that compare equal may change places.
    /// </summary>
    private void SortFoundObjects(
        List<GuidanceLocationData> foundObjects,
        Vector3 origin,
        bool doDistanceSorting
    )
    {
        var unlocks = Info.Player!.Unlocks;
        // The ground plane is X and Z in the world, so the height in origin.Y plays no part.
        var cell = Info.Stage!.Location.GetCell(CurrentStage, origin.X, origin.Z);
        foundObjects.Sort(
            (a, b) =>
            {
                // b is compared with a, the reverse of the usual order, because false sorts before
                // true. With a locked and b unlocked the result is 1, which puts b first.
                var unlocked = unlocks
                    .IsEntityUnlocked(b.Location.EntityId)
                    .CompareTo(unlocks.IsEntityUnlocked(a.Location.EntityId));
                if (unlocked != 0 || !doDistanceSorting)
                    return unlocked;
                return GetDistanceSqrt(cell, a).CompareTo(GetDistanceSqrt(cell, b));
            }
        );
    }

    /// <summary>The squared distance in cells; no root is taken, since only the order matters.</summary>
    private static float GetDistanceSqrt(Cell cell, GuidanceLocationData target)
    {
        // From cell (2, 3) to a target at (5, 7), dx is 3 and dy is 4, which gives 25.
        var dy = target.Location.Y - cell.Y;
        var dx = target.Location.X - cell.X;
        return (dy * dy) + (dx * dx);
    }

    /// <summary>
    /// A stage counts only while it is unlocked and not completed. The finders apply this to the
    /// current stage too, so objects on a completed stage are not led to.
    /// </summary>
    private bool IsStageAvailable(EntityId stageId) =>
        Info.Player!.Unlocks.IsEntityUnlocked(stageId)
        && !Info.Player.Stage.IsCompleted(stageId, Now);

    /// <summary>
    /// Validity is tested first, so an invalid id answers false without a lookup.
    /// </summary>
    private bool IsUnderConstruction(EntityId entityId) =>
        entityId.IsValid && Info.Stage!.Construction.IsUnderConstruction(entityId);

    /// <summary>
    /// Reads the type from the design, which also covers entities the stage has no data for.
    /// EntityType checks that the design has an entry before it calls this.
    /// </summary>
    private Key StageObjectType(EntityId entityId) =>
        Info.GameDesign!.ZoneTypes.Get(entityId).ZoneType;

    // An entity still under the fog is known only from the stage's design.
    private Key EntityType(EntityId entityId) =>
        Info.Stage!.Location.HasData(entityId) ? Info.Stage.ZoneType.Get(entityId)
        : Info.GameDesign!.ZoneTypes.Contains(entityId) ? StageObjectType(entityId)
        : Key.None;

    /// <summary>
    /// Gives a design placement the same shape as a live location, so sorting and results treat
    /// both alike. It adds nothing to the stage: TryGetWalkTarget still refuses the target until
    /// the stage has location data for it.
    /// </summary>
    private static GuidanceLocationData Veiled(ZoneWorldObjectConfig stageObject) =>
        new(
            new ZoneLocationState
            {
                EntityId = stageObject.EntityId,
                StageId = stageObject.StageId,
                X = stageObject.X,
                Y = stageObject.Y,
            },
            default
        );

    private EntityId CurrentStage => Info.Stage!.Location.CurrentStage;

    /// <summary>
    /// A missing clock throws instead of giving a default time, with which the completion checks
    /// and item amounts would be judged at the wrong moment.
    /// </summary>
    private DateTime Now =>
        TimeService?.GetDateTimeNow()
        ?? throw new InvalidOperationException("The guidance has no clock");

    // Where the player stands when the request comes; the stage's start when no character is there yet.
    private Vector3 Origin()
    {
        if (GameWorldReferenceService?.PlayerCharacter is { } player)
            return player.Transform.Position;
        var start = Info.Stage!.Location.GetStartPosition(CurrentStage);
        return new Vector3(start.X, start.Y, start.Z);
    }
}
