/*
 * Covers the sensors that villagers' and animals' trees rely on, partly through whole trees and
 * partly by calling a sensor directly. The constructor registers a player and makes one tap
 * receiver; Villager then builds a character whose tree waits for the tap, takes the player lock,
 * switches the receiver off and writes the player's data to its blackboard. The lock is shared
 * between sensors, so whoever takes it shuts the others out until it is released or its holder is
 * destroyed. Sensors that look up the player must first be filled from the Registry.
 */
using System.Numerics;
using Brindor.Engine.BehaviourTrees;
using Brindor.Engine.Scenes;
using Brindor.Game.Characters.Trees;
using Brindor.Game.Tests.Characters.Support;
using Brindor.Game.World.Templates.Clickables;
using Brindor.Modules.StateCharts.Factory;

namespace Brindor.Game.Tests.Characters.Trees;

/// <summary>Villagers' trees over their sensors: a tap, the player nearby, the one player lock.</summary>
public sealed class SensorTreeTests : CharacterStage
{
    /// <summary>The villagers' shared tap receiver.</summary>
    private readonly ClickableObject _tappable;

    /// <summary>
    /// The player is registered before any test makes a sensor, and stands at (10, 0, 4) unless the
    /// test moves it.
    /// </summary>
    public SensorTreeTests()
    {
        _tappable = new SceneObject("Villagers' tap receiver").AddComponent<ClickableObject>();
        var player = new SceneObject("Player");
        player.Transform.Position = new Vector3(10, 0, 4);
        Registry.SetPlayerCharacter(player);
    }

    public override void Dispose()
    {
        base.Dispose();
    }

    [Fact]
    public void A_tapped_villager_takes_the_player_lock_once_and_notes_where_to_meet_the_player()
    {
        BuildSurface();
        // The villagers stand 6 m from the player on opposite sides, so distance cannot decide
        // which of them gets the lock.
        var first = Villager("Baker", new Vector3(4, 0, 4));
        var second = Villager("Miller", new Vector3(16, 0, 4));

        _tappable.OnPointerClick();
        // One step has to carry the whole sequence from the tap to the blackboard, since the
        // results are read straight after it.
        Step();
        Assert.Equal(new Vector3(10, 0, 4), first.Blackboard.Get<Vector3>("player"));
        var meet = first.Blackboard.Get<Vector3>("meet");
        // The meeting point lies 2 m from the player on the villager's side: 10 - 2 = 8. Half a
        // metre is allowed for fitting it to the surface.
        Assert.InRange(Vector3.Distance(meet, new Vector3(8, 0, 4)), 0, 0.5f);
        Assert.Equal(6, first.Blackboard.Get<float>("distance"), 3);
        // The first villager's tree switched off the receiver both villagers share, so neither can
        // be tapped now.
        Assert.False(_tappable.Active);

        // Both were tapped at once, but only the first could take the lock.
        Assert.False(second.Blackboard.Has("player"));
        Assert.Empty(Errors);
    }

    [Fact]
    public void A_task_without_its_sensor_reports_the_missing_sensor_and_fails()
    {
        // The object has no ClickSensor, which the toggle task needs.
        var lonely = new SceneObject("Lonely").AddComponent<BehaviourTreeOwner>();
        var toggle = new ToggleClickableBehaviour();
        lonely.SwitchBehaviour(new BehaviourTree("Toggle", () => new Sequence(toggle)));
        lonely.RepeatTree = false;
        Step();
        Assert.Equal(NodeStatus.Failure, lonely.LastStatus);
        Assert.Equal("Could not find: ClickSensor on: Lonely", toggle.InitializationError);
        // The same text is kept on the task and logged, and it is logged only once.
        Assert.Equal(["Could not find: ClickSensor on: Lonely"], Errors);
    }

    /// <summary>
    /// Zero is straight ahead and positive angles go to the right. The inverse adds 180 without
    /// wrapping into -180 to 180: 10 becomes 190, and -10 becomes 170.
    /// </summary>
    [Theory]
    [InlineData(0, false, 0)]
    [InlineData(0, true, 180)]
    [InlineData(10, true, 190)]
    [InlineData(-10, true, 170)]
    [InlineData(90, false, 90)]
    public void The_player_direction_angle_is_signed_to_the_right_and_turned_half_round_when_inverse(
        float degrees,
        bool inverse,
        float expected
    )
    {
        var sensor = new SceneObject("Sensor").AddComponent<PlayerSensor>();
        TemplateInjector.Fill(sensor, Registry);
        var radians = degrees * MathF.PI / 180;
        // The sensor stays at the origin facing +Z, so sine gives X and cosine gives Z: 90 degrees
        // puts the player at (5, 0, 0), directly to its right.
        Registry.PlayerCharacter!.Transform.Position = new Vector3(
            MathF.Sin(radians) * 5,
            0,
            MathF.Cos(radians) * 5
        );
        Assert.Equal(expected, sensor.GetDirectionAngle(inverse), 2);
    }

    [Fact]
    public void A_point_next_to_the_player_turns_from_this_side_plus_before_minus_and_falls_back_to_the_player()
    {
        BuildSurface();
        var sensor = new SceneObject("Goat").AddComponent<PlayerSensor>();
        TemplateInjector.Fill(sensor, Registry);
        // The sensor is 1 m south of the player at the meadow's edge, so a point 4 m from the
        // player on the sensor's side would be at Z = -3, off the surface.
        sensor.Transform.Position = new Vector3(12, 0, 0);
        var player = Registry.PlayerCharacter!.Transform;
        player.Position = new Vector3(12, 0, 1);

        // Off the meadow behind the player up to 40 degrees round; at 60 the turn to the plus side comes first.
        var point = sensor.GetPositionInDistance(4);
        // At 60 degrees the raw point is 3.46 m to the side and 2 m back, (8.54, 0, -1). The Z
        // range of 0 to 1 below shows that the answer is brought onto the meadow from there.
        Assert.Equal(12 - 4 * MathF.Sin(MathF.PI / 3), point.X, 1);
        Assert.InRange(point.Z, 0, 1);

        // No surface is near the player here, so no direction gives a point and the player's own
        // position comes back.
        player.Position = new Vector3(60, 0, 60);
        Assert.Equal(player.Position, sensor.GetPositionInDistance(4));
    }

    [Fact]
    public void The_player_lock_refuses_its_own_holder_ignores_a_strangers_release_and_frees_with_its_holder()
    {
        var sensor = new SceneObject("Goat").AddComponent<PlayerSensor>();
        var holder = new SceneObject("Holder");
        var stranger = new SceneObject("Stranger");
        Assert.True(sensor.TryAcquirePlayerLock(holder));
        // Asking again does not succeed for the holder either, so a caller must not take a refusal
        // to mean that someone else has the lock.
        Assert.False(sensor.TryAcquirePlayerLock(holder));
        sensor.ReleasePlayerLock(stranger);
        // Asked through another sensor, the lock is still taken: the stranger's release changed
        // nothing, and the state does not belong to a single sensor.
        Assert.False(
            new SceneObject("Sheep").AddComponent<PlayerSensor>().TryAcquirePlayerLock(stranger)
        );

        // Destroying the holder frees the lock without a release, so a removed character cannot
        // block the player for good.
        SceneObject.DestroyImmediate(holder);
        Assert.True(sensor.TryAcquirePlayerLock(stranger));
        // The lock outlives this sensor's use of it, so it is given back instead of being left
        // held at the end of the test.
        sensor.ReleasePlayerLock(stranger);
    }

    [Fact]
    public void Draws_reach_both_ends_of_their_ranges_and_the_editors_player_stand_in_is_found_by_name()
    {
        var sensor = new SceneObject("Goat").AddComponent<EnvironmentSensor>();
        sensor.Random = new TopDraws();
        // The top draw: the farthest distance at the heading plus the whole arc.
        var destination = sensor.PickRandomDestination(1, 3, 0, 90);
        // From the origin, heading 0 plus the full 90 degree arc points along +X, and the top
        // distance of 3 m gives (3, 0, 0).
        Assert.Equal(3, destination.X, 4);
        Assert.Equal(0, destination.Z, 4);

        Assert.Null(PlayerSensor.FindPlayerDummy());
        var dummy = new SceneObject(PlayerSensor.PlayerDummyName);
        dummy.SetParent(new SceneObject("Editor props"), worldPositionStays: false);
        Assert.Same(dummy, PlayerSensor.FindPlayerDummy());
    }

    [Fact]
    public void A_position_change_counts_once_it_adds_up_beyond_the_threshold()
    {
        // The tree's factory returns this same condition each time, so the position it remembers
        // survives from tick to tick.
        var condition = new PositionChangedCondition
        {
            ObservedPosition = BlackboardParameter<Vector3>.Variable("seen"),
            Threshold = 1,
        };
        var owner = new SceneObject("Watcher").AddComponent<BehaviourTreeOwner>();
        owner.SwitchBehaviour(new BehaviourTree("Watch", () => new Sequence(condition)));
        var answers = new List<NodeStatus>();
        // X runs 0, 0.6, 1.2, 1.8, 2.4. The first value counts as a change; 0.6 is under the
        // threshold of 1 from 0; 1.2 is over it and becomes the new reference; 1.8 is again 0.6
        // away; 2.4 is 1.2 away. Comparing with the previous tick instead would never exceed 0.6.
        for (var step = 0; step < 5; step++)
        {
            owner.Blackboard.Set("seen", new Vector3(0.6f * step, 0, 0));
            owner.Tick();
            answers.Add(owner.LastStatus);
        }
        Assert.Equal(
            [
                NodeStatus.Success,
                NodeStatus.Failure,
                NodeStatus.Success,
                NodeStatus.Failure,
                NodeStatus.Success,
            ],
            answers
        );
    }

    /// <summary>A villager who, when tapped, stops being tappable, takes the player lock and looks up the player.</summary>
    private BehaviourTreeOwner Villager(string name, Vector3 position)
    {
        var villager = new SceneObject(name);
        villager.Transform.Position = position;
        // Every villager gets the same receiver, so one click reaches them all.
        villager.AddComponent<ClickSensor>().ClickableObject = _tappable;
        TemplateInjector.Fill(villager.AddComponent<PlayerSensor>(), Registry);
        var owner = villager.AddComponent<BehaviourTreeOwner>();
        // A sequence stops at the first task that fails, so the order matters: a villager refused
        // the lock neither switches off the receiver nor writes anything to its blackboard.
        owner.SwitchBehaviour(
            new BehaviourTree(
                "Greet",
                () =>
                    new Sequence(
                        new ClickCondition(),
                        new PlayerLockTask { Action = PlayerLockTask.Type.TryAcquireLock },
                        new ToggleClickableBehaviour { IsInteractable = false },
                        new UpdatePlayerDataInBlackboard
                        {
                            ReadPosition = true,
                            PlayerPosition = BlackboardParameter<Vector3>.Variable("player"),
                            ReadPositionNextToPlayer = true,
                            PositionNextToPlayerDistance = 2,
                            PositionInNextToPlayer = BlackboardParameter<Vector3>.Variable("meet"),
                            ReadDistance = true,
                            PlayerDistance = BlackboardParameter<float>.Variable("distance"),
                        }
                    )
            )
        );
        return owner;
    }

    /// <summary>
    /// Next(maxValue) excludes its upper bound, so maxValue - 1 is the highest draw. Only this
    /// overload is pinned, so the test depends on the sensor drawing through it.
    /// </summary>
    private sealed class TopDraws : Random
    {
        public override int Next(int maxValue) => maxValue - 1;
    }
}
