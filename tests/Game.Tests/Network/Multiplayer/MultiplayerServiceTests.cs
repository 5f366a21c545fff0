/*
 * Drives MultiplayerService by publishing player messages on the hub and looks at the scene
 * objects it makes, moves and destroys. The constructor builds the surface, registers a template
 * that carries an agent chart, and starts the service with that template as its player prefab.
 * Loading takes some frames, so a test publishes, steps, and only then reads PlayerControlLayers
 * and the children of the interactables root. The tests also use the gap before those steps to
 * send messages while a character is still loading.
 */
using System.Numerics;
using Brindor.Core.Assets.References;
using Brindor.Engine.Scenes;
using Brindor.Game.Characters.Agents;
using Brindor.Game.Network.Multiplayer;
using Brindor.Game.Tests.Characters.Support;
using Brindor.Game.Tests.World.Support;
using Brindor.Game.World.References;
using Brindor.Modules.StateCharts.Factory;

namespace Brindor.Game.Tests.Network.Multiplayer;

/// <summary>
/// Other players' messages through the real hub and asset service, on the meadow where a joined character's agent
/// is made from the control layer the service gave it, as its agent chart makes it.
/// </summary>
public sealed class MultiplayerServiceTests : CharacterStage
{
    private const string FriendTemplate = "remote-player";
    private const string Friend = "friend-7";

    private readonly WorldAssets _assets;
    private readonly SceneObject _interactables;
    private readonly MultiplayerService _service;

    public MultiplayerServiceTests()
    {
        BuildSurface();
        _interactables = new SceneObject("Interactables");
        _assets = new WorldAssets();
        // The chart component is part of the template, so a joined character can be asked for the
        // control layer that the service gave it.
        _assets.RegisterVisual(FriendTemplate, body => body.AddComponent<AiAgentStateChart>());
        var root = new SceneObject("Shared").AddComponent<SharedGameWorldSceneRoot>();
        root.InteractablesRoot = _interactables.Transform;
        // The scene root has to be in the registry before Start and the first join, since joined
        // characters are placed under its InteractablesRoot.
        Registry.SetSharedGameWorldSceneRoot(root);
        _service = TemplateInjector.Fill(
            new MultiplayerService()
            {
                PlayerPrefab = new AssetReference { GUID = FriendTemplate },
            },
            Registry,
            Hub,
            _assets.Service
        );
        _service.Start();
    }

    public override void Dispose()
    {
        // One test stops the service itself, so it is stopped here only if still active, and
        // before the base class takes down the stage.
        if (_service.IsActive)
            _service.Stop();
        base.Dispose();
    }

    [Fact]
    public void A_second_join_for_the_same_character_makes_no_second_one_even_while_the_first_loads()
    {
        Hub.Publish(new PlayerJoinedZoneMessageReceivedEvent(Friend, Active: true));
        // Still empty here, which proves that the second join arrives while the first character is
        // loading.
        Assert.Empty(_service.PlayerControlLayers);
        Hub.Publish(new PlayerJoinedZoneMessageReceivedEvent(Friend, Active: true));
        Step(5);
        // A third join, now with Active false, meets a finished character. It must neither add
        // another nor hide the one that is there.
        Hub.Publish(new PlayerJoinedZoneMessageReceivedEvent(Friend, Active: false));
        Step(5);

        var friend = Assert.Single(_interactables.Children);
        Assert.True(friend.ActiveSelf);
        Assert.Equal(Vector3.Zero, friend.Transform.Position);
        Assert.Same(friend, _service.PlayerControlLayers[Friend].SceneObject);
        Assert.Empty(Errors);
    }

    [Fact]
    public void A_move_walks_the_character_through_the_control_layer_its_agent_was_given()
    {
        Hub.Publish(new PlayerJoinedZoneMessageReceivedEvent(Friend, Active: true));
        Step(5);
        var joined = _service.PlayerControlLayers[Friend];
        var chart = joined.SceneObject.GetComponent<AiAgentStateChart>()!;
        Assert.Same(joined.ControlLayer, chart.ControlLayer);
        // The walker is a separate agent that shares the chart's control layer. It moves only if
        // the service puts the move into that very layer.
        var walker = SpawnPlayer(PlayerStart, chart.ControlLayer, isPlayer: false);

        var target = PlayerStart + new Vector3(4, 0, 2);
        Hub.Publish(new PlayerMoveMessageReceivedEvent(Friend, target));
        // Arrival is judged by distance, as a walker need not stop exactly on the target.
        Host.RunUntil(() => Vector3.Distance(walker.Position, target) < 0.3f, Patience);

        Assert.Empty(Errors);
    }

    [Fact]
    public void A_hidden_character_appears_at_the_origin_on_its_first_move_and_walks_only_from_the_next()
    {
        Hub.Publish(new PlayerJoinedZoneMessageReceivedEvent(Friend, Active: false));
        Step(5);
        var friend = _service.PlayerControlLayers[Friend].SceneObject;
        Assert.False(friend.ActiveSelf);
        // Moved away from the origin on purpose, otherwise the check for Vector3.Zero below would
        // pass without a reset.
        friend.Transform.Position = new Vector3(3, 0, 3);

        Hub.Publish(new PlayerMoveMessageReceivedEvent(Friend, new Vector3(8, 0, 8)));

        // The first move only shows the character. Its target (8, 0, 8) is not used, neither as a
        // position nor as a goal.
        Assert.True(friend.ActiveSelf);
        Assert.Equal(Vector3.Zero, friend.Transform.Position);
        // Its agent is not made yet, so the next move is let go rather than given to no behaviour layer.
        Hub.Publish(new PlayerMoveMessageReceivedEvent(Friend, new Vector3(8, 0, 8)));
        Step();
        Assert.Empty(Errors);
    }

    [Fact]
    public void A_leave_destroys_the_character_and_unknown_players_are_ignored()
    {
        Hub.Publish(new PlayerJoinedZoneMessageReceivedEvent(Friend, Active: true));
        Step(5);

        // Neither message names a player who joined, so both must pass without an error and leave
        // the friend alone.
        Hub.Publish(new PlayerMoveMessageReceivedEvent("stranger", Vector3.One));
        Hub.Publish(new PlayerLeftZoneMessageReceivedEvent("stranger"));
        Hub.Publish(new PlayerLeftZoneMessageReceivedEvent(Friend));
        // The destroyed object is looked for only after a step, which gives the removal a frame to
        // take effect.
        Step();

        Assert.Empty(_interactables.Children);
        Assert.Empty(_service.PlayerControlLayers);
        Assert.Empty(Errors);
    }

    [Fact]
    public void A_player_who_leaves_while_the_character_loads_leaves_nothing_behind_nor_after_a_stop()
    {
        Hub.Publish(new PlayerJoinedZoneMessageReceivedEvent(Friend, Active: true));
        Hub.Publish(new PlayerLeftZoneMessageReceivedEvent(Friend));
        // This second player is still loading when the service stops, so one load is overtaken by
        // a leave and the other by the stop.
        Hub.Publish(new PlayerJoinedZoneMessageReceivedEvent("friend-8", Active: true));
        _service.Stop();
        Step(5);

        Assert.Empty(_interactables.Children);
        // A character finished too late could also end up at the root of a scene instead of under
        // the interactables, so the loaded scenes are searched by template name.
        Assert.DoesNotContain(
            SceneLoader.LoadedScenes.SelectMany(scene => scene.RootObjects),
            root => root.Name.StartsWith(FriendTemplate, StringComparison.Ordinal)
        );

        // Messages after the stop reach nobody.
        Hub.Publish(new PlayerJoinedZoneMessageReceivedEvent(Friend, Active: true));
        Step(5);
        Assert.Empty(_interactables.Children);
        Assert.Empty(Errors);
    }
}
