/*
 * Compares two grids of the island's vegetation: the splat map as it now stands and the original
 * one, which tells what grows where nothing is in the way. Each object's cleared patch is turned
 * into a footprint of grid texels, and the test reads both maps at those texels. All four
 * footprints are taken and seen bare first; then the chest is opened, and its texels must return
 * to their original values while a trough's stay at zero.
 */
using Brindor.Design.Shipped.Stages;
using Brindor.Game.Scenery.MicroVegetation;
using Brindor.Game.World.Splatmaps;
using Brindor.Playthrough.Driver;
using Brindor.ZoneSimulation.Ids;

namespace Brindor.Playthrough.Farm;

/// <summary>Grass and flowers give way under whatever stands on the pasture, and grow back where it went.</summary>
public sealed class PastureGroundTests
{
    [Fact]
    public void The_pasture_is_bare_under_its_troughs_rock_and_chest_and_grows_again_where_the_opened_chest_stood()
    {
        using var player = HeadlessPlayer.StartFresh();
        player.WaitUntil(() => player.Playable.IsPlayable, "the game to become playable");
        var farm = new FarmView(player);
        farm.OpenThePasture();
        var world = new WorldWatch(player);
        var grass = player.Await(
            () => ScreenFinder.Find<MicroVegetationView>(),
            "the island's grass"
        );
        // Footprints are kept by id because the chest's is needed after the chest, and the patch
        // it was made from, have left the world.
        var under = new Dictionary<EntityId, SplatMapPatchFootprint>();
        foreach (
            var thing in new[]
            {
                ShippedIds.FirstTrough,
                ShippedIds.SecondTrough,
                ShippedIds.Boulder,
                ShippedIds.HomeChest,
            }
        )
        {
            var footprint = Footprint(player, grass, world.Object(thing));
            // One texel with growth in the original map is enough. It also gives the regrowth
            // check its meaning: while that texel is zero, the current map can't equal the
            // original.
            Assert.True(
                footprint.Texels().Any(t => grass.OriginalSplatMap!.Get(t.Column, t.Row) > 0),
                $"The island grows nothing where {thing} stands, so nothing shows it giving way"
            );
            player.WaitUntil(
                () => footprint.Texels().All(t => grass.Splatmap!.Get(t.Column, t.Row) == 0),
                $"the grass under {thing} to give way"
            );
            under[thing] = footprint;
        }

        player.Tap(world.Object(ShippedIds.HomeChest));
        player.WaitUntil(() => !world.Exists(ShippedIds.HomeChest), "the chest to be opened");

        var chest = under[ShippedIds.HomeChest];
        player.WaitUntil(
            () =>
                chest
                    .Texels()
                    .All(t =>
                        grass.Splatmap!.Get(t.Column, t.Row)
                        == grass.OriginalSplatMap!.Get(t.Column, t.Row)
                    ),
            "the grass to grow again where the chest stood"
        );
        // Checked at once after the regrowth, to show that the clearing was undone for the chest
        // alone and not for the whole map.
        var trough = under[ShippedIds.FirstTrough];
        Assert.True(
            trough.Texels().All(t => grass.Splatmap!.Get(t.Column, t.Row) == 0),
            "The grass came back under a trough"
        );
        player.ThrowIfErrors();
    }

    /// <summary>
    /// Maps the object's patch, at its world position, onto the vegetation grid, using the area the
    /// grass renderer covers and the splat map's width and height in texels. The patch is awaited,
    /// as the object may not carry one yet.
    /// </summary>
    private static SplatMapPatchFootprint Footprint(
        HeadlessPlayer player,
        MicroVegetationView grass,
        Engine.Scenes.SceneObject thing
    )
    {
        var patch = player.Await(
            () => thing.GetComponentsInChildren<SplatMapPatchCreator>().FirstOrDefault(),
            $"the cleared ground of {thing.Name}"
        );
        return SplatMapPatchFootprint.Create(
            patch.Patch!,
            patch.Transform.Position,
            0,
            grass.Renderer!.BoundsRect,
            grass.Splatmap!.Width,
            grass.Splatmap.Height
        );
    }
}
