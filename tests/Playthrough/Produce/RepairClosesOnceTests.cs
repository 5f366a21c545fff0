/*
 * Repairs the weather vane and counts the close commands sent for its panel. The oak is cleared
 * first for the wood the repair needs, then the counter is subscribed before the panel opens, so
 * no close can slip by uncounted. The count is read only some frames after the panel has gone.
 */
using Brindor.Engine.UI;
using Brindor.Game.Production.Repair;
using Brindor.Playthrough.Driver;
using Brindor.Playthrough.Support;
using static Brindor.Game.Hud.States.MainHudState;
using static Brindor.Playthrough.Produce.Producing;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Playthrough.Produce;

/// <summary>A repair closes its panel once: a second, late close would shut the next screen of its kind.</summary>
public sealed class RepairClosesOnceTests
{
    // Frames for a late close to arrive, were one left over.
    private const int SettleFrames = 60;

    [Fact]
    public void Repairing_the_vane_closes_its_panel_once()
    {
        using var player = Playing();
        var zone = new ZoneReadings(player);
        var oak = new WorldWatch(player).Object(Design.Shipped.Stages.ShippedIds.FirstTree);
        // The first tap shows the energy price, the second sends the character to work.
        player.Tap(oak);
        player.Tap(oak);
        player.WaitUntil(() => zone.Stored(Key.Wood) >= 3, "the oak's wood");
        player.Step(30);
        var vane = player.Game.Main.GameWorldReferenceService.GetAllWorldReferencesOfType(
            Key.WeatherVane
        )[0];
        var repairPanel = player.Game.Screens.TypeOf(Game.Production.ProductionScreens.Repair)!;
        var closes = 0;
        // Counts only commands that name the repair panel's own type; closes of other screens add
        // 0.
        player.Game.Main.MessageHub.Subscribe<CloseUiCommand>(
            c => closes += ReferenceEquals(c.ViewType, repairPanel) ? 1 : 0,
            this
        );

        var panel = Repairing.OpenRepair(player, vane.SceneObject);
        player.Step(20);
        player.Tap(panel.RepairButton!.SceneObject.GetRect());
        player.WaitUntil(
            () => HeadlessPlayer.Shown<RepairPanelView>() is null,
            "the panel to close"
        );
        // The panel is gone after the first close, so checking at once would miss a second one.
        player.Step(SettleFrames);

        // Exactly one: 2 would mean a repeated close, 0 a panel that went without the command.
        Assert.Equal(1, closes);
        player.ThrowIfErrors();
    }
}
