using Brindor.Engine.UI;
using Brindor.Game.Modes.BuildMenu;
using Brindor.Playthrough.Build;
using Brindor.Playthrough.Driver;
using Brindor.ZoneSimulation.Catalogue;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Playthrough.Bot;

/// <summary>Placing as a player places: the build menu's card, then the placing panel's tick.</summary>
internal static class Placing
{
    /// <summary>The build menu's category of the building; none for what the menu does not sell.</summary>
    public static MarketScreenView.TabType? TabOf(Key building) =>
        MarketScreenView
            .MenuModeKeys.Where(tab => building.IsInGroup(tab.Value.Group))
            .Select(tab => (MarketScreenView.TabType?)tab.Key)
            .FirstOrDefault();

    // An animal is not placed: the menu sets it on its spot and offers it there.
    private static ConfirmPanelView Offered(
        HeadlessPlayer player,
        MarketScreenView.TabType tab,
        Key animal
    )
    {
        var menu = player.OpenBuildMenu();
        player.Tap(player.OpenCategory(menu, tab, animal).SceneObject.GetRect());
        var panel = player.ConfirmPanel();
        player.WaitUntil(() => panel.TickButton!.Interactable, $"the {animal} to be offered");
        return panel;
    }

    public static void Place(HeadlessPlayer player, MarketScreenView.TabType tab, Key building)
    {
        var main = player.Game.Main;
        var stage = main.ZoneInfoService.Stage!;
        var before = stage.ZoneType.GetAll(building).Count;
        player.TapPanelButton(
            building.HasArchetypeType(ZoneArchetype.Animals)
                ? Offered(player, tab, building)
                : player.StartPlacing(tab, building),
            "Confirm"
        );
        player.WaitUntil(
            () => stage.ZoneType.GetAll(building).Count > before,
            $"the {building} to be placed"
        );
        // Some buildings offer the next one at once; the player gives it up.
        player.Step();
        if (building.HasArchetypeType(ZoneArchetype.Animals))
        {
            if (HeadlessPlayer.Shown<ConfirmPanelView>() is not null)
                player.TapPanelButton(player.ConfirmPanel(), "Cancel");
            player.WaitUntil(
                () => HeadlessPlayer.Shown<ConfirmPanelView>() is null,
                "the animal offers to end"
            );
        }
        else if (main.PlaceBuildingState.Session is not null)
        {
            player.TapPanelButton(player.ConfirmPanel(), "Cancel");
            player.WaitUntil(
                () => main.PlaceBuildingState.Session is null,
                "the build mode to end"
            );
        }
    }
}
