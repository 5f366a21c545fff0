/*
 * Opens two dialogs in turn in one window, each with the data it is to show, and checks their
 * looks at each window size. The blocked pop-up comes first and must be gone before the visit to
 * the woods, where the encounter dialog is opened. No quest or battle is played on the way: the
 * quest and the encounter are named directly in the data given to Open.
 */
using Brindor.Design.Shipped.Quests;
using Brindor.Design.Shipped.Stages;
using Brindor.Game.Battle.Encounters;
using Brindor.Game.Quests;
using Brindor.Game.World.Templates.Flow;
using Brindor.Game.WorldObjects.Encounters;
using Brindor.Playthrough.Driver;
using Brindor.Playthrough.Support;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Playthrough.Window;

/// <summary>
/// The pop-up of something that waits for a quest, and the wolves' dialog with its spoils, drawn at the smallest
/// size and at full HD.
/// </summary>
[Collection(ProcessStatics.Name)]
public sealed class BlockedByQuestLooksWindowTests
{
    private const string Title = "Brindor blocked";

    [SkippableTheory]
    [InlineData(1024, 576)]
    [InlineData(1920, 1080)]
    public void The_blocked_by_quest_pop_up_and_the_encounter_dialog_show_their_texts_cards_and_buttons_inside_their_panels(
        int width,
        int height
    ) =>
        LooksWindow.Run(
            width,
            height,
            Title,
            looks =>
            {
                var screens = looks.Loop.Read(g => g.Game.Screens);
                // The second argument builds the view's data; here it names the quest the pop-up
                // is about.
                looks.Open(screens.BlockedPopupUi!, _ => new EntityViewData(Story.MendTheBoat));
                looks.LookAtAll<BlockedByQuestPopupView>("locks-blocked-by-quest");
                looks.Close(screens.BlockedPopupUi!);
                looks.Gone<BlockedByQuestPopupView>("the pop-up to close");

                // The wolves' dialog in the woods, with the cards of their spoils, all open.
                looks.Visit(ShippedIds.Woods);
                looks.Loop.Settle();
                looks.Open(
                    screens.EncounterOverviewDialogUi!,
                    _ => new EncounterOverviewDialogData(ShippedIds.Encounter, Key.WoodsEncounter)
                );
                // The cards open over time, so the look waits for them. A dialog not yet shown, or
                // one without cards, keeps the wait going: the count is tested because All is true
                // for an empty list and would end the wait too early.
                looks.Loop.WaitUntil(
                    _ =>
                        Finding
                            .Shown<EncounterOverviewDialogView>()
                            ?.ItemRewardSlotGroupView?.RewardItems
                            is { Count: > 0 } cards
                        && cards.All(card => card.IsOpen),
                    "the spoil cards to open"
                );
                looks.LookAtAll<EncounterOverviewDialogView>("locks-encounter");
            }
        );
}
