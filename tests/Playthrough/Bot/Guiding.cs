using Brindor.Engine.UI;
using Brindor.Game.Guidance;
using Brindor.Game.Localization.Components;
using Brindor.Game.Quests;
using Brindor.Game.Settings;
using Brindor.Game.UI.Tooltips;
using Brindor.Game.UI.Views;
using Brindor.Game.WorldObjects.Construction;
using Brindor.Playthrough.Driver;
using Brindor.Playthrough.Travel;
using Brindor.ZoneSimulation.Ids;
using Brindor.ZoneSimulation.Quests.CompleteConditions;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Playthrough.Bot;

/// <summary>
/// Asks the game first, as a newcomer does: for each open goal it opens the quest's card and presses the goal's Go,
/// then follows what that leads to (the map to the marked place, a construction site's way there) and checks that
/// a marked object is one the goal counts. A Go that leads nowhere fails, naming the quest and goal.
/// </summary>
internal sealed class Guiding(HeadlessPlayer player, Func<IEnumerable<GameUiView>> screens)
{
    // Frames for the game to answer a press before the player looks.
    private const int AnswerFrames = 30;

    // The longest a player waits for Go to show where it leads, about four seconds.
    private const int GuidanceFrames = 120;

    // The quest log, a tooltip over it and a screen Go opened: a player backs out of each with Escape.
    private const int MostScreens = 6;

    // Enough turns of the wheel to reach the last of the log's cards.
    private const int MostNotches = 30;

    private readonly HashSet<EntityId> _asked = [];

    /// <summary>The first open goal whose Go has not been pressed yet.</summary>
    public Goal? Unasked(IReadOnlyList<Goal> open) =>
        open.FirstOrDefault(g => !_asked.Contains(g.Id));

    /// <summary>Presses the goal's Go and follows it; answers what it led to, for the diary.</summary>
    /// <exception cref="PlaythroughException">Go is missing, or leads to nothing, or marks what the goal does not count.</exception>
    public string Ask(Goal goal)
    {
        _asked.Add(goal.Id);
        var main = player.Game.Main;
        var before = screens().ToHashSet();
        RectTransform go;
        try
        {
            go = GoButton(goal);
        }
        catch (PlaythroughException failed)
        {
            throw Nowhere(
                goal,
                $"its card could not be opened: {failed.Message} The log shows the details of {HeadlessPlayer.Shown<QuestDetailsView>()?.Shown?.QuestId.ToString() ?? "no quest"}"
            );
        }
        var markedBefore = Marked(main);
        player.Tap(go);
        // A marker stands a few seconds of the real clock, and in a slow window it may be gone by the time the
        // view has glided to it, or the island's own marker on a ready site may have followed it: the bot notes
        // what Go marked first, as it shows, and looks at what Go led to once the glide began.
        List<EntityId> seen = [];
        IReadOnlyList<GuidanceLocationData> seenTargets = [];
        for (var frame = 0; frame < GuidanceFrames; frame++)
        {
            if (
                seen.Count == 0
                && Marked(main) is { Count: > 0 } shown
                && !shown.SequenceEqual(markedBefore)
            )
                (seen, seenTargets) = (
                    shown,
                    main.DeepLinkGuidanceService.CurrentGuidance.TargetLocations ?? []
                );
            if (frame >= AnswerFrames && (seen.Count > 0 || Answered(main, before)))
                break;
            player.Step();
        }

        if (Sailing.Map() is { } map)
            return FollowMap(goal, map);
        if (
            HeadlessPlayer.Shown<GuidanceConstructionTooltipView>() is
            { EnterStageButton: { } enter }
        )
        {
            var from = Sailing.CurrentStage(player);
            player.Tap(enter.SceneObject.GetRect());
            // The start's playable signal does not fire again on a trip: the new stage showing is the arrival.
            player.WaitUntil(
                () => Sailing.CurrentStage(player) != from,
                "the trip to the construction site"
            );
            player.WaitUntilShown(Sailing.CurrentStage(player));
            return $"the construction site on {Sailing.CurrentStage(player)}";
        }
        if (
            HeadlessPlayer.Shown<Game.Tutorial.Highlights.TutorialHighlightView>() is
            { Target: { } pointed }
        )
            return PointedAt(goal, pointed);
        if (HeadlessPlayer.Shown<GenericGuidanceTooltipView>() is { } words)
        {
            if (!IsSaidOnly(goal))
                throw Nowhere(
                    goal,
                    $"Go answered in words alone (\"{Said(goal, words)}\"), where the game has a place to lead"
                );
            var said = Said(goal, words);
            BackOut();
            return $"words: \"{said}\"";
        }
        var guidance = main.DeepLinkGuidanceService.CurrentGuidance;
        var targets = guidance.TargetLocations ?? [];
        var marked = Marked(main);
        if (seen.Count > 0)
            (marked, targets) = (seen, seenTargets);
        if (marked.Count > 0)
        {
            CheckCounted(goal, targets);
            CheckLedWhereSaid(goal, targets);
            player.WaitUntil(
                () => player.GameCamera?.IsCurrentlyMovingToTarget() != true,
                "the view to come to rest on the marked object"
            );
            // A screen open beside the marker would cover the island the bot plays on next.
            BackOut();
            return $"a marker on {string.Join(", ", marked)}";
        }
        var opened = screens()
            .Except(before)
            .Where(view => view is not QuestsView and not TooltipView)
            .Select(view => view.SceneObject.Name)
            .ToList();
        if (opened.Count > 0)
        {
            if (ScreenFor(goal) is { } wanted && !opened.Contains(wanted))
                throw Nowhere(
                    goal,
                    $"Go opened {string.Join(", ", opened)}, where the goal is done on {wanted}"
                );
            BackOut();
            return $"the screen {string.Join(", ", opened)}";
        }
        throw Nowhere(goal, $"Go led nowhere (the guidance answered {guidance.Response})");
    }

    // Whether Go has led somewhere a player sees: the map, a tooltip, a pointer, a marker or a screen.
    private bool Answered(Game.Composition.MainInstaller main, HashSet<GameUiView> before) =>
        Sailing.Map() is not null
        || HeadlessPlayer.Shown<GuidanceConstructionTooltipView>() is not null
        || HeadlessPlayer.Shown<Game.Tutorial.Highlights.TutorialHighlightView>()
            is { Target: not null }
        || HeadlessPlayer.Shown<GenericGuidanceTooltipView>() is not null
        || Marked(main).Count > 0
        || screens().Except(before).Any(view => view is not QuestsView and not TooltipView);

    // The targets of the guidance in hand that carry its marker.
    private static List<EntityId> Marked(Game.Composition.MainInstaller main) =>
        [
            .. (main.DeepLinkGuidanceService.CurrentGuidance.TargetLocations ?? [])
                .Select(t => t.Location.EntityId)
                .Where(main.UiHighlightService.IsHighlighted),
        ];

    private RectTransform GoButton(Goal goal)
    {
        player.Tap(player.Find("QuestsButton"));
        // The log may open on the card it showed last: a player goes back to the list from another quest's.
        player.Step(AnswerFrames);
        if (
            HeadlessPlayer.Shown<QuestDetailsView>()
                is { Shown.QuestId: var open, BackButton: { } back }
            && open != goal.Quest
        )
            player.Tap(back.SceneObject.GetRect());
        var card = player.Await(
            () => Finding.QuestCard(goal.Quest),
            $"the card of the quest \"{goal.QuestName}\" in the log"
        );
        if (HeadlessPlayer.Shown<QuestDetailsView>()?.Shown?.QuestId != goal.Quest)
        {
            ScrollTo(card);
            player.Tap(card);
        }
        var details = player.Await(
            () =>
                HeadlessPlayer.Shown<QuestDetailsView>() is { Shown.QuestId: var shown } view
                && shown == goal.Quest
                    ? view
                    : null,
            $"the details of the quest \"{goal.QuestName}\""
        );
        var row = details
            .Shown!.Conditions.Select((condition, index) => (condition, index))
            .FirstOrDefault(c => c.condition.ConditionId == goal.Id);
        if (row.condition is null || row.index >= details.Objectives.Length)
            throw Nowhere(goal, "its card shows no row for it");
        var button = details.Objectives[row.index].GuidanceButton;
        if (button is not { SceneObject.ActiveInHierarchy: true })
            throw Nowhere(goal, "its row offers no Go");
        return button.SceneObject.GetRect();
    }

    // A card below or above the log's window is scrolled to with the wheel, a notch at a time.
    private void ScrollTo(RectTransform card)
    {
        if (Finding.Shown<QuestOverviewView>()?.ScrollRect?.Viewport is not { } viewport)
            return;
        var middle = HeadlessPlayer.ScreenRectOf(viewport).Center;
        float Off() => MathF.Abs(HeadlessPlayer.ScreenRectOf(card).Center.Y - middle.Y);
        foreach (var direction in new[] { -1, 1 })
            for (var notch = 0; notch < MostNotches && !HeadlessPlayer.TakesTaps(card); notch++)
            {
                var before = Off();
                player.Wheel(middle, direction);
                player.Step(AnswerFrames);
                if (Off() >= before)
                    break;
            }
    }

    // The map shows where Go leads: a player taps the marked place and sails there.
    private string FollowMap(Goal goal, Game.WorldMap.WorldMapScreenView map)
    {
        var here = Sailing.CurrentStage(player);
        var guided = map
            .Locations.Where(l => l.GuidanceIndicator?.ActiveInHierarchy == true)
            .Select(l => l.StageId)
            .ToList();
        if (guided.Count == 0)
            throw Nowhere(goal, "Go opened the map, which marks no place");
        if (guided.Contains(here))
        {
            BackOut();
            return $"the map, marking {here} where the player is";
        }
        var stage = guided[0];
        if (!player.Game.Main.ZoneInfoService.Player!.Unlocks.IsEntityUnlocked(stage))
            throw Nowhere(goal, $"Go opened the map on {stage}, which is still locked");
        player.Tap(Sailing.Location(stage));
        player.WaitUntilShown(stage);
        // On arrival the guidance goes on: a build menu it opens is looked at and put away, the bot places alone.
        player.Step(AnswerFrames);
        var opened = screens().Where(IsBackedOutOf).Select(view => view.SceneObject.Name).ToList();
        BackOut();
        return $"the map, and a trip to {stage}"
            + (opened.Count == 0 ? "" : $", which opened {string.Join(", ", opened)}");
    }

    // Gems come from levels, quests, the boat and the shop alike: no one place earns them, so they are told in words.
    private static bool IsSaidOnly(Goal goal) =>
        goal.Condition is ResourceCollectedCondition { Resource: Key.HardCurrency };

    // The screen a goal done on a screen opens: a skill in a friend's tree, coins at the market.
    private static string? ScreenFor(Goal goal) =>
        goal.Condition switch
        {
            ActionPerformedCondition { Action: Key.QuestActionSkillUnlocked } => "Friends",
            ResourceCollectedCondition { Resource: Key.SoftCurrency } => "MarketScreen",
            PlayerHasCondition { Item: Key.SoftCurrency } => "MarketScreen",
            _ => null,
        };

    // What the goal's hint sends the player to must be what Go marks: a wish is pinned on the board, and a thing one
    // boat trip pays is earned at the boat, not from a trader on another island.
    private void CheckLedWhereSaid(Goal goal, IReadOnlyList<GuidanceLocationData> targets)
    {
        var wanted = goal.Condition switch
        {
            ActionPerformedCondition { Action: Key.QuestActionFriendshipOrderAdded } =>
                Key.Orderboard,
            ResourceCollectedCondition collect
                when BoatTripPays(collect.Resource) >= collect.Amount => Key.Boat,
            _ => Key.None,
        };
        if (wanted == Key.None)
            return;
        var stage = player.Game.Main.ZoneInfoService.Stage!;
        var types = targets
            .Select(t => t.Location.EntityId)
            .Select(e => stage.ZoneType.Exists(e) ? stage.ZoneType.Get(e) : Key.None)
            .ToList();
        if (!types.Contains(wanted))
            throw Nowhere(
                goal,
                $"Go marked {string.Join(", ", types)}, where the hint sends the player to the {wanted}"
            );
    }

    private int BoatTripPays(Key reward) =>
        player
            .Game.Main.ZoneInfoService.GameDesign!.ZoneBoatConfig.ScriptedOrdersByLevel.SelectMany(
                level => level.Orders
            )
            .Select(order =>
                order
                    .Requests.SelectMany(crate => crate.Rewards)
                    .Concat(order.TierRewards.SelectMany(tier => tier.Rewards))
                    .Where(r => r.ZoneType == reward)
                    .Sum(r => r.Value)
            )
            .DefaultIfEmpty(0)
            .Max();

    // The hand points at a control on the HUD: only the dynamite's is one a goal asks for.
    private static string PointedAt(Goal goal, Engine.Scenes.Transform pointed)
    {
        if (
            goal.Condition is not ActionPerformedCondition { Action: Key.QuestActionUseDynamite }
            || pointed.SceneObject.GetComponent<Game.UI.Hud.UiStaticReferenceComponent>()
                is not { ZoneType: Key.UIDynamiteButton }
            || !HeadlessPlayer.TakesTaps(pointed.SceneObject.GetRect())
        )
            throw Nowhere(goal, $"Go pointed the hand at {pointed.SceneObject.Name}");
        return "the hand on the HUD's dynamite";
    }

    // Where no button can lead, the game says in words where to go: they must be there to read.
    private static string Said(Goal goal, GenericGuidanceTooltipView words)
    {
        var lines = new[] { words.Headline, words.Description }
            .Select(Text)
            .Where(text => text.Length > 0)
            .ToList();
        if (
            lines.Count < 2
            || lines.Exists(line => line.Contains(".name") || line.Contains(".hint"))
        )
            throw Nowhere(
                goal,
                $"Go found nothing and its words say no more than \"{string.Join(" / ", lines)}\""
            );
        return string.Join(" / ", lines);
    }

    private static string Text(LocalizedText? text) =>
        text?.SceneObject.GetComponent<Label>()?.Text ?? "";

    // A marked object that the goal would not count leads the player astray.
    private void CheckCounted(Goal goal, IReadOnlyList<GuidanceLocationData> targets)
    {
        if (goal.Condition is not ActionPerformedCondition action)
            return;
        var stage = player.Game.Main.ZoneInfoService.Stage!;
        foreach (var target in targets)
        {
            var entity = target.Location.EntityId;
            if (action.StageId.IsValid && target.Location.StageId != action.StageId)
                throw Nowhere(
                    goal,
                    $"Go marked {entity} on {target.Location.StageId}, but the goal counts only {action.StageId}"
                );
            if (action.EntityId.IsValid && entity.Id != action.EntityId.Id)
                throw Nowhere(
                    goal,
                    $"Go marked {entity}, but the goal counts only {action.EntityId.Id}"
                );
            if (
                !action.EntityId.IsValid
                && action.Item != ZoneSimulation.Catalogue.ZoneTypeNames.Key.None
                && stage.ZoneType.Exists(entity)
                && stage.ZoneType.Get(entity) is var type
                && type != action.Item
                && IsClearing(action)
            )
                throw Nowhere(
                    goal,
                    $"Go marked the {type} {entity}, but the goal counts only {action.Item}"
                );
            if (stage.ZoneType.Exists(entity) && !Serves(action, stage.ZoneType.Get(entity)))
                throw Nowhere(
                    goal,
                    $"Go marked the {stage.ZoneType.Get(entity)} {entity}, where the goal cannot be done"
                );
        }
    }

    // A goal done at a kind of object, not a named one: spending energy on what costs it, starting what grows the thing.
    private bool Serves(ActionPerformedCondition action, Key type)
    {
        var design = player.Game.Main.ZoneInfoService.GameDesign!;
        return action.Action switch
        {
            Key.QuestActionEnergyInvested => design.StageLoots.Any(loot =>
                loot.CollectableType == type
                && (loot.Items ?? []).Any(item =>
                    item.IsPrimaryLoot
                    && design.EnergyCost.TryGet(item.Item.ZoneType) is { Cost: > 0 }
                )
            ),
            Key.QuestActionResourceFactoryStarted => design.Recipes.TryGet(action.Item)
                is { ProductionLocations: { } makers }
                && makers.Contains(type),
            _ => true,
        };
    }

    private static bool IsClearing(ActionPerformedCondition action) =>
        action.Action
            is ZoneSimulation.Catalogue.ZoneTypeNames.Key.QuestActionClearItem
                or ZoneSimulation.Catalogue.ZoneTypeNames.Key.QuestActionCompleteEncounter;

    // Escape closes the top screen; over the island with nothing open it would ask to quit, which is put away too.
    private void BackOut()
    {
        for (var back = 0; back < MostScreens; back++)
        {
            if (HeadlessPlayer.Shown<ExitGameView>() is null && !screens().Any(IsBackedOutOf))
                return;
            player.Press(Engine.Desktop.Input.Key.Escape);
            player.Step(AnswerFrames);
        }
    }

    // What a player backs out of: the log, what Go opened, a tooltip; a notice or a flying good goes by itself.
    private static bool IsBackedOutOf(GameUiView view) =>
        view
            is QuestsView
                or TooltipView
                or Game.Modes.BuildMenu.MarketScreenView
                or Game.Market.MarketScreenView
                or Game.Friendship.FriendshipOverviewScreen
                or Game.Collections.CollectionsView
                or Game.Survey.SurveyScreenView
                or Game.WorldMap.WorldMapScreenView;

    private static PlaythroughException Nowhere(Goal goal, string why) =>
        new($"For {goal}: {why}.");
}
