/*
 * Tests the services behind the main HUD through the messages they take and send: queued rewards,
 * marks for unseen events, currency changes, shown dialogs and references to UI elements. The
 * constructor fills and starts the main HUD service, and tests of the other services create their
 * own. Game data comes from fakes hung on a shared info service, which a service reads when it is
 * asked or when an event arrives. Results are read from the service itself or from the messages
 * the fixture has heard on its hub.
 */
using System.Collections;
using Brindor.Engine.Scenes;
using Brindor.Game.Characters.Npc;
using Brindor.Game.Hud;
using Brindor.Game.Tests.UI.Catalogue;
using Brindor.Game.UI.Catalogue;
using Brindor.Game.UI.Hud;
using Brindor.Game.Zone.Info;
using Brindor.Modules.StateCharts.Factory;
using Brindor.ZoneSimulation.Actions;
using Brindor.ZoneSimulation.Config.Progression;
using Brindor.ZoneSimulation.Data;
using Brindor.ZoneSimulation.DataAccess;
using Brindor.ZoneSimulation.GameDesign;
using Brindor.ZoneSimulation.Ids;
using Brindor.ZoneSimulation.Modules.Battle;
using Brindor.ZoneSimulation.Modules.Collections;
using Brindor.ZoneSimulation.Modules.Progression;
using Brindor.ZoneSimulation.Modules.Quests;
using Brindor.ZoneSimulation.Simulation;
using Brindor.ZoneSimulation.State;
using Brindor.ZoneSimulation.State.Events;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Game.Tests.UI.Hud;

public sealed class HudServicesTests : GameUiFixture
{
    /// <summary>
    /// The numbers only have to differ from one another, since the tests compare keys and never
    /// look them up in a catalogue.
    /// </summary>
    private static readonly Key A = (Key)9001,
        B = (Key)9002,
        U = (Key)9003,
        M = (Key)9004;
    /// <summary>
    /// The quest that counts as the survey. Its id, 77, must differ from the 5 of the ordinary
    /// quest used below.
    /// </summary>
    private static readonly EntityReference SurveyQuest = new(77);

    private readonly Skills _skills = new();
    /// <summary>
    /// Shared by the services under test. The constructor sets only the game design, and a test
    /// that needs stage or player data assigns it before reading the service.
    /// </summary>
    private readonly InfoService _info = new();
    private readonly MainHudService _hud;

    public HudServicesTests()
    {
        _hud = TemplateInjector.Fill(
            new MainHudService() { CompletedQuestRequirementForSurvey = SurveyQuest },
            Hub,
            Ui,
            _info
        );
        // The fake answers by member name, and "get_Skills" is the getter of the Skills property.
        // The name is plain text, so renaming the property does not update it here.
        _info.GameDesign = Fake.Of<IZoneGameDesign>(Fake.Returns("get_Skills", _skills));
        _hud.Start();
    }

    [Fact]
    public void Rewards_are_shown_oldest_first_and_an_empty_queue_refuses_to_pop()
    {
        Hub.Publish(new OpenRewardScreenCommand(null, [new ZoneIntData(A, 1)], Key.None));
        Hub.Publish(new OpenRewardScreenCommand(null, [new ZoneIntData(B, 2)], Key.None));

        Assert.True(_hud.HasRewardData);
        Assert.Equal(A, _hud.PopNextReward().Rewards[0].ZoneType);
        Assert.Equal(B, _hud.PopNextReward().Rewards[0].ZoneType);
        Assert.False(_hud.HasRewardData);
        // Popping from an empty queue throws instead of returning an empty entry, so a caller has
        // to look at HasRewardData first.
        Assert.Throws<ArgumentOutOfRangeException>(() => _hud.PopNextReward());
    }

    /// <summary>
    /// Each row holds the unlock, the increment and the expected cards. The plain rewards A and B
    /// lead, a key of None adds nothing, and the same key in both places is listed once.
    /// </summary>
    public static TheoryData<Key, Key, Key[]> SkillRewards =>
        new()
        {
            { U, M, [A, B, U, M] },
            // Opening a building and allowing one more of it is one card.
            { U, U, [A, B, U] },
            { Key.None, M, [A, B, M] },
            { Key.None, Key.None, [A, B] },
        };

    [Theory]
    [MemberData(nameof(SkillRewards))]
    public void A_skill_level_up_queues_its_rewards_then_its_unlock_then_its_increment(
        Key unlock,
        Key increment,
        Key[] expected
    )
    {
        // The array stays in a variable so that the test can check that the queue holds a
        // different one. Otherwise the added cards could end up in the skill's configuration.
        ZoneIntData[] rewards = [new(A, 1), new(B, 2)];
        _skills.Config = new ZoneSkillConfig
        {
            SkillType = (Key)9100,
            Rewards = rewards,
            Unlock = new ZoneIntData(unlock, 1),
            MaxIncrement = new ZoneIntData(increment, 1),
        };

        // The event names only the skill, so the configuration must be set beforehand for the
        // service to find the rewards.
        Hub.Publish(new ZoneSkillLevelIncreasedEvent((Key)9100));

        var queued = _hud.PopNextReward();
        Assert.Equal(expected, queued.Rewards.Select(r => r.ZoneType));
        Assert.NotSame(rewards, queued.Rewards);
        Assert.Equal(Key.None, queued.NpcType);
    }

    [Fact]
    public void The_hud_state_announces_each_entry_and_events_leave_their_marks_until_seen()
    {
        _hud.SetMainHudStateActive(true);
        // Setting the state to active again counts as another entry, while leaving it announces
        // nothing. Three calls therefore make two entered events.
        _hud.SetMainHudStateActive(true);
        _hud.SetMainHudStateActive(false);
        Hub.Publish(new ZoneCollectionCompleteEvent(A));
        // Quest 5 is not the survey and must leave the mark unset. Only the second event, with id
        // 77, sets it.
        Hub.Publish(new ZoneQuestCompletedEvent(new EntityId(5)));
        Assert.False(_hud.HasUnseenSurvey);
        Hub.Publish(new ZoneQuestCompletedEvent(new EntityId(SurveyQuest.Id)));

        Assert.Equal(2, HeardOf<MainHudStateEnteredEvent>().Count());
        Assert.False(_hud.IsMainHudStateActive);
        Assert.True(_hud.HasUnseenSurvey);
        Assert.True(_hud.HasCollectionCompletePending);
        Assert.Equal(A, _hud.ReadyToCollectCollectionId);
        _hud.MarkSurveySeen();
        _hud.MarkCompleteCollectionAsSeen();
        // Both marks must be gone, as either one alone would make the condition true.
        Assert.False(_hud.HasUnseenSurvey || _hud.HasCollectionCompletePending);

        _hud.Stop();
        _hud.Start();
        Assert.False(_hud.HasRewardData);
    }

    [Fact]
    public void Currency_changes_missed_by_the_closed_bar_are_published_again_in_order_when_it_opens()
    {
        var bar = Screens.MainHudHardCurrencyUi!;
        UseTemplate(bar, () => ScreenRoot<DummyUiPresenter>("Currency").SceneObject);
        var currency = TemplateInjector.Fill(
            new CurrencyBarHudService() { CurrencyHudType = bar },
            Hub,
            Ui
        );
        currency.Start();
        // This change comes before the bar has ever opened. The first opening and closing follow,
        // so the three changes below meet a bar that was open once and is closed again.
        Hub.Publish(new ZoneCurrencyChangedEvent(A, 1, 1));
        OpenAndWait(bar);
        Ui.CloseUi(bar);
        Frames(2);
        for (var amount = 10; amount <= 30; amount += 10)
            Hub.Publish(new ZoneCurrencyChangedEvent(A, amount, 10));
        // Forgets all that was heard so far, including the first publication of 10, 20 and 30.
        // What is counted from here on was published again by the service.
        Heard.Clear();

        OpenAndWait(bar);

        Assert.Equal(
            [10, 20, 30],
            HeardOf<ZoneCurrencyChangedEvent>().Select(e => e.NewCurrencyValue.Value)
        );
        // A change made while the bar is open is heard once and must not be kept for later. The
        // next opening adds nothing, so the total is the three repeated changes and this one.
        Hub.Publish(new ZoneCurrencyChangedEvent(A, 40, 10));
        Ui.CloseUi(bar);
        Frames(2);
        OpenAndWait(bar);
        Assert.Equal(4, HeardOf<ZoneCurrencyChangedEvent>().Count());
    }

    /// <summary>
    /// Each row holds the battle state, the number of unconfirmed level-ups, whether a battle is
    /// pending and whether the HUD is plain. A started battle is pending but leaves the HUD plain,
    /// whereas one level-up is enough to end that.
    /// </summary>
    public static TheoryData<BattleState, int, bool, bool> PendingHud =>
        new()
        {
            { BattleState.Started, 0, true, true },
            { BattleState.Won, 0, false, true },
            { BattleState.Started, 1, true, false },
        };

    [Theory]
    [MemberData(nameof(PendingHud))]
    public void Only_level_ups_rewards_and_collections_keep_the_hud_from_being_plain(
        BattleState battle,
        int levelUps,
        bool pendingBattle,
        bool plain
    )
    {
        var encounter = new EntityId(3);
        // The fakes are nested along the path the service reads, from the stage to its battle
        // encounter. The id appears both as the current encounter and inside its state, so the two
        // belong together.
        _info.Stage = Fake.Of<IZoneStageDataProvider>(
            Fake.Returns(
                "get_BattleEncounter",
                Fake.Of<IZoneBattleEncounterDataProvider>(
                    Fake.Returns("GetCurrentBattleEncounter", encounter),
                    Fake.Returns(
                        "GetCurrentBattleState",
                        new ZoneBattleEncounterState { EntityId = encounter, BattleState = battle }
                    )
                )
            )
        );
        // Repeating a level zero times gives an empty list, which stands for no level-up waiting
        // to be confirmed.
        _info.Player = Fake.Of<IZonePlayerInfo>(
            Fake.Returns(
                "get_LevelXp",
                Fake.Of<IZoneCharacterLevelXpDataProvider>(
                    Fake.Returns("get_UnconfirmedLevelUps", Enumerable.Repeat(2, levelUps).ToList())
                )
            )
        );

        Assert.Equal(pendingBattle, _hud.HasPendingBattle);
        Assert.Equal(plain, _hud.IsJustDefaultHud);
    }

    [Fact]
    public void A_dialog_marked_as_shown_goes_to_the_zone_as_an_action()
    {
        var dialogs = TemplateInjector.Fill(new NpcDialogService(), Hub, _info);

        dialogs.MarkAsShown(A);

        Assert.Equal(A, Assert.Single(HeardOf<ZoneMarkNpcDialogAsShownAction>()).DialogKey);
    }

    [Fact]
    public void A_reference_key_registered_twice_keeps_the_first_element_and_is_announced_once()
    {
        // The second registration logs an error, so the fixture is told beforehand to expect one.
        ErrorsExpected = true;
        var references = TemplateInjector.Fill(new UiReferenceService(), Hub);
        references.Start();
        var key = new UiReferenceKey(A, EntityReference.Invalid, Key.None, default);
        var first = new SceneObject("First");

        references.RegisterUiReference(key, first);
        // The copied key has the same values, so the duplicate must be recognised by value. The
        // second element is refused, and for that reason only one added event is heard.
        references.RegisterUiReference(key with { }, new SceneObject("Second"));

        Assert.Same(first, references.GetUiReference(key));
        Assert.Single(HeardOf<UiReferenceAddedEvent>());
        Assert.Contains(
            Logged,
            l => l.Contains("already contains the key", StringComparison.Ordinal)
        );
        var building = new UiReferenceKey(
            B,
            new EntityReference(900) { Key = 17 },
            Key.None,
            default
        );
        // The same element may be registered under a second key, since only keys have to be
        // unique.
        references.RegisterUiReference(building, first);
        // The same entity by id, its key lost on the way, still finds the element.
        Assert.Same(
            first,
            references.GetUiReference(
                building with
                {
                    EntityFilter = new EntityReference { Id = 900 },
                }
            )
        );
        references.UnregisterUiReference(key);
        // Removing a key that is already gone does nothing and does not throw.
        references.UnregisterUiReference(key);
        Assert.False(references.HasUiReference(key));
    }

    /// <summary>
    /// A skill list with a single entry, the one a test assigns to Config. Any key other than that
    /// entry's skill type is unknown.
    /// </summary>
    private sealed class Skills : IZoneListReadAccess<ZoneSkillConfig, Key>
    {
        public ZoneSkillConfig Config { get; set; }

        public bool Contains(Key referenceId) => referenceId == Config.SkillType;

        public ZoneSkillConfig? TryGet(Key key) => Contains(key) ? Config : null;

        /// <summary>
        /// An unknown key throws here but gives null from TryGet, so a lookup of the wrong skill
        /// cannot pass unnoticed.
        /// </summary>
        public ZoneSkillConfig Get(Key key) =>
            TryGet(key) ?? throw new KeyNotFoundException(key.ToString());

        public IReadOnlyList<ZoneSkillConfig> GetList() => [Config];

        public IEnumerator<ZoneSkillConfig> GetEnumerator() => GetList().GetEnumerator();

        IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
    }
}
