using System.Numerics;
using Brindor.Design.Shipped.Stages;
using Brindor.Game.Effects.Triggers;
using Brindor.Playthrough.Driver;
using Brindor.Playthrough.Support;
using Brindor.ZoneSimulation.Actions;
using Brindor.ZoneSimulation.Catalogue;

namespace Brindor.Playthrough.World;

/// <summary>A new player clears what stands on the home island: the character walks over and works.</summary>
[Collection(EngineStatics.Name)]
public sealed class ChoppingTests
{
    // A character works from beside the object, never from across the meadow.
    private const float WorkReach = 1.2f;

    [Fact]
    public void A_tree_tapped_twice_is_chopped_by_the_character_and_gives_its_wood()
    {
        using var player = HeadlessPlayer.StartFresh();
        player.WaitUntil(() => player.Playable.IsPlayable, "the game to become playable");
        var world = new WorldWatch(player);
        var character = world.Character;
        var tree = world.Object(ShippedIds.FirstTree);
        var energy = world.Energy;
        var cost = world.RemainingCost(ShippedIds.FirstTree);
        var wood = world.Items(ZoneTypeNames.Key.Wood);

        player.Tap(tree);
        player.WaitUntil(() => world.CostShownOn(ShippedIds.FirstTree), "the tree's cost to show");
        Assert.Equal(energy, world.Energy);
        player.Tap(tree);

        var hitFrom = Vector3.Zero;
        player.WaitUntil(
            () =>
            {
                if (world.Heard<AnimationCueEvent>().Count == 0)
                    return false;
                hitFrom = character.Transform.Position;
                return true;
            },
            "the axe to hit the tree"
        );
        player.WaitUntil(() => !world.Exists(ShippedIds.FirstTree), "the tree to fall");
        Assert.InRange(Vector3.Distance(hitFrom, tree.Transform.Position), 0, WorkReach);
        Assert.Equal(energy - cost, world.Energy);
        Assert.Single(world.Heard<ZoneCollectAction>());
        Assert.True(
            world.HeardFirst<AnimationCueEvent, ZoneCollectAction>(),
            "felled before the hit"
        );
        Assert.Equal(wood + 5, world.Items(ZoneTypeNames.Key.Wood));
        player.ThrowIfErrors();
    }
}
