using Brindor.Engine.UI;
using Brindor.Game.Quests;
using Brindor.Playthrough.Driver;

namespace Brindor.Playthrough.Quests;

/// <summary>
/// The quest log opens at its top, the first card whole with its badge, the wheel scrolls a card a notch, and a drag
/// over a card scrolls the list without picking the card.
/// </summary>
public sealed class QuestListScrollTests
{
    // Frames for the cards to fill in and the list to come to rest.
    private const int SettleFrames = 30;

    // A notch moves the list by about a card: at least this share of one, and no more than one and a half.
    private const float LeastShareOfCard = 0.75f;
    private const float MostShareOfCard = 1.5f;

    [Fact]
    public void The_quest_log_opens_with_its_top_card_whole_and_a_wheel_notch_scrolls_about_a_card()
    {
        using var player = HeadlessPlayer.StartWith(QuestLog.SixQuestsUnderWay());
        var overview = OpenTheLog(player);

        var viewport = HeadlessPlayer.ScreenRectOf(overview.ScrollRect!.Viewport!);
        // The first card the list shows, whichever quest it centred on opening.
        var top = overview
            .QuestItemContainer!.SceneObject.Children.Where(child => child.ActiveSelf)
            .Select(child => child.GetComponent<QuestOverviewItem>())
            .OfType<QuestOverviewItem>()
            .First(card =>
                HeadlessPlayer.ScreenRectOf(card.SceneObject.GetRect()).Overlaps(viewport)
            );
        AssertWithin(viewport, top.SceneObject.GetRect(), "the top card");
        if (top.NewBadge is { ActiveInHierarchy: true } badge)
            AssertWithin(viewport, badge.GetRect(), "the top card's New badge");

        var content = overview.QuestItemContainer!;
        var before = HeadlessPlayer.ScreenRectOf(content).Center.Y;
        player.Wheel(viewport.Center, -1);
        player.Step(SettleFrames);
        var moved = MathF.Abs(HeadlessPlayer.ScreenRectOf(content).Center.Y - before);
        var card = HeadlessPlayer.ScreenRectOf(top.SceneObject.GetRect()).Height;
        Assert.InRange(moved, card * LeastShareOfCard, card * MostShareOfCard);
        player.ThrowIfErrors();
    }

    [Fact]
    public void A_drag_that_starts_on_a_card_scrolls_the_list_and_leaves_the_card_unpicked()
    {
        using var player = HeadlessPlayer.StartWith(QuestLog.SixQuestsUnderWay());
        var overview = OpenTheLog(player);
        var picked = 0;
        overview.OnQuestSelected += _ => picked++;
        var viewport = HeadlessPlayer.ScreenRectOf(overview.ScrollRect!.Viewport!);
        var card = overview
            .QuestItemContainer!.SceneObject.Children.Where(child => child.ActiveSelf)
            .Select(child => HeadlessPlayer.ScreenRectOf(child.GetRect()))
            .First(rect => rect.Overlaps(viewport));

        var content = overview.QuestItemContainer!;
        var before = HeadlessPlayer.ScreenRectOf(content).Center.Y;
        // Up the screen, towards the list's later cards.
        player.Drag(card.Center, card.Center + new System.Numerics.Vector2(0, card.Height));
        player.Step(SettleFrames);
        var moved = MathF.Abs(HeadlessPlayer.ScreenRectOf(content).Center.Y - before);
        Assert.True(moved > card.Height * LeastShareOfCard / 2, $"the list moved {moved}");
        Assert.Equal(0, picked);
        player.ThrowIfErrors();
    }

    private static QuestOverviewView OpenTheLog(HeadlessPlayer player)
    {
        player.WaitUntil(() => player.Playable.IsPlayable, "the game to become playable");
        player.Tap(player.Find("QuestsButton"));
        var overview = player.Await(
            () =>
                Finding.Shown<QuestOverviewView>() is { ActiveItems.Count: > 3 } shown
                    ? shown
                    : null,
            "the quest log with its cards"
        );
        player.Step(SettleFrames);
        return overview;
    }

    private static void AssertWithin(Rect viewport, RectTransform element, string what)
    {
        var rect = HeadlessPlayer.ScreenRectOf(element);
        Assert.True(
            rect.Y >= viewport.Y - 0.5f && rect.YMax <= viewport.YMax + 0.5f,
            $"{what} at {rect} is clipped by the list's {viewport}"
        );
    }
}
