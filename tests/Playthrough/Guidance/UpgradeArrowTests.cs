using Brindor.Engine.UI;
using Brindor.Game.Guidance.Highlight;
using Brindor.Game.Hud.Hints;
using Brindor.Playthrough.Build;
using Brindor.Playthrough.Driver;
using Brindor.Playthrough.Support;
using Brindor.ZoneSimulation.Data;
using Brindor.ZoneSimulation.Ids;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Playthrough.Guidance;

/// <summary>
/// A bench set down while the flower bench's goods are in store: the arrow that offers the upgrade rests on the
/// bench, not high over it on what stands behind, and says what it offers each time it comes, also after a restart.
/// </summary>
public sealed class UpgradeArrowTests
{
    // Screen pixels the arrow may stand clear of the bench's drawn box: a marker just over it.
    private const float Gap = 12;

    [Fact]
    public void The_upgrade_arrow_rests_on_the_bench_and_says_what_it_offers_also_after_a_restart()
    {
        using var player = HeadlessPlayer.StartWith(
            new SettledIslander(
                4,
                500,
                0,
                new ZoneIntData(Key.Berries, 3),
                new ZoneIntData(Key.Planks, 1)
            )
        );
        player.WaitUntil(() => player.Playable.IsPlayable, "the game to become playable");
        var bench = player.PlaceBench();
        OffersTheUpgrade(player, bench, "once set down");

        player.Restart();
        player.WaitUntil(() => player.Playable.IsPlayable, "the game to become playable again");
        OffersTheUpgrade(player, bench, "after the restart");
        player.ThrowIfErrors();
    }

    private static void OffersTheUpgrade(HeadlessPlayer player, EntityId bench, string when)
    {
        player.WaitUntil(
            () =>
                HeadlessPlayer.Shown<HighlightView>()?.PositionMarkerOf(bench)
                    is { IsMarkerActive: true },
            $"the arrow over the bench {when}"
        );
        player.WaitUntil(
            () => Line().Contains("Flower Bench", StringComparison.Ordinal),
            $"the line that says what the arrow offers {when}"
        );
        Assert.Contains("click the Bench", Line(), StringComparison.Ordinal);
        var (arrow, box) = ArrowAndBench(player, bench);
        Assert.True(
            DrawnBoxes.Touch(arrow, box, Gap),
            $"The arrow at {arrow} does not rest on the bench drawn at {box} {when}"
        );
    }

    private static string Line() =>
        HeadlessPlayer.Shown<TutorialHintView>()?.Message?.Text ?? string.Empty;

    // The arrow and the box the bench draws, both in screen pixels.
    private static (Rect Arrow, Rect Box) ArrowAndBench(HeadlessPlayer player, EntityId bench)
    {
        var world = player.Game.Main.GameWorldReferenceService;
        var entity = world.GetWorldReference(bench).SceneObject;
        var marker = HeadlessPlayer.Shown<HighlightView>()!.PositionMarkerOf(bench)!;
        var arrow = HeadlessPlayer.ScreenRectOf(
            marker.SceneObject.FindChild("Arrow")!.GetComponent<RectTransform>()!
        );
        return (arrow, DrawnBoxes.ScreenBox(entity, world.GameCamera!.Camera!));
    }
}
