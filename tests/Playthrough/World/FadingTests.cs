/*
 * Plays a fresh game without a screen and checks opacity at both ends of a world object's life: a
 * felled tree must be seen partly transparent before its scene object is destroyed, and a rock
 * must start below full opacity with some fog tint on it. The tree, the bush and the second tree
 * are cleared one after another before the rock is looked for. FadeOf reaches the fade through the
 * loaded view, and WhenShown polls it to catch the rock early.
 */
using Brindor.Content.Shells.Effects;
using Brindor.Design.Shipped.Stages;
using Brindor.Engine.Scenes;
using Brindor.Game.Effects.Service;
using Brindor.Game.World.Fading;
using Brindor.Game.World.Objects;
using Brindor.Playthrough.Driver;
using Brindor.ZoneSimulation.Ids;

namespace Brindor.Playthrough.World;

/// <summary>What the player clears fades away, and what the lifting cloud gives up fades in out of its tint.</summary>
public sealed class FadingTests
{
    [Fact]
    public void A_cleared_tree_fades_out_before_it_goes_and_the_pasture_rock_fades_in_as_the_cloud_lifts()
    {
        using var player = HeadlessPlayer.StartFresh();
        player.WaitUntil(() => player.Playable.IsPlayable, "the game to become playable");
        var world = new WorldWatch(player);
        var tree = world.Object(ShippedIds.FirstTree);
        // The shell and its fade are held from before the felling, because the zone drops the
        // entity while its scene object is still there to be watched.
        var treeFade = player.Await(() => FadeOf(tree), "the tree's fade");
        player.WaitUntil(() => treeFade.GetOpacity() >= 1f, "the tree to stand fully shown");

        world.TapToClear(ShippedIds.FirstTree);
        player.WaitUntil(() => !world.Exists(ShippedIds.FirstTree), "the tree to fall");
        // Opacity strictly between 0 and 1 on a living shell is the proof of a fade; a tree
        // removed at once would never meet this condition.
        player.WaitUntil(
            () => treeFade.GetOpacity() is > 0f and < 1f && !tree.IsDestroyed,
            "the felled tree to fade"
        );
        // Leaves and grit scatter where it stood as it fades.
        Assert.Single(
            world.Heard<VisualEffectEvent>(),
            e => e.VisualEffectDefinition == WorkEffects.ClearedEffect
        );
        player.WaitUntil(
            () =>
                Finding
                    .AllObjects()
                    .Any(found => found.Name.Contains("ClearedDebris", StringComparison.Ordinal)),
            "the debris to scatter"
        );
        player.WaitUntil(() => tree.IsDestroyed, "the faded tree to go");

        foreach (var obstacle in new[] { ShippedIds.Bush, ShippedIds.SecondTree })
        {
            world.TapToClear(obstacle);
            player.WaitUntil(() => !world.Exists(obstacle), $"{obstacle} to be cleared");
        }
        // WhenShown is used because the checks below need opacity under 1 and fog above 0, and
        // both are gone once the fade has finished.
        var rock = WhenShown(player, ShippedIds.PastureRock);
        var rockFade = player.Await(() => FadeOf(rock), "the rock's fade");
        // It starts hidden and tinted like the cloud around it, and shows itself over a moment.
        Assert.True(rockFade.GetOpacity() < 1f, "the rock fades in rather than pops up");
        Assert.True(rockFade.GetFogged() > 0f, "the rock comes out of the cloud's tint");
        Assert.All(rockFade.GetRenderers(), r => Assert.True(r.Enabled));
        player.WaitUntil(
            () => rockFade.GetOpacity() >= 1f && rockFade.GetFogged() <= 0f,
            "the rock to stand fully shown"
        );
        player.ThrowIfErrors();
    }

    /// <summary>
    /// Null at any missing link: no world object component, no loaded view yet, or no fade on that
    /// view. Callers poll it, so null reads as "not yet".
    /// </summary>
    private static FadeObjectView? FadeOf(SceneObject shell) =>
        shell.GetComponent<WorldObjectComponent>()?.LoadedView?.GetComponent<FadeObjectView>();

    // The object as soon as its view has loaded, before its fade has run its course.
    private static SceneObject WhenShown(HeadlessPlayer player, EntityId entity)
    {
        // Each poll assigns this anew, and the poll that ends the wait has found it non-null,
        // which is what the return relies on.
        SceneObject? found = null;
        player.WaitUntil(
            () =>
                (found = player.Game.Main.WorldAssetService.GetWorldObject(entity)) is not null
                && FadeOf(found) is not null,
            $"{entity} to come into the world"
        );
        return found!;
    }
}
