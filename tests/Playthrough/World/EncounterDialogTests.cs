using Brindor.Design.Shipped.Stages;
using Brindor.Engine.UI;
using Brindor.Game.Battle.Encounters;
using Brindor.Game.WorldObjects.Encounters;
using Brindor.Playthrough.Driver;

namespace Brindor.Playthrough.World;

/// <summary>
/// The wolves' dialog shows, beside who stands in the way, the spoils of beating them as reward cards; before it the
/// camera closes in on the player, holding the player's input meanwhile, and a close without a battle takes it back.
/// </summary>
public sealed class EncounterDialogTests
{
    // How near the distance must come to count as reached.
    private const float Tolerance = 0.05f;

    [Fact]
    public void A_tap_on_the_wolves_opens_their_dialog_whose_spoil_cards_open_one_after_another_afresh_each_time()
    {
        using var player = HeadlessPlayer.StartFresh();
        var wolves = WolvesInTheWoods(player);
        var main = player.Game.Main;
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
            var cards = dialog.ItemRewardSlotGroupView!.RewardItems;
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

    [Fact]
    public void A_tap_on_the_wolves_zooms_in_on_the_player_and_closing_their_dialog_zooms_back_out()
    {
        using var player = HeadlessPlayer.StartFresh();
        var wolves = WolvesInTheWoods(player);
        var main = player.Game.Main;
        // The wolves show the character that stands for their encounter.
        Assert.True(
            wolves.GetComponent<LoadBattleEncounterViewStateChart>()?.HasLoadedSceneObject,
            "The wolves' visual is not the encounter's"
        );
        var camera = main.GameWorldReferenceService.GameCamera!;
        var restriction = main.InputRestrictionService;
        player.WaitUntil(() => !camera.IsCurrentlyMovingToTarget(), "the view to settle");
        var before = camera.GetCameraDistance();

        player.Tap(wolves);
        player.WaitUntil(restriction.IsCameraZoomDisabled, "the camera to take the view over");
        Assert.True(restriction.IsWorldInteractionDisabled(), "The world takes taps while zooming");
        var dialog = player.Await(
            HeadlessPlayer.Shown<EncounterOverviewDialogView>,
            "the wolves' dialog"
        );
        Assert.False(restriction.IsCameraZoomDisabled(), "The zoom kept the input held");
        Assert.False(restriction.HasActiveInputRestrictions(), "The zoom kept the input held");
        var close = camera.GetCameraDistance();
        Assert.True(close < before - 1, $"The camera stayed at {close} of {before}");
        var feet = main.GameWorldReferenceService.PlayerCharacter!.Transform.Position;
        var aim = camera.BuildModeCursor;
        Assert.True(
            MathF.Abs(aim.X - feet.X) < 1 && MathF.Abs(aim.Z - feet.Z) < 1,
            $"The camera looks at {aim}, not at the player at {feet}"
        );

        player.Tap(dialog.CloseButton!.SceneObject.GetRect());
        player.WaitUntil(
            () => HeadlessPlayer.Shown<EncounterOverviewDialogView>() is null,
            "the dialog to close"
        );
        player.WaitUntil(
            () => MathF.Abs(camera.GetCameraDistance() - before) < Tolerance,
            "the camera to zoom back out"
        );
        player.ThrowIfErrors();
    }

    // Felling the oak of the woods' landing lifts the fog off the thicket, where the wolves wait.
    /// <summary>Travels to the woods, fells the oak before the wolves and answers their shell.</summary>
    internal static Engine.Scenes.SceneObject WolvesInTheWoods(HeadlessPlayer player)
    {
        player.WaitUntil(() => player.Playable.IsPlayable, "the game to become playable");
        player.TravelTo(ShippedIds.Woods);
        var world = new WorldWatch(player);
        world.ConfirmTheCost(world.Object(ShippedIds.WoodsTree));
        player.WaitUntil(() => !world.Exists(ShippedIds.WoodsTree), "the oak to be felled");
        return player.Await(
            () => player.Game.Main.WorldAssetService.GetWorldObject(ShippedIds.Encounter),
            "the wolves in the world"
        );
    }
}
