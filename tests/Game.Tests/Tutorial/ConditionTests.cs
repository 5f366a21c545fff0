/*
 * Checks the conditions that tutorial checkpoints wait for, by publishing messages or preparing
 * state and asking whether each is completed. A condition is initialised with a service locator,
 * answers while it is active, and is uninitialised before it may be initialised again. Some latch
 * on a message until the visit ends, while others follow the latest message and can open again.
 * The locator helper supplies the fixture's hub and registry, and a test passes zone info or a
 * time service only where its condition needs them.
 */
using System.Numerics;
using Brindor.Battle.Messages;
using Brindor.Battle.Model;
using Brindor.Battle.Shipped;
using Brindor.Engine.Tweens;
using Brindor.Game.Tests.Modes.Support;
using Brindor.Game.Tutorial.Conditions;
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Ids;

namespace Brindor.Game.Tests.Tutorial;

/// <summary>Conditions against a real camera, hub and world registry, with nothing of the world they ask about.</summary>
public sealed class ConditionTests : ModesFixture
{
    // What a checkpoint hands its conditions: the fixture's hub and registry and the zone given.
    private Game.Tutorial.TutorialServiceLocator Services(
        Game.Zone.Info.InfoService? info = null,
        Modules.Services.TimeServices.TimeService? time = null
    ) =>
        new TutorialServices
        {
            Hub = Hub,
            References = References,
            Info = info ?? new(),
            Time = time,
        }.Locator;

    [Fact]
    public void A_camera_checkpoint_reached_while_the_move_is_under_way_completes_when_the_move_ends()
    {
        // The move starts before the condition is initialised, so the condition has to notice a
        // move already in progress and cannot rely on hearing it begin.
        GameCamera.MoveCameraTarget(Cursor + new Vector3(6, 0, 0), 0.5f, Ease.Linear);
        var camera = new CameraMovementCompleteCondition { WaitForMovement = true };
        camera.Init(Services());

        Assert.False(camera.IsCompleted());
        // Enough frames to outlast the 0.5 move, after which the same condition must have changed
        // its answer.
        Frames(60);

        Assert.True(camera.IsCompleted());
        camera.Uninit();
    }

    [Fact]
    public void World_conditions_whose_object_or_target_is_missing_answer_no_rather_than_fail()
    {
        var range = new ObjectInRangeCondition
        {
            ObjectType = ZoneTypeNames.Key.OakTree,
            Distance = 5,
        };
        // No entity with this id exists in the fixture, so the lookup of the destination comes
        // back without a target.
        var destination = new DestinationReachedCondition { Target = new EntityId(4242) };
        var clicked = new WorldObjectByTypeClickedCondition
        {
            ObjectTypeToClick = ZoneTypeNames.Key.OakTree,
        };

        range.Init(Services());
        destination.Init(Services());
        clicked.Init(Services());

        Assert.False(range.IsCompleted());
        Assert.False(destination.IsCompleted());
        Assert.False(clicked.IsCompleted());
        Assert.Empty(Errors);
    }

    [Fact]
    public void An_action_on_an_entity_the_zone_cannot_name_leaves_the_action_condition_open_and_its_publisher_unharmed()
    {
        // The zone itself refuses the action and says so.
        ErrorsExpected = true;
        var info = new Game.Zone.Info.InfoService();
        SmallZone.Start(Hub, info, new ZoneSimulation.Containers.ZonePlayerConfig());
        // The type filter forces the condition to find out what kind of object entity 4242 is, and
        // the zone cannot tell it.
        var chopped = new ActionOfTypePerformedCondition
        {
            MessageTypeToListenTo = typeof(ZoneSimulation.Actions.ZoneInvestEnergyAction),
            ActionOnObjectType = ZoneTypeNames.Key.OakTree,
        };
        chopped.Init(Services(info));

        // Captures whatever the publish call throws, since a failure inside a subscribed condition
        // must not reach the code that publishes the action.
        var published = Record.Exception(() =>
            Hub.Publish(
                new ZoneSimulation.Actions.ZoneInvestEnergyAction { Id = new EntityId(4242) }
            )
        );

        Assert.Null(published);
        Assert.False(chopped.IsCompleted());
        chopped.Uninit();
    }

    [Fact]
    public void A_condition_starts_and_stops_once_and_says_so_when_asked_twice()
    {
        var dialog = new DialogConfirmedCondition();
        dialog.Init(Services());

        var twice = Assert.Throws<InvalidOperationException>(() => dialog.Init(Services()));
        // Only the start of the message is compared, which leaves room for details after the fixed
        // text.
        Assert.StartsWith(
            Game.Tutorial.Checkpoints.BaseCompleteCondition.InitTwiceError,
            twice.Message
        );
        Hub.Publish(new Brindor.Game.UI.Screens.DialogCompletedEvent());
        Assert.True(dialog.IsCompleted());
        dialog.Uninit();
        Assert.Throws<InvalidOperationException>(dialog.Uninit);

        // The condition was completed during its first visit, so an open answer here shows that a
        // new visit does not inherit the old result.
        dialog.Init(Services());
        Assert.False(dialog.IsCompleted());
    }

    [Fact]
    public void A_message_condition_takes_only_its_exact_type_and_an_action_without_entity_any_object_type()
    {
        var note = new MessagePublishedCondition { MessageTypeToListenTo = typeof(Note) };
        var finished = new ActionOfTypePerformedCondition
        {
            MessageTypeToListenTo =
                typeof(ZoneSimulation.Actions.Cinematic.ZoneCinematicFinishedAction),
            ActionOnObjectType = ZoneTypeNames.Key.OakTree,
        };
        note.Init(Services());
        finished.Init(Services());

        // LaterNote derives from Note, and matching by assignability would complete the condition
        // here.
        Hub.Publish(new LaterNote());
        // The object is a Note but is published under the interface type, so it must not count
        // either: the type it is published as decides, not only the type of the instance.
        Hub.Publish<Foundation.Messaging.IMessage>(new Note());
        Assert.False(note.IsCompleted());
        Hub.Publish(new Note());
        // This action names no entity, so there is no object type to hold against the oak filter,
        // and the condition accepts it.
        Hub.Publish(new ZoneSimulation.Actions.Cinematic.ZoneCinematicFinishedAction());

        Assert.True(note.IsCompleted());
        Assert.True(finished.IsCompleted());
        note.Uninit();
        finished.Uninit();
        // The condition was completed before it was uninitialised. The open answer shows both that
        // the result was cleared and that this late message was not taken up.
        Hub.Publish(new Note());
        Assert.False(note.IsCompleted());
    }

    [Fact]
    public void Selecting_the_entity_and_then_another_object_leaves_the_selection_condition_open()
    {
        var oak = new EntityId(7);
        var selected = new WorldObjectSelectedCondition { Entity = new EntityReference(oak) };
        selected.Init(Services());

        Hub.Publish(new Game.World.Selection.WorldObjectSelectedEvent(oak));
        Assert.True(selected.IsCompleted());
        // The condition follows the current selection instead of latching: entity 7 completes it,
        // and selecting entity 8 opens it again.
        Hub.Publish(new Game.World.Selection.WorldObjectSelectedEvent(new EntityId(8)));

        Assert.False(selected.IsCompleted());
        selected.Uninit();
    }

    /// <summary>
    /// The rows fit a player who owns 0 of the item: 0 is more than -1 but not more than 0, and
    /// less than 1 but not less than 0. The last row casts a value outside the named check types,
    /// which must answer false rather than throw.
    /// </summary>
    [Theory]
    [InlineData(ItemsInStorageCondition.ItemsInStorageCheckType.OwnsMore, 0, false)]
    [InlineData(ItemsInStorageCondition.ItemsInStorageCheckType.OwnsMore, -1, true)]
    [InlineData(ItemsInStorageCondition.ItemsInStorageCheckType.OwnsExactly, 0, true)]
    [InlineData(ItemsInStorageCondition.ItemsInStorageCheckType.OwnsLess, 0, false)]
    [InlineData(ItemsInStorageCondition.ItemsInStorageCheckType.OwnsLess, 1, true)]
    [InlineData((ItemsInStorageCondition.ItemsInStorageCheckType)7, 0, false)]
    public void The_storage_condition_compares_what_the_player_owns_strictly_or_exactly(
        ItemsInStorageCondition.ItemsInStorageCheckType check,
        int amount,
        bool completed
    )
    {
        // The catalogue is installed before the zone starts, so that the zone is built on the
        // shipped design.
        Design.Shipped.ShippedDesign.InstallCatalogue();
        var info = new Game.Zone.Info.InfoService();
        SmallZone.Start(Hub, info, new ZoneSimulation.Containers.ZonePlayerConfig());
        var time = new Modules.Services.TimeServices.TimeService();
        time.Start();
        var storage = new ItemsInStorageCondition
        {
            CheckType = check,
            Item = new ZoneSimulation.Data.ZoneIntData(ZoneTypeNames.Key.HardCurrency, amount),
        };
        // This is the one condition here that is given a time service, which is started
        // beforehand.
        storage.Init(Services(info, time));

        Assert.Equal(completed, storage.IsCompleted());
    }

    [Fact]
    public void A_battle_end_with_a_wave_to_come_a_hard_threat_and_a_message_between_visits_leave_battle_conditions_open()
    {
        var ended = new BattleEndedCondition();
        var threat = new BattleThreatEasyOrMediumCondition();
        ended.Init(Services());
        threat.Init(Services());

        // The second argument says that another wave follows, so even a won battle must not
        // complete the condition yet.
        Hub.Publish(
            new BattleMessages.BattleEnded(
                ZoneSimulation.State.BattleState.Won,
                true,
                [],
                TimeSpan.Zero
            )
        );
        Hub.Publish(new BattleMessages.ThreatUpdated(BattleThreat.Medium));
        Assert.False(ended.IsCompleted());
        Assert.True(threat.IsCompleted());
        // The threat condition follows the latest message: Medium completed it, and Hard takes
        // that back.
        Hub.Publish(new BattleMessages.ThreatUpdated(BattleThreat.Hard));
        Assert.False(threat.IsCompleted());
        Hub.Publish(
            new BattleMessages.BattleEnded(
                ZoneSimulation.State.BattleState.Won,
                false,
                [],
                TimeSpan.Zero
            )
        );
        Assert.True(ended.IsCompleted());

        ended.Uninit();
        // Published between two visits, when nothing is listening; the next visit must start open
        // although this same message completed the condition above.
        Hub.Publish(
            new BattleMessages.BattleEnded(
                ZoneSimulation.State.BattleState.Won,
                false,
                [],
                TimeSpan.Zero
            )
        );
        ended.Init(Services());
        Assert.False(ended.IsCompleted());
        ended.Uninit();
        threat.Uninit();
    }

    /// <summary>
    /// Each name selects a condition and its message in the two switches below. A new name needs a
    /// case in both, since an unmatched one falls through to the ability case.
    /// </summary>
    public static TheoryData<string> BattleLatches =>
        ["loaded", "started", "healing", "wave", "moved", "ability"];

    [Theory]
    [MemberData(nameof(BattleLatches))]
    public void A_battle_latch_completes_on_its_message_and_its_next_visit_starts_open(
        string moment
    )
    {
        Game.Tutorial.Checkpoints.BaseCompleteCondition condition = moment switch
        {
            "loaded" => new BattleLoadedCondition(),
            "started" => new BattleStartedCondition(),
            "healing" => new BattleHealingPhaseCondition(),
            "wave" => new BattleNextWaveCondition(),
            "moved" => new BattleUnitsMovedCondition(),
            _ => new BattleAbilityAvailableCondition { ZoneType = ZoneTypeNames.Key.OakTree },
        };
        // Publishes the message that belongs to the chosen condition. It is called once during a
        // visit and once between visits, so both calls send the same kind of message.
        void Announce()
        {
            switch (moment)
            {
                case "loaded":
                    Hub.Publish(new BattleMessages.BattleInitialized());
                    break;
                case "started":
                    Hub.Publish(new BattleMessages.BattleStarted(false));
                    break;
                case "healing":
                    Hub.Publish(new BattleMessages.HealingPhaseInitialized());
                    break;
                case "wave":
                    Hub.Publish(new BattleMessages.PrepareForNextWaveShown());
                    break;
                case "moved":
                    Hub.Publish(
                        new BattleMessages.UnitMoveEnded(
                            new BattleUnitVO(
                                BattleContent.Unit(ZoneTypeNames.Key.BAC_PL_Archers).Definition(),
                                0,
                                3,
                                0,
                                false
                            )
                        )
                    );
                    break;
                default:
                    // The ability key has to equal the one the condition was created with, or the
                    // latch would stay open.
                    Hub.Publish(
                        new BattleMessages.BattleAbilityAvailable(ZoneTypeNames.Key.OakTree)
                    );
                    break;
            }
        }
        condition.Init(Services());
        Assert.False(condition.IsCompleted());

        Announce();
        Assert.True(condition.IsCompleted());
        condition.Uninit();
        // Sent while the condition is uninitialised, so an old result kept over and a message
        // heard too late would both show in the last check.
        Announce();
        condition.Init(Services());

        Assert.False(condition.IsCompleted());
        condition.Uninit();
    }

    /// <summary>
    /// Left unsealed so that LaterNote can derive from it for the exact-type test.
    /// </summary>
    private record Note : Foundation.Messaging.IMessage;

    private sealed record LaterNote : Note;

    // The first battle asks for the archers at the back: column -7 or further, and only the archers' own move.
    [Fact]
    public void The_archers_are_at_the_back_from_column_minus_seven_and_until_another_unit_moves()
    {
        var archers = new BattleArchersInTheBackCondition();
        archers.Init(Services());
        // All steps run against one condition, so their order matters. Archers at -6 are one
        // column short and at -7 just far enough; wolves at -8 stand further back but are the
        // wrong unit, so they clear the result; archers at -9 bring it back.
        var steps = new (ZoneTypeNames.Key Unit, int Column, bool AtTheBack)[]
        {
            (ZoneTypeNames.Key.BAC_PL_Archers, -6, false),
            (ZoneTypeNames.Key.BAC_PL_Archers, -7, true),
            (ZoneTypeNames.Key.Wolves, -8, false),
            (ZoneTypeNames.Key.BAC_PL_Archers, -9, true),
        };

        foreach (var (unit, column, atTheBack) in steps)
        {
            // The unit's column is set before the message goes out, because the condition judges
            // the position carried by the unit that has just moved.
            var squad = new BattleUnitVO(BattleContent.Unit(unit).Definition(), 0, 3, 0, false)
            {
                X = column,
            };
            Hub.Publish(new BattleMessages.UnitMoveEnded(squad));
            Assert.Equal(atTheBack, archers.IsCompleted());
        }
        archers.Uninit();
    }
}
