using Brindor.Engine.UI;
using Brindor.Game.Hud.Buttons;
using Brindor.Game.Modes.BuildMenu;
using Brindor.Playthrough.Build;
using Brindor.Playthrough.Driver;
using Brindor.ZoneSimulation.Ids;

namespace Brindor.Playthrough.Bot;

/// <summary>
/// Dynamite as a player uses it: a stick from storage is set down by the HUD's button beside what is in the way
/// and confirmed; a stick found lying in the world is tapped for its price and tapped again to pay it.
/// </summary>
internal static class Blasting
{
    public static void FromStorage(HeadlessPlayer player, EntityId target)
    {
        var main = player.Game.Main;
        // A chosen object's card lies over the HUD's buttons, as when the crate just found points out a boulder:
        // a player puts it away first.
        if (main.WorldObjectSelectionService.GetSelectedObject().IsValid)
        {
            player.Press(Engine.Desktop.Input.Key.Escape);
            player.WaitUntil(
                () => !main.WorldObjectSelectionService.GetSelectedObject().IsValid,
                "the chosen object's card to be put away"
            );
        }
        var button = player.Await(
            () =>
                ScreenFinder
                    .Find<DynamiteHudView>(hud => hud.Button is { Interactable: true })
                    ?.Button,
            "the HUD's dynamite button"
        );
        player.Tap(button.SceneObject.GetRect());
        var panel = player.ConfirmPanel();
        player.Tap(Shell(player, target));
        player.WaitUntil(
            () => main.PlaceDynamiteState.CurrentEffectedObjects.Any(hit => hit.EntityId == target),
            $"{target} to be in reach of the stick"
        );
        player.TapPanelButton(panel, "Confirm");
        player.WaitUntil(() => ScreenFinder.Find<ConfirmPanelView>() is null, "the panel to close");
    }

    public static void InTheWorld(HeadlessPlayer player, EntityId stick)
    {
        var stage = player.Game.Main.ZoneInfoService.Stage!;
        player.Tap(Shell(player, stick));
        player.Step(Player.TapFrames);
        player.Tap(Shell(player, stick));
        player.WaitUntil(() => !stage.ZoneType.Exists(stick), $"the stick {stick} to blow up");
    }

    private static Engine.Scenes.SceneObject Shell(HeadlessPlayer player, EntityId entity) =>
        player.Await(
            () => player.Game.Main.WorldAssetService.GetWorldObject(entity),
            $"{entity} in the world"
        );
}
