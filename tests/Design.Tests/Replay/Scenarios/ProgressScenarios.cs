/*
 * Checks the actions that carry a player through the story: quests, cinematics, gifts, skills,
 * collections and a battle. Most rows of the table build on earlier progress, so their setup plays
 * the preceding actions, such as clearing the first tree before its quest is handed in. Checks
 * read the player's lists of unseen or unconfirmed things, or ask the simulation's own logic. A
 * separate fact follows a skipped quest goal through to its payment, which takes more steps than a
 * row holds.
 */
using Brindor.Design.Shipped.Quests;
using Brindor.Design.Shipped.Stages;
using Brindor.ZoneSimulation.Actions;
using Brindor.ZoneSimulation.Actions.Cinematic;
using Brindor.ZoneSimulation.Actions.Friendship;
using Brindor.ZoneSimulation.Actions.Quests;
using Brindor.ZoneSimulation.Actions.Skills;
using Brindor.ZoneSimulation.Actions.Survey;
using Brindor.ZoneSimulation.Ids;
using Brindor.ZoneSimulation.State;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Design.Tests.Replay.Scenarios;

/// <summary>Quests, cinematics, dialogs, friendship, skills, collections, the companion and the battle of the woods.</summary>
public sealed class ProgressScenarios
{
    // Goal ids follow their quest's id: the harvest is the second goal of its quest.
    private static readonly EntityId HarvestWheat = new(Story.FirstHarvest.Id + 2);

    /// <summary>
    /// Rows whose check is empty only show that the action is accepted. Rows that expect an empty
    /// list, such as NewCinematics, depend on the new player or the setup having filled it first.
    /// </summary>
    public static TheoryData<AcceptedCase> Cases { get; } =
    [
        AcceptedCase.Of(
            zone => zone.Run(new ZoneCollectAction { Id = ShippedIds.FirstTree }),
            _ => new ZoneCompleteQuestAction { Quest = Story.NewStart },
            zone => Assert.True(zone.Simulation.Quests.IsQuestCompleted(Story.NewStart))
        ),
        AcceptedCase.Of(
            zone =>
            {
                // Collecting the tree meets the goal of the first quest, so that the quest can be
                // handed in on the next line.
                zone.Run(new ZoneCollectAction { Id = ShippedIds.FirstTree });
                // The goal to be skipped belongs to FirstHarvest, so NewStart is completed first.
                // The skip is paid in hard currency, and the check only asks that fewer than the
                // initial 20 remain.
                zone.Run(new ZoneCompleteQuestAction { Quest = Story.NewStart });
            },
            _ => new ZoneSkipStepAction { ConditionId = HarvestWheat },
            zone => Assert.True(zone.Held(Key.HardCurrency) < 20)
        ),
        AcceptedCase.Of(
            zone => zone.Run(new ZoneCollectAction { Id = ShippedIds.FirstTree }),
            _ => new ZoneMarkCompletedQuestGoalsAsSeenAction(),
            zone => Assert.Empty(zone.Zone.State.Player.UnseenCompletedQuestGoals)
        ),
        AcceptedCase.Of(
            _ => new ZoneMarkQuestsAsSeenAction { QuestsToBeMarkedAsSeen = [Story.NewStart] },
            zone => Assert.DoesNotContain(Story.NewStart, zone.Zone.State.Player.UnseenNewQuests)
        ),
        AcceptedCase.Of(_ => new ZoneOrderboardOpenedQuestAction(), _ => { }),
        AcceptedCase.Of(
            _ => new ZoneSurveyTakenAction { SurveyQuestId = Story.NewStart },
            _ => { }
        ),
        AcceptedCase.Of(
            zone => new ZoneCinematicFinishedAction
            {
                Cinematic = zone.Zone.State.Player.NewCinematics[0].Key,
            },
            zone => Assert.Empty(zone.Zone.State.Player.NewCinematics)
        ),
        AcceptedCase.Of(
            _ => new ZoneSkipCinematicAction(),
            zone => Assert.Empty(zone.Zone.State.Player.NewCinematics)
        ),
        AcceptedCase.Of(
            _ => new ZoneMarkNpcDialogAsShownAction { DialogKey = Key.BakeryNPC },
            _ => { }
        ),
        AcceptedCase.Of(
            Befriend,
            _ => new ZoneFriendshipGiveGiftAction
            {
                GiftType = Key.Honey,
                NpcType = Key.BakeryNPC,
                Amount = 1,
            },
            zone => Assert.Single(zone.Zone.State.Player.UnconfirmedFriendshipLevelUps)
        ),
        AcceptedCase.Of(
            zone =>
            {
                // Befriend supplies one honey and the gift uses it. That single gift is enough for
                // a friendship level, which leaves one entry at index 0 to confirm.
                Befriend(zone);
                zone.Run(
                    new ZoneFriendshipGiveGiftAction
                    {
                        GiftType = Key.Honey,
                        NpcType = Key.BakeryNPC,
                        Amount = 1,
                    }
                );
            },
            _ => new ZoneFriendshipConfirmLevelUpAction { Index = 0 },
            zone => Assert.Empty(zone.Zone.State.Player.UnconfirmedFriendshipLevelUps)
        ),
        AcceptedCase.Of(
            zone =>
            {
                // The skill belongs to the baker's tree and is played with friendship granted; the
                // memory fragment is given to pay for it.
                Befriend(zone);
                zone.Give(Key.MemoryFragment, 1);
            },
            _ => new ZoneUpgradeSkillAction { Skill = Key.BakerySkill1 },
            zone => Assert.True(zone.Simulation.SkillTree.IsSkillActive(Key.BakerySkill1))
        ),
        AcceptedCase.Of(
            Befriend,
            _ => new ZoneSelectAdventureNpcAction { AdventureNpc = Key.SawmillNPC },
            zone => Assert.Equal(Key.SawmillNPC, zone.Zone.State.Player.AdventureBuddy)
        ),
        AcceptedCase.Of(
            zone =>
            {
                // The collection is given one of each of its two pieces before it is consumed. The
                // golden leaf's count falling back to zero shows that the pieces were spent.
                zone.Give(Key.GoldenLeaf, 1);
                zone.Give(Key.AncientRuneRelic, 1);
            },
            _ => new ZoneConsumeCollectionAction { CollectionId = Key.ForestCollection },
            zone => Assert.Equal(0, zone.Held(Key.GoldenLeaf))
        ),
        AcceptedCase.Of(
            ReachTheWolves,
            _ => new ZoneBattleEncounterAction { Id = ShippedIds.Encounter },
            _ => { }
        ),
        AcceptedCase.Of(
            zone =>
            {
                // The encounter has to be opened before its result can be reported. A victory with
                // no casualties on either side then removes it from the map.
                ReachTheWolves(zone);
                zone.Run(new ZoneBattleEncounterAction { Id = ShippedIds.Encounter });
            },
            _ => new ZoneBattleResultAction
            {
                Id = ShippedIds.Encounter,
                BattleState = BattleState.Won,
                EnemyCasualties = [],
                PlayerCasualties = [],
            },
            zone => Assert.True(zone.Simulation.UnveilLogic.IsEntityRemoved(ShippedIds.Encounter))
        ),
    ];

    /// <summary>
    /// Covers the whole path of a skipped goal: skip, hand in, then a reward of exactly 50 soft
    /// currency.
    /// </summary>
    [Fact]
    public void A_hidden_quest_whose_goal_was_skipped_is_handed_in_and_paid_once()
    {
        var zone = new Scenario();
        // Level 2 is reached and confirmed before the skip, so that KeenGrower's goal is there to
        // be skipped.
        zone.ReachLevel(2);
        // Goal ids count up from the quest's id, so adding 1 names the first goal, as adding 2
        // names the second in HarvestWheat.
        zone.Run(new ZoneSkipStepAction { ConditionId = new EntityId(Story.KeenGrower.Id + 1) });
        // Read after the level-up and the skip, so coins from either do not blur the sum; the
        // difference below comes from the hand-in alone.
        var coins = zone.Held(Key.SoftCurrency);

        zone.Run(new ZoneCompleteQuestAction { Quest = Story.KeenGrower });

        Assert.True(zone.Simulation.Quests.IsQuestCompleted(Story.KeenGrower));
        // A second payment would show here as 100 more coins instead of 50.
        Assert.Equal(coins + 50, zone.Held(Key.SoftCurrency));
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_action_is_accepted_and_does_what_it_says(AcceptedCase scenario) =>
        scenario.Play();

    // The wolves stand in the thicket, which opens once the clearing's tree is down.
    private static void ReachTheWolves(Scenario zone)
    {
        // Enter fetches the stage if the zone does not have it yet and then switches to it, so the
        // tree exists when it is collected.
        zone.Enter(ShippedIds.Woods);
        zone.Run(new ZoneCollectAction { Id = ShippedIds.WoodsTree });
    }

    // Friendship is a feature the story grants; honey is the baker's favourite gift.
    private static void Befriend(Scenario zone)
    {
        // The honey is left unspent for the row to give away. Rows that test a skill or a
        // companion need only the feature.
        zone.Give(Key.FriendshipFeature, 1);
        zone.Give(Key.Honey, 1);
    }
}
