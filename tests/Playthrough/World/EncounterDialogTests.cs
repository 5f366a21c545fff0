using Brindor.Design.Shipped.Stages;
using Brindor.Engine.UI;
using Brindor.Game.Battle.Encounters;
using Brindor.Playthrough.Driver;
using Brindor.Playthrough.Support;

namespace Brindor.Playthrough.World;

/// <summary>The wolves' dialog shows, beside who stands in the way, the spoils of beating them as reward cards.</summary>
[Collection(EngineStatics.Name)]
public sealed class EncounterDialogTests
{
    [Fact]
    public void A_tap_on_the_wolves_opens_their_dialog_whose_spoil_cards_open_one_after_another_afresh_each_time()
    {
        using var player = HeadlessPlayer.StartFresh();
        player.WaitUntil(() => player.Playable.IsPlayable, "the game to become playable");
        player.TravelTo(ShippedIds.Woods);
        // Felling the oak of the landing lifts the fog off the thicket, where the wolves wait.
        var world = new WorldWatch(player);
        world.ConfirmTheCost(world.Object(ShippedIds.WoodsTree));
        player.WaitUntil(() => !world.Exists(ShippedIds.WoodsTree), "the oak to be felled");
        var main = player.Game.Main;
        var wolves = player.Await(
            () => main.WorldAssetService.GetWorldObject(ShippedIds.Encounter),
            "the wolves in the world"
        );
        var spoils = main
            .ZoneInfoService.GameDesign!.BattleEncounters.Get(ShippedIds.Encounter)
            .CollectableLootConfig.Loot.Select(loot => (loot.Resource, $"{loot.DefaultValue}"))
            .ToList();
        Assert.NotEmpty(spoils);

        for (var opening = 0; opening < 2; opening++)
        {
            player.Tap(wolves);
            var dialog = player.Await(
                HeadlessPlayer.Shown<EncounterOverviewDialogView>,
                "the wolves' dialog"
            );
            var cards = dialog.LootView!.RewardItems;
            Assert.Equal(
                spoils,
                cards.Select(card => (card.ResourceIcon!.ZoneType, card.Amount!.Text)).ToList()
            );
            player.WaitUntil(() => cards.All(card => card.IsOpen), "every spoil card to open");
            player.Tap(dialog.CloseButton!.SceneObject.GetRect());
            player.WaitUntil(
                () => HeadlessPlayer.Shown<EncounterOverviewDialogView>() is null,
                "the dialog to close"
            );
        }
        player.ThrowIfErrors();
    }
}
