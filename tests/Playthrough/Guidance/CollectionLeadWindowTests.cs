using Brindor.Design.Shipped.Quests;
using Brindor.Design.Shipped.Stages;
using Brindor.Engine.UI;
using Brindor.Game.Guidance.Highlight;
using Brindor.Game.Hud.NotificationSlider;
using Brindor.Game.Notifications.InGame;
using Brindor.Playthrough.Driver;
using Brindor.Playthrough.Support;
using Brindor.ZoneSimulation.Data;
using Brindor.ZoneSimulation.Ids;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Playthrough.Guidance;

/// <summary>
/// The forest collection leads where its pieces are, in a real window: its quest's Go marks the woods' wolves that
/// keep the rune stone, not a chest at home, and a piece found is announced by a notice that marks the collection
/// board.
/// </summary>
[Collection(ProcessStatics.Name)]
public sealed class CollectionLeadWindowTests
{
    private const string Title = "Brindor collection lead";

    // Screen pixels the arrow may stand clear of the object's drawn box: a marker just over it.
    private const float Gap = 12;

    private static readonly TimeSpan Marker = TimeSpan.FromSeconds(0.2);

    [SkippableTheory]
    [InlineData(1280, 720)]
    [InlineData(1024, 576)]
    public void In_the_woods_the_collections_Go_marks_the_wolves_that_keep_its_piece(
        int width,
        int height
    ) =>
        LooksWindow.Run(
            width,
            height,
            Title,
            looks =>
            {
                looks.Visit(ShippedIds.Woods);
                looks.Loop.WaitUntil(
                    g => Quests(g).IsQuestStarted(Story.WolvesInTheThicket),
                    "the wolves' quest to open on arrival"
                );
                MarkerOnTargetWindowTests.PressGoOf(looks, Story.ForestMemory, 0);
                looks.LookAtAll<PositionMarkerView>("forest-collection-go", Marker);
                AssertMarked(looks, ShippedIds.Encounter);
            },
            new SettledIslander(3, 100, 10, new ZoneIntData(Key.GoldenLeaf, 1))
        );

    [SkippableTheory]
    [InlineData(1280, 720)]
    [InlineData(1024, 576)]
    public void A_found_piece_is_announced_and_its_notice_marks_the_collection_board(
        int width,
        int height
    ) =>
        LooksWindow.Run(
            width,
            height,
            Title,
            looks =>
            {
                var loop = looks.Loop;
                looks.OpenThePasture();
                loop.WaitUntil(g => Chest(g) is not null, "the pasture's chest");
                looks.ComeTo(g => Chest(g)!);
                // The golden leaf is in the chest's loot.
                looks.Hand.TapWorldUntil(
                    Chest,
                    "the pasture's chest",
                    g => Chest(g) is null || PieceNotice() is not null
                );
                loop.WaitUntil(_ => PieceNotice() is { IsMoving: false }, "the piece's notice");
                // The notice itself must sit wholly in the window; the world's own bubbles may stand at its edge.
                looks.Picture<NotificationSliderView>("piece-notice");
                looks.Hand.Tap(
                    () => PieceNotice()?.SceneObject.GetComponent<RectTransform>(),
                    "the piece's notice"
                );
                loop.WaitUntil(
                    g =>
                        Finding.Shown<PositionMarkerView>() is { } marker
                        && marker.Entity == ShippedIds.CollectionBoard,
                    "a marker over the collection board"
                );
                looks.LookAtAll<PositionMarkerView>("piece-notice-board", Marker);
                AssertMarked(looks, ShippedIds.CollectionBoard);
            },
            new SettledIslander(3, 100, 10)
        );

    private static void AssertMarked(ScreenLooks looks, EntityId target)
    {
        var (entity, _, arrow, box) = looks.Loop.Read(MarkerOnTargetWindowTests.MarkerAndTarget);
        Assert.Equal(target, entity);
        Assert.True(
            DrawnBoxes.Touch(arrow, box, Gap),
            $"The marker's arrow at {arrow} does not rest on {target} drawn at {box}"
        );
    }

    private static NotificationSliderView? PieceNotice() =>
        HeadlessPlayer
            .AllShown<NotificationSliderView>()
            .FirstOrDefault(notice =>
                notice.Message?.Key == NotificationService.CollectionPieceFoundKey
                && notice.SceneObject.ActiveInHierarchy
            );

    private static ZoneSimulation.Modules.Quests.IZoneQuestsInfo Quests(WindowGame game) =>
        game.Game.Main.ZoneInfoService.Player!.QuestsInfo;

    private static Engine.Scenes.SceneObject? Chest(WindowGame game) =>
        game.Game.Main.WorldAssetService.GetWorldObject(ShippedIds.HomeChest);
}
