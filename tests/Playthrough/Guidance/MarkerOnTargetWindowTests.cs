using System.Numerics;
using Brindor.Design.Shipped.Quests;
using Brindor.Engine.UI;
using Brindor.Game.Quests;
using Brindor.Game.UI.Highlight;
using Brindor.Playthrough.Driver;
using Brindor.Playthrough.Support;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Playthrough.Guidance;

/// <summary>
/// A quest goal's Go button pressed by pointer marks a low object: the marker's arrow rests on the object's own
/// top on screen, not high over it where it would seem to mark what stands behind.
/// </summary>
[Collection(EngineStatics.Name)]
public sealed class MarkerOnTargetWindowTests
{
    private const string Title = "Brindor marker on target";

    // Screen pixels the arrow may stand clear of the object's drawn box: a marker just over it.
    private const float Gap = 12;

    private static readonly TimeSpan Marker = TimeSpan.FromSeconds(0.2);

    [SkippableTheory]
    [InlineData(1280, 720, nameof(Story.AGiftForHanne), 1, Key.Orderboard, false)]
    [InlineData(1024, 576, nameof(Story.AGiftForHanne), 1, Key.Orderboard, false)]
    [InlineData(1280, 720, nameof(Story.WindAndWeather), 0, Key.WeatherVane, false)]
    [InlineData(1024, 576, nameof(Story.WindAndWeather), 0, Key.WeatherVane, false)]
    [InlineData(1280, 720, nameof(Story.WishingWell), 0, Key.WishingWell, true)]
    [InlineData(1024, 576, nameof(Story.WishingWell), 0, Key.WishingWell, true)]
    [InlineData(1280, 720, nameof(Story.BusyBees), 0, Key.BeeHive, true)]
    [InlineData(1024, 576, nameof(Story.BusyBees), 0, Key.BeeHive, true)]
    [InlineData(1280, 720, nameof(Story.FeedTheCow), 0, Key.Trough, true)]
    [InlineData(1024, 576, nameof(Story.FeedTheCow), 0, Key.Trough, true)]
    public void The_marker_a_goal_leads_to_rests_on_its_low_target(
        int width,
        int height,
        string quest,
        int goal,
        Key target,
        bool inThePasture
    )
    {
        var id = (ZoneSimulation.Ids.EntityId)typeof(Story).GetField(quest)!.GetValue(null)!;
        LooksWindow.Run(
            width,
            height,
            Title,
            looks =>
            {
                if (inThePasture)
                    looks.OpenThePasture(target);
                PressGoOf(looks, id, goal);
                looks.LookAtAll<PositionMarkerView>($"marker-on-{target}", Marker);
                var (marked, arrow, box) = looks.Loop.Read(MarkerAndTarget);
                Assert.Equal(target, marked);
                Assert.True(
                    DrawnBoxes.Touch(arrow, box, Gap),
                    $"The marker's arrow at {arrow} does not rest on the {target} drawn at {box}"
                );
            },
            new SettledIslander(7, 100, 10) { QuestsInProgress = [id] }
        );
    }

    internal static void PressGoOf(ScreenLooks looks, ZoneSimulation.Ids.EntityId quest, int goal)
    {
        looks.Hand.Tap(() => HeadlessPlayer.FindOnScreen("QuestsButton"), "the quest log's button");
        looks.Loop.WaitUntil(_ => Finding.Shown<QuestsView>() is not null, "the quest log");
        looks.Hand.Tap(
            () =>
                Finding
                    .Shown<QuestOverviewView>()
                    ?.ActiveItems.FirstOrDefault(card => card.QuestId == quest)
                    ?.SceneObject.GetRect(),
            $"the quest {quest}"
        );
        looks.Hand.Tap(
            () =>
                Finding.Shown<QuestDetailsView>() is { } details
                && HeadlessPlayer.FindOnScreen($"Goal{goal}", details.SceneObject) is { } row
                    ? HeadlessPlayer.FindOnScreen("Guide", row.SceneObject)
                    : null,
            $"goal {goal}'s Go"
        );
        looks.Gone<QuestsView>("the quest log to close", TimeSpan.Zero);
    }

    // The one shown marker's arrow and the box its object draws, both in screen pixels.
    internal static (Key Marked, Rect Arrow, Rect Box) MarkerAndTarget(WindowGame game)
    {
        var marker = Finding.Shown<PositionMarkerView>()!;
        var main = game.Game.Main;
        var world = main.GameWorldReferenceService;
        var entity = world.GetWorldReference(marker.Entity).SceneObject;
        var box = DrawnBoxes.ScreenBox(entity, world.GameCamera!.Camera!);
        var arrow = HeadlessPlayer.ScreenRectOf(
            marker.SceneObject.FindChild("Arrow")!.GetComponent<RectTransform>()!
        );
        return (main.ZoneInfoService.Stage!.ZoneType.Get(marker.Entity), arrow, box);
    }
}
