using System.Numerics;
using Brindor.Design.Shipped.Stages;
using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Game.Hud.NotificationSlider;
using Brindor.Game.Notifications.InGame;
using Brindor.Game.UI.Views;
using Brindor.Game.World.Overlays;
using Brindor.Game.World.Overlays.Items;
using Brindor.Playthrough.Driver;
using Brindor.Playthrough.Support;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Playthrough.Window;

/// <summary>
/// A tree looked at where the HUD's notices come in, at the smallest window, the usual one and full HD: its cost
/// bubble stays in sight while a notice waits, and the notice comes in once the bubble has gone.
/// </summary>
[Collection(ProcessStatics.Name)]
public sealed class NoticeOverBubbleWindowTests
{
    private const string Title = "Brindor notices";

    // Drags to bring the bubble there: the view glides on after each and stops at the island's edge.
    private const int Looks = 4;

    [SkippableTheory]
    [InlineData(1024, 576)]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void A_notice_never_stands_over_the_cost_bubble_of_a_tree(int width, int height) =>
        LooksWindow.Run(
            width,
            height,
            Title,
            looks =>
            {
                // The player taps the first oak and looks around until its bubble stands where notices show.
                var middle = new Vector2(width / 2f, height / 2f);
                var near = looks.Loop.Read(g => NoticePlace().Center - OakOnScreen(g));
                looks.Hand.Drag(middle - near / 2, middle + near / 2);
                looks.Loop.Settle();
                looks.Hand.TapWorld(Oak, "the oak");
                looks.Loop.WaitUntil(_ => Bubble() is not null, "the oak's cost bubble");
                for (var look = 0; look < Looks; look++)
                {
                    var (bubble, place) = looks.Loop.Read(_ =>
                        (Bubble()!.WorldRect, NoticePlace())
                    );
                    if (bubble.Overlaps(place))
                        break;
                    var shift = place.Center - bubble.Center;
                    looks.Hand.Drag(middle - shift / 2, middle + shift / 2);
                    looks.Loop.Settle();
                }
                looks.Picture<GameUiView>("notice-bubble");
                Assert.True(
                    looks.Loop.Read(_ =>
                        Bubble() is { } bubble && bubble.WorldRect.Overlaps(NoticePlace())
                    ),
                    "the oak's bubble stands clear of where notices show, so this shows nothing"
                );
                Announce(looks);
                looks.Picture<GameUiView>("notice-waits");
                Assert.Equal(0, looks.Loop.Read(_ => ShownNotices()));

                // Tapped elsewhere, the bubble goes and the notice comes in.
                looks.Hand.TapAt(middle + new Vector2(width / 4f, -height / 4f));
                looks.Loop.WaitUntil(_ => ShownNotices() == 1, "the notice to come in");
                looks.Picture<GameUiView>("notice-in");
            }
        );

    private static void Announce(ScreenLooks looks) =>
        looks.Do(g =>
            g.Game.Main.MessageHub.Publish(
                new ShowNotificationSliderEvent(
                    Key.Planks,
                    Key.None,
                    1,
                    null,
                    NotificationService.ReadyToCollectKey
                )
            )
        );

    // Where the top notice stands once it is in, in pixels.
    private static Rect NoticePlace()
    {
        var notices = Finding.Shown<NotificationSliderContainerView>()!;
        var card = notices.SliderTemplate!;
        var box = card.SceneObject.GetRect().WorldRect;
        var shift = notices.GetTopVisiblePosition() - card.Transform.Position;
        return new Rect(box.Min + new Vector2(shift.X, shift.Y), box.Size);
    }

    private static int ShownNotices() =>
        Finding
            .Shown<NotificationSliderContainerView>()!
            .ActiveSliders.Count(s => s.SceneObject.ActiveInHierarchy);

    private static RectTransform? Bubble() =>
        Finding
            .Shown<GameWorldOverlayView>()
            ?.ShownItems.OfType<BubbleCostOverlayItemView>()
            .FirstOrDefault(b => b.EntityId == ShippedIds.FirstTree)
            ?.ItemTransform;

    private static SceneObject? Oak(WindowGame game) =>
        game.Game.Main.GameWorldReferenceService.TryGetWorldReference(
            ShippedIds.FirstTree,
            out var oak
        )
            ? oak.SceneObject
            : null;

    private static Vector2 OakOnScreen(WindowGame game)
    {
        var camera = Finding
            .AllObjects()
            .Select(o => o.GetComponent<Game.Cameras.GameCamera>())
            .First(c => c is { SceneObject.ActiveInHierarchy: true })!
            .Camera!;
        var seen = camera.WorldToScreenPoint(Oak(game)!.Transform.Position);
        return new Vector2(seen.X, seen.Y);
    }
}
