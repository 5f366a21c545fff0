using Brindor.Design.Shipped.Quests;
using Brindor.Engine.UI;
using Brindor.Game.Guidance.Highlight;
using Brindor.Game.Quests;
using Brindor.Playthrough.Driver;
using Brindor.Playthrough.Support;
using Brindor.ZoneSimulation.Ids;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Playthrough.Guidance;

/// <summary>
/// A quest goal's Go button pressed by pointer marks a low object: the marker's arrow rests on the object's own
/// top on screen, not high over it where it would seem to mark what stands behind.
/// </summary>
[Collection(ProcessStatics.Name)]
public sealed class MarkerOnTargetWindowTests
{
    private const string Title = "Brindor marker on target";

    // Screen pixels the arrow may stand clear of the object's drawn box: a marker just over it.
    private const float Gap = 12;

    private static readonly TimeSpan Marker = TimeSpan.FromSeconds(0.2);

    // Wheel clicks that bring any card of the quest list into view, and the pause for the list to follow one.
    private const int MostWheelClicks = 12;

    private static readonly TimeSpan WheelSettle = TimeSpan.FromSeconds(0.3);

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
                var (_, marked, arrow, box) = looks.Loop.Read(MarkerAndTarget);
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
        RectTransform? Card() =>
            Finding
                .Shown<QuestOverviewView>()
                ?.ActiveItems.FirstOrDefault(card => card.QuestId == quest)
                ?.SceneObject.GetRect();
        looks.Loop.WaitUntil(_ => Card() is not null, $"the quest {quest}");
        ScrollIntoView(looks, () => Card()!);
        looks.Hand.Tap(Card, $"the quest {quest}");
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

    // Turns the wheel over the list, as a player does, until the card's middle is in the list's view.
    private static void ScrollIntoView(ScreenLooks looks, Func<RectTransform> card)
    {
        for (var click = 0; click < MostWheelClicks; click++)
        {
            var (inView, middle) = looks.Loop.Read(_ =>
            {
                var viewport = card().SceneObject.GetComponentInParent<ScrollRect>()!.Viewport!;
                return (
                    viewport.WorldRect.Contains(WindowHand.Centre(card())),
                    WindowHand.Centre(viewport)
                );
            });
            if (inView)
                return;
            looks.Hand.Wheel(middle, 1);
            looks.Loop.Settle(WheelSettle);
        }
    }

    // The one shown marker's entity and type, its arrow and the box its object draws, both in screen pixels.
    internal static (EntityId Entity, Key Marked, Rect Arrow, Rect Box) MarkerAndTarget(
        WindowGame game
    )
    {
        var marker = Finding.Shown<PositionMarkerView>()!;
        var main = game.Game.Main;
        var world = main.GameWorldReferenceService;
        var entity = world.GetWorldReference(marker.Entity).SceneObject;
        var box = DrawnBoxes.ScreenBox(entity, world.GameCamera!.Camera!);
        var arrow = HeadlessPlayer.ScreenRectOf(
            marker.SceneObject.FindChild("Arrow")!.GetComponent<RectTransform>()!
        );
        return (marker.Entity, main.ZoneInfoService.Stage!.ZoneType.Get(marker.Entity), arrow, box);
    }
}
