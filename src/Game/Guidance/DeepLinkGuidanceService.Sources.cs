using System.Numerics;
using Brindor.Game.Guidance.Highlight;
using Brindor.Game.Hud;
using Brindor.Game.Quests;
using Brindor.Game.UI.Hud;
using Brindor.Modules.Services.TimedTasks;
using Brindor.Modules.StateCharts.Factory;
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Config.Stages;
using Brindor.ZoneSimulation.Ids;
using Brindor.ZoneSimulation.Quests.CompleteConditions;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Game.Guidance;

// Goals that name no object of their own still have one a player would want pointed at: the cloud's edge, what
// costs energy, the building that grows a thing, the boat or trader who pays it, a collection's missing piece,
// the dynamite.
public sealed partial class DeepLinkGuidanceService
{
    private static readonly UiReferenceKey DynamiteButton = new(
        Key.UIDynamiteButton,
        default,
        Key.None,
        ZoneTypeNames.Group.None
    );

    /// <summary>Where the HUD's dynamite button is found, to point at it.</summary>
    [field: Inject]
    public IUiReferenceService UiReferenceService { get; } = null!;

    // What borders the cloud on the goal's stage: clearing it opens the land behind.
    private bool GuideMeToCloudEdge(EntityId stageId, Vector3 origin)
    {
        var stage = Info.Stage!;
        if (stageId.IsValid && stageId != CurrentStage)
            return IsStageAvailable(stageId) && GuideMeToStage(stageId);
        var edge = new HashSet<EntityId>();
        foreach (var group in Info.GameDesign!.StageUnveilGroups)
        {
            if (
                group.StageId != CurrentStage
                || group.Flags.IsSet(ZoneStageUnveilGroupFlags.ContainsBlocker)
                || stage.UnveilInfo.IsGroupUnveiled(group.Id)
            )
                continue;
            edge.UnionWith(stage.UnveilInfo.GetGuidanceEntities(group.Id));
        }
        var targets = edge.Where(stage.Location.HasData)
            .Select(e => new GuidanceLocationData(stage.Location.GetLocationData(e), default))
            .ToList();
        return targets.Count > 0 && SetResult(targets, origin, GuidanceResponse.FoundInStage);
    }

    // Every object whose primary loot costs energy spends it when cleared.
    private bool GuideMeToEnergySpend(Vector3 origin)
    {
        var design = Info.GameDesign!;
        var costly = design
            .StageLoots.Where(loot =>
                (loot.Items ?? []).Any(item =>
                    item.IsPrimaryLoot
                    && design.EnergyCost.TryGet(item.Item.ZoneType) is { Cost: > 0 }
                )
            )
            .Select(loot => loot.CollectableType)
            .Distinct()
            .ToList();
        var found = FourPasses(costly, out var response);
        return found.Count > 0 && SetResult(found, origin, response);
    }

    // A thing dropped by what a building grows, such as the honey of the comb the hive grows: the building leads.
    private bool GuideMeToGrower(Key zoneType, Vector3 origin) =>
        Info.GameDesign!.StageLoots.Where(loot =>
                IsStageAvailable(loot.StageId)
                && (loot.Items ?? []).Any(item => item.Item.ZoneType == zoneType)
            )
            .Select(loot => loot.CollectableType)
            .Distinct()
            .Any(grown => GuideMeToGood(grown, origin));

    // The boat and the traders pay for what they are brought. One boat trip that pays the whole amount is the way
    // at hand; a larger amount comes quicker from a trader's round, and the boat's trips are left when none pays.
    private bool GuideMeToPayer(Key zoneType, int amount, Vector3 origin)
    {
        var trip = BoatTripPays(zoneType);
        return trip >= amount && GuideMeToBoat(origin)
            || GuideMeToTrader(zoneType, origin)
            || trip > 0 && GuideMeToBoat(origin);
    }

    // The most of a thing one trip pays: its crates' rewards and the tiers they reach.
    private int BoatTripPays(Key zoneType) =>
        (Info.GameDesign!.ZoneBoatConfig.ScriptedOrdersByLevel ?? [])
            .SelectMany(level => level.Orders ?? [])
            .Select(order =>
                (order.Requests ?? [])
                    .SelectMany(crate => crate.Rewards ?? [])
                    .Concat((order.TierRewards ?? []).SelectMany(tier => tier.Rewards ?? []))
                    .Where(reward => reward.ZoneType == zoneType)
                    .Sum(reward => reward.Value)
            )
            .DefaultIfEmpty(0)
            .Max();

    private bool GuideMeToBoat(Vector3 origin)
    {
        State.SearchedObject = Key.Boat;
        var found = FourPasses([Key.Boat], out var response);
        return found.Count > 0 && SetResult(found, origin, response);
    }

    private bool GuideMeToTrader(Key zoneType, Vector3 origin)
    {
        var traders = Info.GameDesign!.TraderConfig.Where(trader =>
                (trader.CompletionRewards ?? []).Exists(r => r.ZoneType == zoneType)
                || (trader.Requests ?? []).Exists(request =>
                    (request.RewardsPerItem ?? []).Exists(r => r.ZoneType == zoneType)
                )
            )
            .Select(trader => trader.TraderName)
            .ToList();
        if (traders.Count == 0)
            return false;
        var found = FourPasses(traders, out var response);
        return found.Count > 0 && SetResult(found, origin, response);
    }

    // A collection not yet whole leads to where a missing piece is found; with none to be found, to the collections.
    private bool GuideMeToCollectionPieces(Key collection, Vector3 origin)
    {
        var items = Info.Player!.Items;
        var now = Now;
        var missing = Info.GameDesign!.Collections.TryGet(collection)
            ?.RequiredResource?.Where(piece => items.GetAmount(piece, now) == 0);
        var pieces = missing?.ToList() ?? [];
        foreach (var piece in pieces)
            if (GuideMeToResource(piece, origin, true))
            {
                State.SearchedObject = piece;
                return true;
            }
        foreach (var piece in pieces)
            if (GuideMeToQuestBringing(piece, origin))
                return true;
        State.SearchedObject = collection;
        State.CurrentGuidance = new GuidanceResult(GuidanceResponse.FoundInCollections, null);
        return true;
    }

    // A piece whose source the story still keeps out of the world comes with the open quest that brings that source:
    // Go leads to what that quest asks, such as the wolves that guard the totem.
    private bool GuideMeToQuestBringing(Key piece, Vector3 origin)
    {
        var design = Info.GameDesign!;
        var quests = Info.Player!.QuestsInfo;
        var location = Info.Stage!.Location;
        foreach (var quest in QuestModels.GetAllActiveQuests(quests))
        {
            if (!design.QuestUnveils.Contains(quest.QuestId))
                continue;
            var brings = design
                .QuestUnveils.Get(quest.QuestId)
                .Exists(unveil =>
                    !location.HasData(unveil.EntityId)
                    && design.StageObjects.TryGet(unveil.EntityId) is { } source
                    && Drops(source.StageId, StageObjectType(unveil.EntityId), piece)
                );
            if (!brings)
                continue;
            foreach (var goal in quest.Conditions)
                if (
                    !quests.IsQuestGoalComplete(goal.ConditionId)
                    && GuideMeToQuestCondition(quest.QuestId, goal, origin)
                )
                    return true;
        }
        return false;
    }

    private bool Drops(EntityId stage, Key source, Key piece) =>
        Info.GameDesign!.StageLoots.Any(loot =>
            loot.StageId == stage
            && loot.CollectableType == source
            && (loot.Items ?? []).Any(item => item.Item.ZoneType == piece)
        );

    // With sticks in store on the goal's stage the HUD's dynamite button is what to press; else where sticks lie.
    private bool IsDynamiteAtHand(EntityId questId, CompletionCondition goal)
    {
        if (goal.ZoneType != Key.QuestActionUseDynamite)
            return false;
        var action = Info.Player!.QuestsInfo.GetActionPerformedConditions(questId)
            .FirstOrDefault(c => c.ConditionId == goal.ConditionId);
        return (!action.StageId.IsValid || action.StageId == CurrentStage)
            && Info.Player.Items.GetAmount(Key.DynamiteRegular, Now) > 0
            && UiReferenceService?.GetUiReference(DynamiteButton) is { ActiveInHierarchy: true };
    }

    private bool GuideMeToDynamite(ActionPerformedCondition action, Vector3 origin)
    {
        State.SearchedObject = Key.DynamiteRegular;
        if (GuideMeToResource(Key.DynamiteRegular, origin, true))
            return true;
        return action.StageId.IsValid
            && action.StageId != CurrentStage
            && IsStageAvailable(action.StageId)
            && GuideMeToStage(action.StageId);
    }

    // The hand points at the button until it is pressed or the guidance's time is up.
    private bool PointAtDynamite()
    {
        if (
            UiReferenceService?.GetUiReference(DynamiteButton) is not { } button
            || UIHighlightService is not { } highlights
        )
            return false;
        highlights.ShowTapIndicatorOnElement(
            button.Transform,
            Vector2.Zero,
            false,
            false,
            0,
            true,
            TutorialUiHighlightType.Hand
        );
        State.HandOnDynamite = true;
        if (State.HandTimeout.IsValid)
            State.HandTimeout = TimedTaskService?.Removed(State.HandTimeout) ?? State.HandTimeout;
        State.HandTimeout =
            TimedTaskService?.AddTask(GuidanceTimeout, TakeHandOffDynamite) ?? default;
        return true;
    }

    private void OnDynamitePressed(DynamiteHudClickedEvent pressed) => TakeHandOffDynamite();

    private void TakeHandOffDynamite()
    {
        if (!State.HandOnDynamite)
            return;
        State.HandOnDynamite = false;
        if (State.HandTimeout.IsValid)
            State.HandTimeout = TimedTaskService?.Removed(State.HandTimeout) ?? State.HandTimeout;
        UIHighlightService?.HideTapIndicator();
    }
}
