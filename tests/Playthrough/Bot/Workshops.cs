using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Game.Modes.BuildingStages;
using Brindor.Game.Production;
using Brindor.Game.Production.Conversion;
using Brindor.Game.Production.Factories;
using Brindor.Game.Production.Repair;
using Brindor.Game.Production.SkipTimer;
using Brindor.Playthrough.Build;
using Brindor.Playthrough.Driver;
using Brindor.ZoneSimulation.Ids;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Playthrough.Bot;

/// <summary>
/// Workshops as a player works them: a tap opens the building's screen, where a recipe is dragged onto the slot,
/// a resource bought, goods dragged into a well; a half-built site is built a step from its stages screen.
/// </summary>
internal static class Workshops
{
    /// <summary>Opens the building's production screen and drags the good's recipe onto its slot.</summary>
    public static void Make(HeadlessPlayer player, EntityId building, Key good)
    {
        var screen = Tapping.Open<ProductionScreenView>(
            player,
            building,
            shown =>
                HeadlessPlayer.TakesTaps(shown.CloseScreenButtons[0].SceneObject.GetRect())
                && shown.OpenAnimation?.Playing != true
        );
        var card =
            screen.Recipes.FirstOrDefault(recipe =>
                recipe.CurrentRecipe == good && recipe.SceneObject.ActiveInHierarchy
            )
            ?? throw new PlaythroughException(
                $"The production screen of {building} shows no recipe for {good}"
            );
        var from = card.Draggable!.SceneObject.GetRect();
        player.WaitUntil(() => HeadlessPlayer.TakesTaps(from), $"the {good} card to take a press");
        player.Drag(
            HeadlessPlayer.ScreenPointOf(from),
            HeadlessPlayer.ScreenPointOf(screen.DragTarget!.SceneObject.GetRect())
        );
        player.Step();
        Tapping.Close<ProductionScreenView>(
            player,
            screen.CloseScreenButtons[0].SceneObject.GetRect()
        );
    }

    /// <summary>Opens the factory's screen and buys the resource's card there.</summary>
    public static void Grow(HeadlessPlayer player, EntityId factory, Key resource)
    {
        var screen = Tapping.Open<ResourceFactoryScreenView>(
            player,
            factory,
            shown => shown.Items.Count > 0
        );
        var card =
            screen.Items.FirstOrDefault(item => item.ResourceType == resource)
            ?? throw new PlaythroughException(
                $"The screen of {factory} offers no {resource} to grow"
            );
        player.Tap(card.BuyButton!.SceneObject.GetRect());
        player.WaitUntil(
            () => HeadlessPlayer.Shown<ResourceFactoryScreenView>() is null,
            "the factory's screen to close"
        );
    }

    /// <summary>
    /// Waits while the factory sets its grown resource out beside it, as it does by itself once the resource is
    /// done; a player only watches.
    /// </summary>
    public static void WatchSetOut(HeadlessPlayer player, EntityId factory, DateTime now)
    {
        var stage = player.Game.Main.ZoneInfoService.Stage!;
        player.WaitUntil(
            () => !stage.ResourceFactory.HasFinishedResource(factory, now),
            $"{factory} to set out what it grew"
        );
    }

    /// <summary>Opens the well's screen and drags the good onto its slot, one unit a drag.</summary>
    public static void Convert(HeadlessPlayer player, EntityId building, Key good, int units)
    {
        var screen = Tapping.Open<ConversionScreenView>(player, building);
        var slot =
            screen.ResourceSlots.FirstOrDefault(s => s.Resource == good)
            ?? throw new PlaythroughException($"The screen of {building} takes no {good}");
        var drop = screen.DragTargets[0].SceneObject.GetRect();
        for (var unit = 0; unit < units; unit++)
        {
            var from = slot.Draggable!.SceneObject.GetRect();
            player.WaitUntil(() => HeadlessPlayer.TakesTaps(from), $"the {good} to take a press");
            player.Drag(HeadlessPlayer.ScreenPointOf(from), HeadlessPlayer.ScreenPointOf(drop));
            player.Step(Player.TapFrames);
        }
        Tapping.Close<ConversionScreenView>(
            player,
            screen.CloseScreenButtons[0].SceneObject.GetRect()
        );
    }

    /// <summary>Taps the building for its timer panel and presses its refuel button.</summary>
    public static void Refuel(HeadlessPlayer player, EntityId building) =>
        Tapping.OpenAndPress<SkipTimerView>(player, building, panel => panel.RefuelButton);

    /// <summary>Taps the site and builds its next step from the stages screen, or a broken one's repair panel.</summary>
    public static void BuildStep(HeadlessPlayer player, EntityId site)
    {
        Tapping.Tap(player, site);
        var screen = player.Await<Component>(
            () =>
                (Component?)HeadlessPlayer.Shown<BuildingStagesScreen>()
                ?? HeadlessPlayer.Shown<RepairPanelView>(),
            $"a tap on {site} to open its stages or its repair"
        );
        if (screen is RepairPanelView repair)
            player.Tap(repair.RepairButton!.SceneObject.GetRect());
        else
            player.TapPanelButton(screen, "Complete");
    }

    /// <summary>Taps the building, which an arrow over it shows can be upgraded.</summary>
    public static void Upgrade(HeadlessPlayer player, EntityId building) =>
        Tapping.Tap(player, building);
}
