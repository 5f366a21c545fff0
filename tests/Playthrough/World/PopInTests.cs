using Brindor.Content.Shells.Visuals;
using Brindor.Design.Shipped.Quests;
using Brindor.Design.Shipped.Stages;
using Brindor.Playthrough.Driver;
using Brindor.Playthrough.Support;
using static Brindor.Playthrough.Travel.Sailing;

namespace Brindor.Playthrough.World;

/// <summary>The crate left in the woods pops into sight when the player lands there.</summary>
public sealed class PopInTests
{
    // Frames the crate is watched for once the woods show: well over the pop's length.
    private const int WatchFrames = 120;

    [Fact]
    public void The_dynamite_crate_swells_into_sight_and_settles_at_its_size_as_the_woods_show()
    {
        using var player = HeadlessPlayer.StartWith(
            new SettledIslander(3, 100, 10) { CompletedQuests = [Story.WolvesInTheThicket] }
        );
        player.WaitUntil(() => player.Playable.IsPlayable, "the game to become playable");
        var main = player.Game.Main;
        var sizes = new List<float>();
        OpenMap(player);
        player.Tap(Location(ShippedIds.Woods));
        // What a player sees of it: its size on every frame the woods show, from the first.
        player.WaitUntil(
            () =>
            {
                if (
                    main.ZoneInfoService.Stage?.Location.CurrentStage == ShippedIds.Woods
                    && !main.LoadingScreenService.IsShowing
                    && Pop(player) is { } pop
                )
                    sizes.Add(pop.Transform.LocalScale.X);
                return sizes.Count >= WatchFrames;
            },
            "the woods to show"
        );

        Assert.True(sizes[0] < 1, $"The crate was at its size ({sizes[0]}) when the woods showed");
        Assert.True(sizes.Max() > 1, "The crate never swelled past its size");
        Assert.Equal(1, sizes[^1], 3);
        var depth = Pop(player)!.Transform.LocalScale;
        Assert.Equal(depth.X, depth.Z);
        player.ThrowIfErrors();
    }

    private static Engine.Scenes.SceneObject? Pop(HeadlessPlayer player)
    {
        var crates = player.Game.Main.GameWorldReferenceService.GetAllWorldReferencesOfType(
            ZoneSimulation.Catalogue.ZoneTypeNames.Key.DynamiteCrate
        );
        return crates.Count == 0 ? null : crates[0].LoadedView?.FindChild(PoppingVisual.PopNode);
    }
}
