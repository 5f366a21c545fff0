using Brindor.Design.Shipped.Quests;
using Brindor.Game.Orders;
using Brindor.Game.Quests;
using Brindor.Playthrough.Driver;
using Brindor.Playthrough.Support;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Playthrough.Window;

/// <summary>
/// The quest log at the smallest window and the usual one, after the first of a quest's two goals is met by
/// opening the order board: every card inside its box and the window.
/// </summary>
[Collection(ProcessStatics.Name)]
public sealed class QuestCardLooksWindowTests
{
    private const string Title = "Brindor quest cards";

    [SkippableTheory]
    [InlineData(1024, 576)]
    [InlineData(1280, 720)]
    public void A_card_whose_first_goal_is_met_shows_the_open_one_and_fits_the_window(
        int width,
        int height
    ) =>
        LooksWindow.Run(
            width,
            height,
            Title,
            looks =>
            {
                looks.Hand.TapWorld(
                    g =>
                        g.Game.Main.GameWorldReferenceService.GetAllWorldReferencesOfType(
                            Key.Orderboard
                        )[0].SceneObject,
                    "the order board"
                );
                looks.Look<TaskboardView>("quest-card-board");
                looks.Hand.Key("Escape");
                looks.Gone<TaskboardView>("the order board to close");
                looks.Hand.Tap(() => HeadlessPlayer.FindOnScreen("QuestsButton"), "Quests");
                looks.Look<QuestsView>("quest-card-open-goal");
            },
            new SettledIslander(2, 100, 10)
            {
                CompletedQuests = [Story.NewStart, Story.FirstHarvest, Story.FreshBread],
                QuestsInProgress = [Story.WordGetsAround, Story.ClearTheWay],
            }
        );
}
