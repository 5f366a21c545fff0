using System.Numerics;
using Brindor.Design.Shipped.Stages;
using Brindor.Game.UI.Feedback.TextUserFeedback;
using Brindor.Playthrough.Driver;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Playthrough.Woods;

/// <summary>The dynamite crate, once picked up, says what it is for and turns the camera to the boulder it can blast.</summary>
public sealed class DynamiteCrateTests
{
    // Long enough for the camera's glide to the boulder to end.
    private const int GlideFrames = 60;

    // Metres from the boulder the camera's aim may stay, its guidance aiming at the ground behind its middle.
    private const float AimReach = 3;

    [Fact]
    public void Picking_up_the_crate_says_what_it_is_for_and_points_out_the_nearest_boulder()
    {
        using var player = Thicket.FacingTheWolves();
        var world = new WorldWatch(player);
        var said = new List<string>();
        player.Game.Main.MessageHub.Subscribe<ShowNotificationTextEvent>(
            t => said.Add(t.Text),
            this
        );
        var dynamite = world.Items(Key.DynamiteRegular);

        player.Tap(world.Object(ShippedIds.WoodsCrate));
        player.WaitUntil(() => !world.Exists(ShippedIds.WoodsCrate), "the crate to be picked up");
        player.WaitUntil(
            () =>
                player.Game.Main.WorldObjectSelectionService.GetSelectedObject()
                == ShippedIds.FirstWoodsBoulder,
            "the boulder to be pointed out"
        );
        player.Step(GlideFrames);

        Assert.Contains("Dynamite! Enough to blast a boulder out of the way.", said);
        Assert.Equal(dynamite + 1, world.Items(Key.DynamiteRegular));
        Assert.True(world.CostShownOn(ShippedIds.FirstWoodsBoulder), "the boulder shows no cost");
        var boulder = world.Object(ShippedIds.FirstWoodsBoulder).Transform.Position;
        var aim = player.Game.Main.GameWorldReferenceService.GameCamera!.BuildModeCursorTransform!;
        var ground = new Vector2(boulder.X - aim.Position.X, boulder.Z - aim.Position.Z);
        Assert.InRange(ground.Length(), 0, AimReach);

        // The stick just found blasts the boulder pointed out, set down from the HUD beside it.
        Bot.Blasting.FromStorage(player, ShippedIds.FirstWoodsBoulder);
        player.WaitUntil(
            () => !world.Exists(ShippedIds.FirstWoodsBoulder),
            "the boulder to be blasted away"
        );
        player.ThrowIfErrors();
    }
}
