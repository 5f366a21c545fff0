using Brindor.Game.Guidance.Highlight;
using Brindor.Game.Hud.NotificationSlider;
using Brindor.Game.Notifications.InGame;
using Brindor.Playthrough.Driver;
using Brindor.Playthrough.Support;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Playthrough.Hud;

/// <summary>A collection piece that comes in is announced, and the notice leads to where pieces are traded in.</summary>
public sealed class PieceNoticeTests
{
    [Fact]
    public void A_found_piece_is_announced_once_and_its_notice_marks_the_collection_board()
    {
        using var player = HeadlessPlayer.StartWith(new SettledIslander(3, 100, 10));
        player.WaitUntil(() => player.Playable.IsPlayable, "the game to become playable");
        // The village's trees and bush give way to the pasture, whose chest holds a golden leaf.
        PastureChest.ClearTheWayAndOpen(player);

        player.WaitUntil(
            () => PieceNotices() is [{ IsMoving: false }],
            "the golden leaf's notice to slide in"
        );
        // Seen a while on, the notice still stands alone.
        player.Step(60);
        Assert.Single(PieceNotices());
        player.Tap(PieceNotices()[0].SceneObject.GetComponent<Engine.UI.RectTransform>()!);
        var stage = player.Game.Main.ZoneInfoService.Stage!;
        player.WaitUntil(
            () =>
                HeadlessPlayer
                    .AllShown<PositionMarkerView>()
                    .Any(marker => stage.ZoneType.Get(marker.Entity) == Key.CollectionQuests),
            "a marker over the collection board"
        );
        player.ThrowIfErrors();
    }

    private static List<NotificationSliderView> PieceNotices() =>
        [
            .. HeadlessPlayer
                .AllShown<NotificationSliderView>()
                .Where(notice =>
                    notice.Message?.Key == NotificationService.CollectionPieceFoundKey
                    && notice.SceneObject.ActiveInHierarchy
                ),
        ];
}
