using System.Globalization;
using Brindor.Engine.UI;
using Brindor.Game.Production.Conversion;
using Brindor.Playthrough.Driver;
using Brindor.Playthrough.Farm;
using Brindor.Playthrough.Support;
using static Brindor.Playthrough.Produce.Producing;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Playthrough.Produce;

/// <summary>Spare crops dragged into the wishing well fill its slots; a full slot turns into compost and cools down.</summary>
[Collection(EngineStatics.Name)]
public sealed class WishingWellTests
{
    // Long enough a press for the count to climb past what the player holds.
    private const int HoldFrames = 300;

    private const int Harvests = 3;

    [Fact]
    public void Wheat_and_berries_dragged_into_the_well_fill_a_slot_that_turns_into_compost()
    {
        using var player = Playing();
        var farm = new FarmView(player);
        var zone = new ZoneReadings(player);
        farm.OpenThePasture();
        for (var k = 0; k < Harvests; k++)
            farm.GrowAndHarvestWheat();
        var wheat = zone.Stored(Key.Wheat);
        var berries = zone.Stored(Key.Berries);
        // Five points a sheaf and ten a berry fill the first slot of a hundred.
        Assert.True(
            5 * wheat + 10 * berries >= 100,
            $"{wheat} wheat and {berries} berries fill no slot"
        );
        var compost = zone.Stored(Key.Compost);

        var well = player.Game.Main.GameWorldReferenceService.GetAllWorldReferencesOfType(
            Key.WishingWell
        )[0];
        player.Tap(well.SceneObject);
        player.WaitUntil(
            () => HeadlessPlayer.Shown<ConversionScreenView>() is not null,
            "the well's screen"
        );
        var screen = HeadlessPlayer.Shown<ConversionScreenView>()!;
        Give(player, screen, Key.Wheat);
        Assert.Equal(0, zone.Stored(Key.Wheat));
        Assert.Equal(
            (5 * wheat).ToString(CultureInfo.InvariantCulture) + "%",
            screen.ProgressItems[0].FillText!.Text
        );
        Give(player, screen, Key.Berries);

        player.WaitUntil(() => zone.Stored(Key.Compost) == compost + 2, "the full slot's compost");
        player.WaitUntil(() => screen.ProgressItems[0].IsCoolingDown, "the full slot to cool down");
        Assert.True(
            screen.ProgressItems[0].SkipButton!.SceneObject.ActiveInHierarchy,
            "The cooling slot offers no skip"
        );
        var spill = 5 * wheat + 10 * berries - 100;
        Assert.Equal(
            spill.ToString(CultureInfo.InvariantCulture) + "%",
            screen.ProgressItems[1].FillText!.Text
        );

        player.Tap(screen.CloseScreenButtons[0].SceneObject.GetRect());
        player.WaitUntil(
            () => HeadlessPlayer.Shown<ConversionScreenView>() is null,
            "the screen to close"
        );
        SameAfterReload(
            player,
            () => (zone.Stored(Key.Compost), zone.Stored(Key.Wheat), zone.Stored(Key.Berries))
        );
    }

    // A press held on the crop counts up to all the player holds; the drag gives them to the well.
    private static void Give(HeadlessPlayer player, ConversionScreenView screen, Key crop)
    {
        var card = screen.ResourceSlots.Single(slot => slot.Resource == crop);
        var drop = screen.DragTargets[0].SceneObject.GetRect();
        player.WaitUntil(
            () => HeadlessPlayer.TakesTaps(card.Draggable!.SceneObject.GetRect()),
            $"the {crop} to take a press"
        );
        player.HoldAndDrag(
            HeadlessPlayer.ScreenPointOf(card.Draggable!.SceneObject.GetRect()),
            HeadlessPlayer.ScreenPointOf(drop),
            HoldFrames
        );
        player.Step(10);
    }
}
