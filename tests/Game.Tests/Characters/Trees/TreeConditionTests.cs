/*
 * Puts a goat, a player and, where needed, a second goat at known distances and asks single tree
 * tasks about them. The constructor builds the surface, registers the player and starts the
 * observer before the first goat, because Goat injects that observer into the new actor and range
 * sensor. The Run overloads wrap a task in the matching node and run it once on the goat in the
 * pen. Changes in what the observer knows are brought about by ticking it by hand.
 */
using System.Numerics;
using Brindor.Engine.BehaviourTrees;
using Brindor.Engine.Scenes;
using Brindor.Game.Cameras;
using Brindor.Game.Characters.Trees;
using Brindor.Game.Characters.Trees.Movement;
using Brindor.Game.Tests.Characters.Support;
using Brindor.Modules.StateCharts.Factory;

namespace Brindor.Game.Tests.Characters.Trees;

/// <summary>A goat in its pen with the player 3 m east and another goat 1.5 m north, asked its trees' questions.</summary>
public sealed class TreeConditionTests : CharacterStage
{
    /// <summary>
    /// The goat's place, from which the other positions and the expected distances are measured.
    /// </summary>
    private static readonly Vector3 Pen = new(6, 0, 4);

    private readonly SceneObject _goat;
    private readonly AgentObserverService _observer;

    public TreeConditionTests()
    {
        BuildSurface();
        var player = new SceneObject("Player");
        player.Transform.Position = Pen + 3 * Vector3.UnitX;
        Registry.SetPlayerCharacter(player);
        // Must exist before Goat is called, as each goat gets this instance; sharing it is what
        // lets one goat learn of another.
        _observer = TemplateInjector.Fill(new AgentObserverService(), Ticks);
        _observer.Start();
        _goat = Goat("Goat", Pen);
        // The pen spans X 2 to 10 and Z 2 to 6, so (9, 0, 5) lies inside and (11, 0, 5) is 1 m too
        // far east.
        _goat.AddComponent<EnvironmentSensor>().Bounds = new PolygonBounds
        {
            Bounds = [new(2, 0, 2), new(10, 0, 2), new(10, 0, 6), new(2, 0, 6)],
        };
        TemplateInjector.Fill(_goat.AddComponent<PlayerSensor>(), Registry);
    }

    /// <summary>
    /// The player is exactly 3 m away: a range of 3.1 includes it and a range of 3 does not, as
    /// with the distance condition. A range left unset does not reach the player either. The goat
    /// has never been sent anywhere, which counts as finished movement.
    /// </summary>
    public static TheoryData<ConditionTask, bool> Questions =>
        new()
        {
            {
                new IsInBoundsCondition { Destination = new Vector3(9, 0, 5) },
                true
            },
            {
                new IsInBoundsCondition { Destination = new Vector3(11, 0, 5) },
                false
            },
            // strict: exactly at the distance is not within it
            {
                new IsInDistanceCondition
                {
                    // Two metres north of the goat, so 2.01 is just enough.
                    Destination = Pen + 2 * Vector3.UnitZ,
                    Distance = 2.01f,
                },
                true
            },
            {
                new IsInDistanceCondition { Destination = Pen + 2 * Vector3.UnitZ, Distance = 2f },
                false
            },
            {
                new PlayerInRangeCondition { Range = 3.1f },
                true
            },
            {
                new PlayerInRangeCondition { Range = 3 },
                false
            },
            { new PlayerInRangeCondition(), false },
            { new AgentFinishedMovementCondition(), true },
        };

    [Theory]
    [MemberData(nameof(Questions))]
    public void Each_condition_answers_by_its_sensor(ConditionTask condition, bool expected) =>
        Assert.Equal(expected ? NodeStatus.Success : NodeStatus.Failure, Run(condition));

    [Fact]
    public void The_observer_state_is_asked_and_the_nearest_goat_written_where_asked()
    {
        // With its status left at the default, the condition holds while the goat is alone and
        // stops holding once the neighbour is known.
        Assert.Equal(NodeStatus.Success, Run(new AgentStateCondition()));
        // A goat is watched from its first move on.
        Goat("Other goat", Pen + 1.5f * Vector3.UnitZ)
            .GetComponent<MovementBehaviorActor>()!
            .Init();
        // Lets the observer take in the second goat before its state is asked for again.
        _observer.Tick(0);
        Assert.Equal(NodeStatus.Failure, Run(new AgentStateCondition()));
        Assert.Equal(
            NodeStatus.Success,
            Run(
                new AgentStateCondition
                {
                    AgentStatus = AgentObserverService.AgentStatus.AgentInArea,
                }
            )
        );

        // Direction and distance are requested but position is not. The odd value (9, 9, 9) is
        // there to show that a parameter nobody asked to read stays untouched.
        var data = new UpdateAgentDataInBlackboard
        {
            ReadDirection = true,
            InverseDirection = true,
            ReadDistance = true,
            AgentPosition = new Vector3(9, 9, 9),
        };
        Assert.Equal(NodeStatus.Success, Run(data));
        // The other goat is due north, +Z, and the inverse direction points away from it.
        Assert.Equal(-Vector3.UnitZ, data.AgentDirection.Value);
        Assert.Equal(1.5f, data.AgentDistance.Value, 4);
        Assert.Equal(new Vector3(9, 9, 9), data.AgentPosition.Value);
    }

    [Fact]
    public void The_conditions_name_themselves()
    {
        // Matched by position in both lists. Some names depend on settings: the range is written
        // into the text, the lock task reads as acquiring unless told to release, and the toggle
        // reads as non-interactable until IsInteractable is set.
        Assert.Equal(
            [
                "Clicked",
                "Is in Bounds",
                "Is in Distance",
                "Is player in range: 2.5",
                "Position Changed",
                "Finished Movement",
                "Is Agent Blocked",
                "Update Agent Data",
                "UpdatePlayerData",
                "Acquire Player Lock",
                "Release Player Lock",
                "Interactable",
                "Non Interactable",
            ],
            new TaskBase[]
            {
                new ClickCondition(),
                new IsInBoundsCondition(),
                new IsInDistanceCondition(),
                new PlayerInRangeCondition { Range = 2.5f },
                new PositionChangedCondition(),
                new AgentFinishedMovementCondition(),
                new AgentStateCondition { AgentStatus = AgentObserverService.AgentStatus.Blocked },
                new UpdateAgentDataInBlackboard(),
                new UpdatePlayerDataInBlackboard(),
                new PlayerLockTask(),
                new PlayerLockTask { Action = PlayerLockTask.Type.ReleaseLock },
                new ToggleClickableBehaviour { IsInteractable = true },
                new ToggleClickableBehaviour(),
            }.Select(t => t.DisplayText)
        );
    }

    /// <summary>
    /// Builds a goat the observer can work with: actor and range sensor share the observer, and the
    /// sensor is tied to its own goat's actor. The goat is not yet watched on return; a test that
    /// needs that calls Init on the actor.
    /// </summary>
    private SceneObject Goat(string name, Vector3 position)
    {
        var goat = new SceneObject(name);
        goat.Transform.Position = position;
        var actor = goat.AddComponent<MovementBehaviorActor>();
        TemplateInjector.Fill(actor, _observer);
        actor.MoveConfiguration = new AiMoveConfiguration { AgentSize = 1 };
        var sensor = goat.AddComponent<AgentRangeSensor>();
        sensor.MovementBehaviorActor = actor;
        TemplateInjector.Fill(sensor, _observer);
        return goat;
    }

    /// <summary>
    /// The overload is chosen by the task's compile-time type, and each passes a node on to the
    /// last one.
    /// </summary>
    private NodeStatus Run(ConditionTask task) => Run(new ConditionNode(task));

    private NodeStatus Run(ActionTask task) => Run(new ActionNode(task));

    /// <summary>
    /// The tree runs on the one goat in the pen, so the sensors added in the constructor answer for
    /// it.
    /// </summary>
    private NodeStatus Run(Node task) => TreeRun.Once(_goat, task).LastStatus;
}
