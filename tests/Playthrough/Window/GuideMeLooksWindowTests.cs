using Brindor.Engine.UI;
using Brindor.Game.Quests;
using Brindor.Game.UI.Highlight;
using Brindor.Playthrough.Driver;
using Brindor.Playthrough.Support;

namespace Brindor.Playthrough.Window;

/// <summary>A quest goal's Go button, and the marker over the oak it leads to, drawn in a real window.</summary>
[Collection(EngineStatics.Name)]
public sealed class GuideMeLooksWindowTests
{
    private const string Title = "Brindor guide me";

    private const int MarkerFrames = 5;

    [SkippableTheory]
    [InlineData(1280, 720)]
    public void The_go_button_sits_in_its_goal_row_and_the_oak_it_leads_to_carries_a_marker(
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
                var hand = looks.Hand;
                hand.Tap(() => HeadlessPlayer.FindOnScreen("QuestsButton"), "the quests button");
                loop.WaitUntil(_ => Finding.Shown<QuestsView>() is not null, "the quest log");
                hand.Tap(() => HeadlessPlayer.FindOnScreen("QuestCard"), "the first quest");
                looks.LookAtAll<QuestDetailsView>("guide-goal");
                hand.Tap(
                    () =>
                        HeadlessPlayer.FindOnScreen(
                            "Guide",
                            Finding.Shown<QuestDetailsView>()?.SceneObject
                        ),
                    "the goal's Go button"
                );
                looks.Gone<QuestsView>("the quest log to close");
                // Shortly, while the marker stands: it goes after five seconds of play.
                looks.LookAtAll<PositionMarkerView>("guide-oak", MarkerFrames);
            }
        );

    [SkippableTheory]
    [InlineData(1280, 720)]
    public void A_goal_that_leads_nowhere_names_itself_in_the_guidance_tooltip_at_its_go_button(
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
                var hand = looks.Hand;
                looks.Visit(Brindor.Design.Shipped.Stages.ShippedIds.Woods);
                hand.Tap(() => HeadlessPlayer.FindOnScreen("QuestsButton"), "the quests button");
                loop.WaitUntil(_ => Finding.Shown<QuestsView>() is not null, "the quest log");
                hand.Tap(
                    () =>
                        Finding
                            .Shown<QuestOverviewView>()
                            ?.ActiveItems.FirstOrDefault(item =>
                                item.QuestId
                                == Brindor.Design.Shipped.Quests.Story.WolvesInTheThicket
                            )
                            ?.SceneObject.GetRect(),
                    "the wolves' quest"
                );
                hand.Tap(
                    () =>
                        HeadlessPlayer.FindOnScreen(
                            "Guide",
                            Finding.Shown<QuestDetailsView>()?.SceneObject
                        ),
                    "the goal's Go button"
                );
                looks.Look<Game.UI.Tooltips.GenericGuidanceTooltipView>("guide-nowhere");
            }
        );
}
