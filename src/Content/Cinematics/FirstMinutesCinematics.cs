using Brindor.Design.Shipped.Quests;
using Brindor.Design.Shipped.Stages;
using Brindor.Engine.Timeline;
using Brindor.Game.AppShell.Loading;
using Brindor.Game.Characters.Npc;
using Brindor.Game.Tutorial.Checkpoints;
using Brindor.Game.Tutorial.Conditions;
using Brindor.Game.UI.Catalogue;
using Brindor.ZoneSimulation.Data;
using Brindor.ZoneSimulation.Ids;
using Brindor.ZoneSimulation.State;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Content.Cinematics;

/// <summary>
/// The tutorial's parts after the arrival, each a short timeline played while its quest is open: the wheat sown,
/// harvested and handed in, then a loaf from the bakery. Progress inside one is not kept, so after a quit it plays
/// again from its start, and every step that waits for something done once also ends when the island shows it done.
/// </summary>
internal static class FirstMinutesCinematics
{
    // Wheat a harvested field brings in: more than this in store means the wheat is in.
    private const int WheatBeforeHarvest = 2;

    /// <summary>The wheat: a field tapped, the seed dragged over it; ripe, the scythe; then the reward claimed.</summary>
    public static TimelineAsset FirstHarvest(UiDefinitions screens)
    {
        var script = new TimelineScript("First harvest", screens.TypeOf(NpcScreens.Dialog));
        var step = Begin(script, screens);
        step = SowAndHarvest(script, step, screens);
        step = Claim(script, step, screens, Story.FirstHarvest, CinematicTexts.HarvestDone);
        script.Free(++step);
        return script.Timeline;
    }

    /// <summary>The bakery: the bread dragged onto its slot, the screen closed, the baked loaf taken.</summary>
    public static TimelineAsset FreshBread(UiDefinitions screens)
    {
        var script = new TimelineScript("Fresh bread", screens.TypeOf(NpcScreens.Dialog));
        var step = Begin(script, screens);
        step = Bake(script, step, screens);
        script.Free(++step);
        return script.Timeline;
    }

    /// <summary>Nothing may be pressed until the island shows; the step it halts on.</summary>
    public static int Begin(TimelineScript script, UiDefinitions screens)
    {
        const int step = 0;
        script.LockAll(step);
        script.Checkpoint(
            step,
            "island shown",
            [
                new UIIsCurrentlyOpenClosedCondition
                {
                    Window = screens.TypeOf(LoadingScreens.Loading),
                    Open = false,
                },
            ]
        );
        return step;
    }

    /// <summary>The quest log, then the quest's claim button; the quest handed in ends both steps.</summary>
    public static int Claim(
        TimelineScript script,
        int step,
        UiDefinitions screens,
        EntityId quest,
        string hint
    )
    {
        var done = new QuestCompleteCondition { QuestId = new(quest) };
        script.AllowOnly(++step, [TimelineScript.Element(Key.UIQuestsButton)], []);
        script.Hand(step, TimelineScript.Element(Key.UIQuestsButton), 2);
        script.Hint(step, hint);
        script.Checkpoint(
            ++step,
            $"quests opened for {quest}",
            [
                new UIOpenedCondition
                {
                    WindowToBeOpened = screens.TypeOf(Game.Quests.QuestScreens.Log),
                },
            ],
            [
                new UIIsCurrentlyOpenClosedCondition
                {
                    Window = screens.TypeOf(Game.Quests.QuestScreens.Log),
                    Open = true,
                },
            ],
            [done]
        );
        var claim = TimelineScript.Element(Key.UIClaimButton, quest);
        script.AllowOnly(++step, [claim], []);
        script.Hand(step, claim, 2);
        // The quest log covers the island: the hand on the claim button says it all.
        script.NoHint(step);
        script.Checkpoint(++step, $"reward claimed for {quest}", [done]);
        return step;
    }

    /// <summary>A field tapped, the seed dragged over it; then, ripe, the scythe dragged over it.</summary>
    private static int SowAndHarvest(TimelineScript script, int step, UiDefinitions screens)
    {
        var fields = new ZoneTypeEntityTouple(Key.FarmPlot);
        var seed = TimelineScript.Card(Key.Wheat);
        var scythe = TimelineScript.Element(Key.UIHarvestTool);
        var panel = new UIOpenedCondition
        {
            WindowToBeOpened = screens.TypeOf(Game.Farming.Screens.FarmingScreens.ActionPanel),
        };
        BaseCompleteCondition[] sown = [new FarmplotsSownCondition()];
        BaseCompleteCondition[] ripe = [new FarmplotsSownCondition { ReadyForConsumption = true }];
        BaseCompleteCondition[] harvested = [OwnsMoreThan(Key.Wheat, WheatBeforeHarvest)];
        BaseCompleteCondition[] handedIn =
        [
            new QuestCompleteCondition { QuestId = new(Story.FirstHarvest) },
        ];

        script.AllowOnly(++step, [seed], [fields]);
        script.MarkField(step, ripe: false, 2);
        script.Hint(step, CinematicTexts.TapField);
        // After a quit the wheat in store tells that all of this is done.
        script.Checkpoint(++step, "field opened", [panel], sown, harvested, handedIn);
        script.DragFrom(++step, seed, 2);
        script.MarkField(step, ripe: false, 2);
        script.Hint(step, CinematicTexts.DragSeed);
        script.Checkpoint(++step, "wheat sown", sown, harvested, handedIn);

        script.AllowOnly(++step, [], []);
        script.Hint(step, CinematicTexts.WheatGrows);
        script.Checkpoint(++step, "wheat ripe", ripe, harvested, handedIn);

        script.AllowOnly(++step, [scythe], [fields]);
        script.MarkField(step, ripe: true, 2);
        script.Hint(step, CinematicTexts.TapRipe);
        script.Checkpoint(
            ++step,
            "ripe field opened",
            [
                new UIOpenedCondition
                {
                    WindowToBeOpened = screens.TypeOf(
                        Game.Farming.Screens.FarmingScreens.ActionPanel
                    ),
                },
            ],
            harvested,
            handedIn
        );
        script.DragFrom(++step, scythe, 2);
        script.MarkField(step, ripe: true, 2);
        script.Hint(step, CinematicTexts.DragScythe);
        script.Checkpoint(++step, "wheat harvested", harvested, handedIn);
        return step;
    }

    /// <summary>The bakery tapped, the bread dragged onto its slot, and the loaf taken once it is baked.</summary>
    private static int Bake(TimelineScript script, int step, UiDefinitions screens)
    {
        var bakery = new ZoneTypeEntityTouple(Key.Bakery);
        var bread = TimelineScript.Card(Key.Bread);
        var slot = TimelineScript.Element(Key.UIProductionSlot);
        BaseCompleteCondition[] loaf = [OwnsMoreThan(Key.Bread, 0)];
        BaseCompleteCondition[] baking =
        [
            new BuildingProducesCondition { ProductionBuilding = new(ShippedIds.Bakery) },
        ];

        BaseCompleteCondition[] screenOpen =
        [
            new UIIsCurrentlyOpenClosedCondition
            {
                Window = screens.TypeOf(Game.Production.ProductionScreens.Production),
                Open = true,
            },
        ];
        script.AllowOnly(++step, [], [bakery]);
        script.Mark(step, Key.Bakery, 2);
        script.Hint(step, CinematicTexts.TapBakery);
        // A player who opened the bakery before this step began has done what it asks.
        script.Checkpoint(
            ++step,
            "bakery opened",
            [
                new UIOpenedCondition
                {
                    WindowToBeOpened = screens.TypeOf(Game.Production.ProductionScreens.Production),
                },
            ],
            screenOpen,
            baking,
            loaf
        );
        script.AllowOnly(++step, [bread, slot], []);
        script.DragFrom(step, bread, 2);
        script.DropOn(step, slot, 2);
        script.Hint(step, CinematicTexts.DragBread);
        script.Checkpoint(++step, "bread in the oven", baking, loaf);

        // The screen has done its part. A tap on the bakery would only open it again while the bread bakes, so
        // the bakery takes taps once the loaf is done, and then gives the loaf. Should the screen stand open on a
        // later step all the same, nothing there could close it and the bakery would lie under it: the tutorial goes
        // back to the hand on Close.
        var close = TimelineScript.Element(Key.UICloseButton);
        var closing = ++step;
        script.AllowOnly(closing, [close], []);
        script.Hand(step, close, 2);
        script.Hint(step, CinematicTexts.BreadBakes);
        script.Checkpoint(
            ++step,
            "bakery closed",
            [
                new UIIsCurrentlyOpenClosedCondition
                {
                    Window = screens.TypeOf(Game.Production.ProductionScreens.Production),
                    Open = false,
                },
            ]
        );
        script.AllowOnly(++step, [], []);
        script.Hint(step, CinematicTexts.LoafInOven);
        script.CheckpointOrBack(
            ++step,
            "bread baked",
            closing,
            screenOpen,
            [
                new BuildingHasInStockCondition
                {
                    ProductionBuilding = new(ShippedIds.Bakery),
                    Item = new ZoneIntData { ZoneType = Key.Bread, Value = 1 },
                },
            ],
            loaf
        );
        script.AllowOnly(++step, [], [bakery]);
        script.Mark(step, Key.Bakery, 2);
        script.Hint(step, CinematicTexts.TakeLoaf);
        script.CheckpointOrBack(++step, "loaf taken", closing, screenOpen, loaf);
        return step;
    }

    private static ItemsInStorageCondition OwnsMoreThan(Key item, int amount) =>
        new()
        {
            CheckType = ItemsInStorageCondition.ItemsInStorageCheckType.OwnsMore,
            Item = new ZoneIntData { ZoneType = item, Value = amount },
        };
}
