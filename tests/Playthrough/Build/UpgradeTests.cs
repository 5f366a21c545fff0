/*
 * Plays a bench upgrade through the running game, once at level 4, where the flower bench is
 * unlocked, and once at level 3, where it is not. Both tests begin in StartWithFlowerBenchGoods
 * with the same goods in store, so the level alone decides the outcome. They then place a bench,
 * tap its world object and read the result from the zone, the store and the highlight view. The
 * tests wait for an effect to show before they go on, as the game needs frames to answer.
 */
using Brindor.Game.Guidance.Highlight;
using Brindor.Game.Hud.Feedback;
using Brindor.Game.World.Objects;
using Brindor.Playthrough.Driver;
using Brindor.Playthrough.Support;
using Brindor.Playthrough.World;
using Brindor.ZoneSimulation.Ids;
using static Brindor.Playthrough.Build.Builder;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Playthrough.Build;

/// <summary>A bench the player can afford to dress with flowers points itself out, and a tap starts the flower bench.</summary>
public sealed class UpgradeTests
{
    // Frames a tap on a bench with nothing to upgrade is given to show that nothing else comes of it.
    private const int QuietFrames = 30;

    [Fact]
    public void With_the_berries_and_a_plank_in_store_the_bench_shows_an_arrow_and_a_tap_builds_a_flower_bench_in_its_place()
    {
        using var player = StartWithFlowerBenchGoods(4);
        var info = player.Game.Main.ZoneInfoService;
        var bench = player.PlaceBench();

        player.WaitUntil(() => ArrowOver(bench), "the arrow over the bench");
        // The cell is read before the tap because the bench leaves the zone when the flower bench
        // takes its place, and its position is needed for the comparison below.
        var cell = info.Stage!.Location.GetCell(bench);
        player.Tap(player.WorldObjectOf(bench).SceneObject);

        player.WaitUntil(
            () => info.Stage!.ZoneType.GetAllExisting(Key.FlowerBench).Count == 1,
            "the flower bench's site"
        );
        var flowers = info.Stage!.ZoneType.GetFirst(Key.FlowerBench);
        Assert.Empty(info.Stage.ZoneType.GetAllExisting(Key.Bench));
        Assert.Equal(cell, info.Stage.Location.GetCell(flowers));
        player.WaitUntil(() => !ArrowOver(bench), "the arrow to go with the bench");
        player.WaitUntil(
            () => ScreenFinder.Find<WorldObjectComponent>(o => o.EntityId == bench) is null,
            "the old bench to go from the world"
        );

        player.BuildStages(flowers, 1);
        player.WaitUntil(
            () => !info.Stage!.Construction.IsUnderConstruction(flowers),
            "the flower bench to be finished"
        );
        // The store began with 3 berries and 1 plank and the one step takes just that, so 3 - 3
        // and 1 - 1 both leave 0.
        Assert.Equal(0, info.Stage.Storage.GetAmount(Key.Berries));
        Assert.Equal(0, info.Stage.Storage.GetAmount(Key.Planks));
        player.AssertTheBackendKeeps(new WorldWatch(player));
    }

    [Fact]
    public void Before_the_flower_bench_is_unlocked_the_bench_shows_no_arrow_and_a_tap_only_makes_it_say_a_line()
    {
        using var player = StartWithFlowerBenchGoods(3);
        var info = player.Game.Main.ZoneInfoService;
        var bench = player.PlaceBench();
        var overlay = player.Await(Finding.Shown<TextUserFeedbackView>, "the text overlay");
        string[] lines =
        [
            "A fine spot to rest tired feet.",
            "From here you can watch the whole village.",
            "Someone carved a heart into the seat.",
        ];

        // The first tap says the bench's own line, later ones any of its lines.
        player.Tap(player.WorldObjectOf(bench).SceneObject);
        player.WaitUntil(
            () => overlay.ActiveTexts.Any(t => t.Text == lines[0]),
            "the bench's first line"
        );
        // The overlay must be empty first, or the wait after the second tap could be met by the
        // first line still floating.
        player.WaitUntil(() => overlay.ActiveTexts.Count == 0, "the line to float away");
        player.Tap(player.WorldObjectOf(bench).SceneObject);
        player.WaitUntil(
            () => overlay.ActiveTexts.Any(t => lines.Contains(t.Text)),
            "another of the bench's lines"
        );
        // An upgrade or an arrow that came a little late would show within these frames, before
        // the checks below.
        player.Step(QuietFrames);

        Assert.False(ArrowOver(bench));
        Assert.True(info.Stage!.ZoneType.Exists(bench));
        Assert.Empty(info.Stage.ZoneType.GetAllExisting(Key.FlowerBench));
        Assert.Equal(3, info.Stage.Storage.GetAmount(Key.Berries));
        player.ThrowIfErrors();
    }

    // The flower bench unlocks at level 4 and its one step takes three berries and a plank.
    private static HeadlessPlayer StartWithFlowerBenchGoods(int level)
    {
        var player = HeadlessPlayer.StartWith(
            new SettledIslander(level, 500, 0, Of(Key.Berries, 3), Of(Key.Planks, 1))
        );
        player.WaitUntil(() => player.Playable.IsPlayable, "the game to become playable");
        return player;
    }

    /// <summary>
    /// False when the view is not shown, when it holds no marker for the entity, and when the
    /// marker is inactive, so a wait for the arrow to go accepts any of the three.
    /// </summary>
    private static bool ArrowOver(EntityId entity) =>
        HeadlessPlayer.Shown<HighlightView>()?.PositionMarkerOf(entity) is { IsMarkerActive: true };
}
