using Brindor.Backend.Design;
using Brindor.Design.Shipped.Quests;
using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Game.Progression.LevelUp;
using Brindor.Game.Quests;
using Brindor.Playthrough.Driver;
using Brindor.Playthrough.Support;
using Brindor.ZoneSimulation.Ids;

namespace Brindor.Playthrough.Window;

/// <summary>
/// What a newcomer meets in the first evening, drawn with real values in a window at the smallest size and at full HD: the quest log
/// with the quests of the landing and each one's details, and the level-up screens of two levels in a row.
/// </summary>
[Collection(ProcessStatics.Name)]
public sealed class NewcomerLooksWindowTests
{
    private const string Title = "Brindor newcomer";

    // Time for a screen to open, its figure to step in and its pictures to arrive.
    private static readonly TimeSpan Settle = TimeSpan.FromSeconds(4);

    // The landing, done up to the crossing, but for the clearing and the bees.
    private static readonly EntityId[] Done =
    [
        Story.NewStart,
        Story.FirstHarvest,
        Story.FreshBread,
        Story.WordGetsAround,
        Story.FeedTheCow,
        Story.OldOrchard,
        Story.MendTheBoat,
        Story.PlaceToRest,
        Story.MoreFields,
    ];

    // The stories whose texts are longest, those most likely to run out of their box.
    private const int LongestStories = 3;

    private static readonly EntityId[] Opened =
    [
        Story.WordGetsAround,
        Story.ClearTheWay,
        Story.BusyBees,
        Story.WishingWell,
        Story.AcrossTheWater,
    ];

    [SkippableTheory]
    [InlineData(1024, 576)]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void Two_level_ups_in_a_row_show_the_figure_and_every_card_inside_the_strip(
        int width,
        int height
    )
    {
        var design = new SettledIslander(4, 200, 20) { UnconfirmedLevelUps = [3, 4] };
        LooksWindow.Run(
            width,
            height,
            Title,
            looks =>
            {
                // The second opens the screen again, and has more cards than the strip holds at their size.
                foreach (var level in new[] { 3, 4 })
                {
                    looks.Loop.WaitUntil(
                        _ =>
                            Finding.Shown<LevelUpScreenView>() is { Level: var shown }
                            && shown == level,
                        $"the level-up screen of level {level}"
                    );
                    looks.LookAtAll<LevelUpScreenView>($"level-up-{level}", Settle);
                    looks.Hand.Tap(() => Named("Okay", Finding.Shown<LevelUpScreenView>()), "Okay");
                }
                looks.Gone<LevelUpScreenView>("the level-ups to be seen", Settle);
            },
            design
        );
    }

    [SkippableTheory]
    [InlineData(1024, 576)]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void The_quests_of_the_landing_fit_their_rows_icons_and_rewards(int width, int height) =>
        ThroughTheQuestLog(
            width,
            height,
            Opened,
            "newcomer-quests",
            (looks, quest, details) =>
            {
                Assert.All(
                    details.Objectives.Where(goal => goal.SceneObject.ActiveInHierarchy),
                    goal =>
                        Assert.True(
                            goal.ResourceImage?.SceneObject.ActiveInHierarchy == true,
                            $"A goal of quest {quest.Id} shows no icon"
                        )
                );
                PlayerPreviewWindowTests.Villager(
                    looks,
                    details.NpcPortrait,
                    $"quest {quest.Id} details"
                );
            }
        );

    [SkippableTheory]
    [InlineData(1024, 576)]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void The_longest_stories_of_the_quests_stay_inside_their_details(int width, int height)
    {
        var quests = BackendDesign.Shipped.PlayerConfig().ZoneQuestsConfig;
        EntityId[] longest =
        [
            .. quests
                .QuestsDescription.OrderByDescending(d => d.StringValue?.Length ?? 0)
                .Take(LongestStories)
                .Select(d => d.EntityId),
        ];
        ThroughTheQuestLog(width, height, longest, "newcomer-quests-longest", (_, _, _) => { });
    }

    // Opens each quest's details from its card in the quest log, looks at them, and goes back to the log.
    private static void ThroughTheQuestLog(
        int width,
        int height,
        EntityId[] quests,
        string log,
        Action<ScreenLooks, EntityId, QuestDetailsView> alsoCheck
    )
    {
        var design = new SettledIslander(4, 200, 20)
        {
            CompletedQuests = Done,
            QuestsInProgress = quests,
        };
        LooksWindow.Run(
            width,
            height,
            Title,
            looks =>
            {
                var hand = looks.Hand;
                hand.Tap(() => Named("QuestsButton"), "the quests button");
                looks.Look<QuestsView>(log, Settle);
                foreach (var quest in quests)
                {
                    hand.Tap(() => Card(quest), $"the card of quest {quest}");
                    looks.Loop.WaitUntil(
                        _ => Finding.Shown<QuestDetailsView>()?.Shown?.QuestId == quest,
                        $"the details of quest {quest}"
                    );
                    looks.Look<QuestsView>($"newcomer-quest-{quest.Id}", Settle);
                    alsoCheck(looks, quest, Finding.Shown<QuestDetailsView>()!);
                    hand.Tap(() => Named("Back", Finding.Shown<QuestDetailsView>()), "Back");
                    looks.Loop.WaitUntil(_ => Card(quest) is not null, "the quest log again");
                }
            },
            design
        );
    }

    private static RectTransform? Named(string name, Component? within = null) =>
        HeadlessPlayer.FindOnScreen(name, within?.SceneObject);

    private static RectTransform? Card(EntityId quest) =>
        Finding
            .AllObjects()
            .Select(o => o.GetComponent<QuestOverviewItem>())
            .FirstOrDefault(c => c is { SceneObject.ActiveInHierarchy: true } && c.QuestId == quest)
            ?.SceneObject.GetRect();
}
