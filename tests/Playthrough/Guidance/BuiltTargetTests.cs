using Brindor.Design.Shipped.Quests;
using Brindor.Game.Guidance.Highlight;
using Brindor.Playthrough.Build;
using Brindor.Playthrough.Driver;
using Brindor.Playthrough.Quests;
using Brindor.Playthrough.Support;
using Brindor.ZoneSimulation.Data;
using Brindor.ZoneSimulation.Ids;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Playthrough.Guidance;

/// <summary>
/// "Flowers on the bench" played by pointer: the bench tapped into a flower bench's site, the goal's Go leads there
/// with a marker and footprints, and once the site is built nothing is left leading to it.
/// </summary>
public sealed class BuiltTargetTests
{
    // About three seconds: what still leads somewhere shows again within them.
    private const int Linger = 90;

    [Fact]
    public void Once_the_site_a_goal_led_to_is_built_neither_marker_nor_footprints_lead_there()
    {
        using var player = HeadlessPlayer.StartWith(
            new SettledIslander(
                4,
                500,
                0,
                new ZoneIntData(Key.Berries, 3),
                new ZoneIntData(Key.Planks, 1)
            )
            {
                CompletedQuests = Before(Story.FlowersOnTheBench),
                QuestsInProgress = [Story.FlowersOnTheBench],
            }
        );
        player.WaitUntil(() => player.Playable.IsPlayable, "the game to become playable");
        var stage = player.Game.Main.ZoneInfoService.Stage!;
        var bench = player.PlaceBench();
        player.Tap(player.WorldObjectOf(bench).SceneObject);
        player.WaitUntil(
            () => stage.ZoneType.GetAllExisting(Key.FlowerBench).Count == 1,
            "the flower bench's site"
        );
        var site = stage.ZoneType.GetFirst(Key.FlowerBench);

        GuideMeTests.GoToFirstGoal(player);
        player.WaitUntil(
            () => Footprints(player)?.Target == site,
            "footprints leading to the site"
        );
        player.BuildStages(site, 1);
        player.Step(Linger);

        Assert.False(stage.Construction.IsUnderConstruction(site));
        Assert.NotEqual(site, Footprints(player)?.Target);
        Assert.False(Footprints(player)?.Marker?.SceneObject.ActiveSelf ?? false);
        Assert.Empty(player.Game.Main.UiHighlightService.GetAllHighlights());
        player.ThrowIfErrors();
    }

    private static GuidedPathMarker? Footprints(HeadlessPlayer player) =>
        Finding
            .AllObjects()
            .Select(o => o.GetComponent<GuidedPathMarker>())
            .FirstOrDefault(g => g is not null);

    // The story's quests before the one given, all done, so that finishing it starts only what follows it.
    private static EntityId[] Before(EntityId quest) =>
        [
            .. typeof(Story)
                .GetFields()
                .Where(f => f.FieldType == typeof(EntityId))
                .Select(f => (EntityId)f.GetValue(null)!)
                .Where(q => q.Id < quest.Id),
        ];
}
