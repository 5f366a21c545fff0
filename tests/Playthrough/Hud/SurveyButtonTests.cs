using Brindor.Backend.Design;
using Brindor.Content.Shells;
using Brindor.Design.Shipped;
using Brindor.Design.Shipped.Quests;
using Brindor.Design.Shipped.Stages;
using Brindor.Engine.Hosting;
using Brindor.Game.Hud.Buttons;
using Brindor.Game.Progression.RewardScreen;
using Brindor.Game.Survey;
using Brindor.Playthrough.Driver;
using Brindor.Playthrough.Quests;
using Brindor.Playthrough.Support;
using Brindor.ZoneSimulation.Data;
using Brindor.ZoneSimulation.Ids;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Playthrough.Hud;

/// <summary>
/// The survey: hidden on the shipped island, which runs none; on a design that declares one, a quest's reward
/// unlocks it, its invitation opens, the form opens in the browser, and back in the game its rewards are handed out.
/// </summary>
public sealed class SurveyButtonTests
{
    private const string Form = "https://survey.example.org/form";
    private const int SurveyGems = 5;
    private const int SurveyCoins = 40;

    // The character walks to the oak and chops; a player taps again when nothing seems to happen.
    private const int PatientTaps = 8;
    private const int StepsBetweenTaps = 300;

    private static readonly EntityId WordFromAfar = ShippedIds.Design(5910);
    private static readonly EntityId TellUs = ShippedIds.Design(5920);

    private static readonly QuestSpec[] Quests =
    [
        new(WordFromAfar, "Word from afar", "A letter asks how the island fares.")
        {
            Stage = ShippedIds.Home,
            Goals =
            [
                new ActionGoal("Chop an oak tree", Key.QuestActionClearItem, 1)
                {
                    Item = Key.OakTree,
                },
            ],
            Rewards = [new ZoneIntData(Key.SurveyFeature, 1)],
        },
        new(TellUs, "Tell us", "Answer a few questions about the island.")
        {
            Stage = ShippedIds.Home,
            After = WordFromAfar,
            Goals = [new ActionGoal("Answer the survey", Key.QuestActionSurveyTaken, 1)],
            Rewards =
            [
                new ZoneIntData(Key.HardCurrency, SurveyGems),
                new ZoneIntData(Key.SoftCurrency, SurveyCoins),
            ],
        },
    ];

    [Fact]
    public void The_survey_button_opens_with_the_hud_and_stays_hidden_without_a_survey()
    {
        using var player = HeadlessPlayer.StartFresh();
        player.WaitUntil(() => player.Playable.IsPlayable, "the game to become playable");
        player.WaitUntil(
            () => HeadlessPlayer.Shown<SurveyHudView>() is not null,
            "the HUD's survey part"
        );

        Assert.False(HeadlessPlayer.Shown<SurveyHudView>()!.Root!.ActiveSelf);
        player.ThrowIfErrors();
    }

    [Fact]
    public void A_declared_survey_is_unlocked_by_a_quest_answered_in_the_browser_and_paid_on_return()
    {
        var design = new BackendDesign(
            PlayedDesign.With(new([], [], [], []) { Quests = Quests, SurveyForm = Form })
        );
        using var player = HeadlessPlayer.StartWith(design, AddedContent.None);
        player.WaitUntil(() => player.Playable.IsPlayable, "the game to become playable");
        var zone = new ZoneReadings(player);
        var hud = player.Await(HeadlessPlayer.Shown<SurveyHudView>, "the HUD's survey part");
        Assert.False(hud.Root!.ActiveSelf);

        // Handing in the quest whose reward unlocks the survey brings up its button.
        var quests = player.Game.Main.ZoneInfoService.Player!.QuestsInfo;
        var oak = player.Game.Main.GameWorldReferenceService.GetWorldReference(
            ShippedIds.FirstTree
        );
        for (var tap = 0; tap < PatientTaps && !quests.AreQuestGoalsMet(WordFromAfar); tap++)
        {
            player.Tap(oak.SceneObject);
            player.Step(StepsBetweenTaps);
        }
        player.ClaimQuest(WordFromAfar);
        player.WaitUntil(() => hud.Root.ActiveInHierarchy, "the survey button");

        player.Tap(player.Find("Survey", hud.SceneObject));
        var invitation = player.Await(
            HeadlessPlayer.Shown<SurveyScreenView>,
            "the survey's invitation"
        );
        player.Tap(player.Find("TakeSurvey", invitation.SceneObject));
        // The quest's two rewards stand in the first two of its three places.
        Assert.Equal(
            [true, true, false],
            invitation.RewardViews.Select(reward => reward.SceneObject.ActiveSelf)
        );
        var link = Assert.Single(player.OpenedAddresses);
        Assert.StartsWith(Form + "?p=\\", link, StringComparison.Ordinal);

        // The player answers in the browser and comes back to the game.
        var gems = zone.Gems;
        var coins = zone.Coins;
        ApplicationState.Report(hasFocus: false, paused: false);
        player.Step();
        ApplicationState.Report(hasFocus: true, paused: false);
        var rewards = player.Await(HeadlessPlayer.Shown<RewardScreenView>, "the survey's rewards");
        Assert.Null(HeadlessPlayer.Shown<SurveyScreenView>());
        // The first press turns every card over, the second takes them.
        player.Tap(player.Find("Claim", rewards.SceneObject));
        player.Tap(player.Find("Claim", rewards.SceneObject));
        player.WaitUntil(() => quests.IsQuestCompleted(TellUs), "the survey's quest to be done");
        player.WaitUntil(() => zone.Gems == gems + SurveyGems, "the survey's gems");
        Assert.Equal(coins + SurveyCoins, zone.Coins);
        player.WaitUntil(() => !hud.Root.ActiveSelf, "the survey button to go");

        // A second return to the game hands nothing out again.
        ApplicationState.Report(hasFocus: false, paused: false);
        player.Step();
        ApplicationState.Report(hasFocus: true, paused: false);
        player.Step(30);
        Assert.Null(HeadlessPlayer.Shown<RewardScreenView>());
        Assert.Equal(gems + SurveyGems, zone.Gems);
        player.ThrowIfErrors();
    }
}
