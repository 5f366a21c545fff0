using System.Numerics;
using Brindor.Design.Shipped.Stages;
using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Game.Animals.Charts.Feedback;
using Brindor.Game.Animals.Screens;
using Brindor.Game.Farming.Modes;
using Brindor.Game.Farming.Screens;
using Brindor.Game.Farming.Views;
using Brindor.Game.World.Objects;
using Brindor.Playthrough.Driver;
using Brindor.ZoneSimulation.Ids;
using Brindor.ZoneSimulation.Modules.Farming;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Playthrough.Farm;

/// <summary>What a farming player looks at: the plots and their crops, the farming panel and the storage.</summary>
internal sealed class FarmView(HeadlessPlayer player)
{
    private Game.Composition.MainInstaller Main => player.Game.Main;

    private const int PatientRetaps = 3;
    private const int FramesBeforeRetap = 1800;
    private const int RetapStep = 30;

    private DateTime Now => Main.TimeService.GetDateTimeNow();

    /// <summary>The home island's two plots, nearest the shore first.</summary>
    public (WorldObjectComponent First, WorldObjectComponent Second) Plots()
    {
        var plots = Main
            .GameWorldReferenceService.GetAllWorldReferencesOfType(Key.FarmPlot)
            .OrderBy(plot => plot.EntityId.Id)
            .ToList();
        Assert.True(plots.Count >= 2, $"The island has {plots.Count} plots, not two");
        return (plots[0], plots[1]);
    }

    /// <summary>
    /// Clears the two oaks and the bush at the pasture's edge as a player does, a tap to see the cost and one to
    /// confirm, and waits until the pasture's fog has lifted and its animals and troughs stand in the world.
    /// </summary>
    public void OpenThePasture()
    {
        foreach (
            var obstacle in new[] { ShippedIds.FirstTree, ShippedIds.Bush, ShippedIds.SecondTree }
        )
        {
            new WorldWatch(player).TapToClear(obstacle);
            player.WaitUntil(() => !Stands(obstacle), $"{obstacle} to be cleared");
        }
        player.WaitUntil(
            () =>
                Main.GameWorldReferenceService.HasWorldReference(Key.Trough)
                && Main.GameWorldReferenceService.GetAllWorldReferencesOfType(Key.Trough).Count == 2
                && Main.GameWorldReferenceService.HasWorldReference(Key.Cow),
            "the pasture's troughs to come into the world"
        );
    }

    /// <summary>
    /// Opens the pasture, clears its rock, bushes and chest, then breaks the rock in the lane, until the meadow's
    /// feeders stand in the world.
    /// </summary>
    public void OpenTheMeadow()
    {
        OpenThePasture();
        (EntityId Thing, int Taps)[] obstacles =
        [
            (ShippedIds.PastureRock, 2),
            (ShippedIds.PastureBush, 2),
            (ShippedIds.SecondPastureBush, 2),
            (ShippedIds.HomeChest, 1),
            (ShippedIds.Boulder, 2),
        ];
        foreach (var (obstacle, taps) in obstacles)
            ClearPatiently(obstacle, taps);
        player.WaitUntil(
            () => Standing(Key.ChickenFeeder) == 2 && Standing(Key.HayRack) == 2,
            "the meadow's feeders to come into the world"
        );
    }

    // A player whose tap on a chest came to nothing (the character found no way, say, while a villager stood in
    // it) taps it again a little later.
    private void ClearPatiently(EntityId obstacle, int taps)
    {
        var world = new WorldWatch(player);
        var thing = world.Object(obstacle);
        if (taps == 1)
            player.Tap(thing);
        else
            world.TapToClear(obstacle);
        for (var round = 0; round < PatientRetaps && taps == 1 && Stands(obstacle); round++)
        {
            for (var frame = 0; frame < FramesBeforeRetap && Stands(obstacle); frame += RetapStep)
                player.Step(RetapStep);
            if (Stands(obstacle) && player.TryScreenPointOf(thing, out var point))
                player.Tap(point);
        }
        player.WaitUntil(() => !Stands(obstacle), $"{thing.Name} to be cleared");
    }

    private bool Stands(EntityId obstacle) => Main.ZoneInfoService.Stage!.ZoneType.Exists(obstacle);

    private int Standing(Key type) =>
        Main.GameWorldReferenceService.HasWorldReference(type)
            ? Main.GameWorldReferenceService.GetAllWorldReferencesOfType(type).Count
            : 0;

    /// <summary>The home island's two troughs, in the order the cow eats from them.</summary>
    public (WorldObjectComponent First, WorldObjectComponent Second) Troughs()
    {
        var troughs = Main
            .GameWorldReferenceService.GetAllWorldReferencesOfType(Key.Trough)
            .OrderBy(trough => trough.EntityId.Id)
            .ToList();
        Assert.True(troughs.Count >= 2, $"The island has {troughs.Count} troughs, not two");
        return (troughs[0], troughs[1]);
    }

    public WorldObjectComponent Cow() =>
        Main.GameWorldReferenceService.GetAllWorldReferencesOfType(Key.Cow).FirstOrDefault()
        ?? throw new PlaythroughException("The island has no cow");

    public bool IsStocked(WorldObjectComponent trough) =>
        Main.ZoneInfoService.Stage!.AnimalFeed.ShouldFeedingSlotBeStocked(trough.EntityId, Now);

    /// <summary>Sows both plots with one drag of the seed, lets the wheat ripen and harvests it with one drag of the scythe.</summary>
    public void GrowAndHarvestWheat()
    {
        var (first, second) = Plots();
        player.Tap(first.SceneObject);
        SwipeFromPanel(
            panel => PointOf(panel.Cards.Single(card => card.ZoneType == Key.Wheat)),
            first,
            second
        );
        player.WaitUntil(() => StateOf(second) == FarmPlotState.Producing, "the plots to be sown");
        player.Wait(TimeSpan.FromSeconds(35));
        player.WaitUntil(() => StateOf(second) == FarmPlotState.Completed, "the wheat to ripen");
        player.Tap(first.SceneObject);
        SwipeFromPanel(panel => PointOf(panel.HarvestViewDraggable!.RectTransform), first, second);
        player.WaitUntil(() => StateOf(second) == FarmPlotState.Empty, "the wheat to be harvested");
        player.WaitUntil(() => !PanelOpen, "the panel to close after the harvest");
    }

    private void SwipeFromPanel(
        Func<FarmingActionPanelView, Vector2> from,
        params WorldObjectComponent[] over
    )
    {
        var panel = WaitForPanel();
        player.DragThrough([
            from(panel),
            .. over.Select(target => player.DragPointOf(target.SceneObject)),
        ]);
    }

    /// <summary>The bubble shown over the animal, if one shows.</summary>
    public static AnimalFeedbackView? BubbleOver(ZoneSimulation.Ids.EntityId animal) =>
        ScreenFinder.Find<AnimalFeedbackView>(view =>
            view.SceneObject.ActiveInHierarchy && view.EntityId == animal
        );

    /// <summary>The name of the one group the bubble shows.</summary>
    public static string? Showing(AnimalFeedbackView bubble) =>
        new[]
        {
            bubble.CollectFeedbackSceneObject,
            bubble.NoFoodFeedbackSceneObject,
            bubble.GiftSceneObject,
            bubble.IdleFeedbackSceneObject,
        }
            .SingleOrDefault(group => group is { ActiveInHierarchy: true })
            ?.Name;

    public FarmPlotState StateOf(WorldObjectComponent plot) =>
        Main.ZoneInfoService.Stage!.FarmPlot.GetInfo(plot.EntityId, Now).State;

    public int Held(Key item) => Main.ZoneInfoService.Player!.Items.GetAmount(item, Now);

    public FarmPlotCropRenderView CropOf(WorldObjectComponent plot) =>
        plot.SceneObject.GetComponentInChildren<FarmPlotCropRenderView>(includeInactive: true)
        ?? throw new PlaythroughException($"{plot.SceneObject.Name} shows no crop");

    public bool PanelOpen => Main.UiService.IsUiCurrentlyOpen(player.Game.Screens.FarmingPanelUi!);

    public bool FeederOpen =>
        Main.UiService.IsUiCurrentlyOpen(player.Game.Screens.AnimalFeederScreenUi!);

    /// <summary>Waits until the pop-up for a player out of feed is open and takes taps.</summary>
    public AnimalFeederFillView WaitForFeeder()
    {
        player.WaitUntil(() => FeederOpen, "the pop-up offering feed to open");
        var feeder =
            HeadlessPlayer.Find<AnimalFeederFillView>()
            ?? throw new PlaythroughException("The feed pop-up has no view");
        var buy = feeder.BuyOnePortionButton!.SceneObject.GetRect();
        player.WaitUntil(() => HeadlessPlayer.TakesTaps(buy), "the feed pop-up to settle");
        return feeder;
    }

    public bool ExitOpen => Main.UiService.IsUiCurrentlyOpen(player.Game.Screens.ExitPopUpUi!);

    /// <summary>Waits until the farming panel is open and its cards take the finger.</summary>
    public FarmingActionPanelView WaitForPanel()
    {
        player.WaitUntil(() => PanelOpen, "the farming panel to open");
        var panel =
            HeadlessPlayer.Find<FarmingActionPanelView>()
            ?? throw new PlaythroughException("The farming panel has no view");
        var first =
            panel.Mode == CropFarmingState.CropFarmingMode.Harvesting
                ? panel.HarvestViewDraggable!.RectTransform
                : panel.Cards[0].SceneObject.GetRect();
        player.WaitUntil(
            () => HeadlessPlayer.TakesTaps(first),
            "the farming panel's cards to settle"
        );
        // The panel slides up as it opens; a finger waits until it rests.
        player.Step(20);
        return panel;
    }

    /// <summary>The targets show above the farming panel, where a card can be dragged onto them.</summary>
    public void AssertShownAbove(FarmingActionPanelView panel, params SceneObject[] targets)
    {
        ArgumentNullException.ThrowIfNull(panel);
        Canvas.ForceUpdateCanvases();
        var top = panel.ActionPanel!.WorldRect.Max.Y;
        foreach (var target in targets)
        {
            var point = player.DragPointOf(target);
            Assert.True(
                point.Y > top,
                $"{target.Name} shows at {point}, under the farming panel's top at {top}"
            );
        }
    }

    /// <summary>Fails unless every corner of each target's drawn bounds shows above the farming panel's top.</summary>
    public void AssertWhollyAbove(FarmingActionPanelView panel, params SceneObject[] targets)
    {
        ArgumentNullException.ThrowIfNull(panel);
        Canvas.ForceUpdateCanvases();
        var top = panel.ActionPanel!.WorldRect.Max.Y;
        foreach (var target in targets)
        {
            foreach (var drawn in target.GetComponentsInChildren<Engine.Rendering.MeshRenderer>())
            {
                var (min, max) = (drawn.Bounds.Min, drawn.Bounds.Max);
                foreach (var x in (float[])[min.X, max.X])
                foreach (var z in (float[])[min.Z, max.Z])
                {
                    var point = player.ScreenPointOf(new System.Numerics.Vector3(x, min.Y, z));
                    Assert.True(
                        point.Y > top,
                        $"A corner of {target.Name} shows at {point}, under the farming panel's top at {top}"
                    );
                }
            }
        }
    }

    public RectTransform Done =>
        HeadlessPlayer.Find<FarmingActionPanelView>()?.CloseButton?.SceneObject.GetRect()
        ?? throw new PlaythroughException("The farming panel has no Done button");

    public Vector2 PointOf(FarmingRecipeCardView card) =>
        HeadlessPlayer.ScreenPointOf(card.SceneObject.GetRect());

    public Vector2 PointOf(RectTransform element) => HeadlessPlayer.ScreenPointOf(element);

    /// <summary>
    /// Once every action has reached the backend, a restart loads the zone the backend saved; the plots and the
    /// storage must read as the client had them.
    /// </summary>
    public void AssertBackendAgrees(HeadlessPlayer playing)
    {
        var (first, second) = Plots();
        var ids = (first.EntityId, second.EntityId);
        var before = (StateOf(first), StateOf(second), Held(Key.Wheat), Held(Key.SoftCurrency));
        // An action leaves the queue only once the backend has acknowledged it.
        playing.WaitUntil(
            () => !Main.ZoneActionQueueService.HasQueuedActions,
            "every action to reach the backend"
        );
        var times = playing.Playable.TimesPlayable;
        Main.MessageHub.Publish(new Game.Network.Events.RestartGameEvent());
        playing.Step();
        playing.WaitUntil(
            () => playing.Playable.TimesPlayable == times + 1,
            "the game to load the backend's save"
        );
        var stage = Main.ZoneInfoService.Stage!;
        var after = (
            stage.FarmPlot.GetInfo(ids.Item1, Now).State,
            stage.FarmPlot.GetInfo(ids.Item2, Now).State,
            Held(Key.Wheat),
            Held(Key.SoftCurrency)
        );
        Assert.Equal(before, after);
    }
}
