using Brindor.Game.Quests;
using Brindor.Playthrough.Driver;
using Brindor.Playthrough.Support;

namespace Brindor.Playthrough.Window;

/// <summary>The quest log with a settled player's six quests, opened from its HUD button and scrolled a notch, in a real window.</summary>
[Collection(ProcessStatics.Name)]
public sealed class QuestListLooksWindowTests
{
    private const string Title = "Brindor quest list";

    [SkippableTheory]
    [InlineData(1280, 720)]
    [InlineData(1024, 576)]
    public void The_quest_log_opens_with_its_top_card_whole_and_a_notch_scrolls_a_card(
        int width,
        int height
    ) =>
        LooksWindow.Run(
            width,
            height,
            Title,
            looks =>
            {
                var hand = looks.Hand;
                hand.Tap(() => HeadlessPlayer.FindOnScreen("QuestsButton"), "the quests button");
                looks.LookAtAll<QuestOverviewView>("quest-list");
                // Towards the player: the list moves on by a card.
                var list = looks.Loop.Read(_ =>
                    WindowHand.Centre(Finding.Shown<QuestOverviewView>()!.ScrollRect!.Viewport!)
                );
                hand.Wheel(list, 1);
                looks.LookAtAll<QuestOverviewView>("quest-list-notch");
            },
            Quests.QuestLog.SixQuestsUnderWay()
        );
}
