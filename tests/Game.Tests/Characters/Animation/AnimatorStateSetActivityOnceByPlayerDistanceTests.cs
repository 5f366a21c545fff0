/*
 * Checks a state behaviour that makes a villager wave once when the player comes near, and again
 * after the player has left or tapped him. Villager builds a two-state controller, with the
 * behaviour on the idle state, and places it on a model under a shared root. WalkTo moves the
 * player and lets a second pass, and the tests compare the number of wave entries with the
 * behaviour's Inside flag. The player is found through the interaction queue's control layer, so
 * that must be set up before the villager runs.
 */
using System.Numerics;
using Brindor.Engine.Animation;
using Brindor.Engine.Scenes;
using Brindor.Game.Characters.Animation;
using Brindor.Game.Characters.Control;
using Brindor.Game.Characters.Interactions;
using Brindor.Game.Tests.Scenery;
using Brindor.Game.World.Templates.Clickables;
using Brindor.ZoneSimulation.Ids;

namespace Brindor.Game.Tests.Characters.Animation;

/// <summary>
/// A villager at the origin who idles (activity 0) and waves (activity 4, half a second) when the player walks up.
/// </summary>
public sealed class AnimatorStateSetActivityOnceByPlayerDistanceTests : SceneryFixture
{
    private const int Wave = 4;

    private readonly InteractionQueueService _queue = new();
    private readonly SceneObject _player;
    private readonly SceneObject _root;
    private readonly SceneObject _clickable;
    private Animator _animator = null!;
    private int _waves;

    public AnimatorStateSetActivityOnceByPlayerDistanceTests()
    {
        _player = new SceneObject("Player");
        // Far enough off that no wave starts before a test walks the player closer.
        _player.Transform.Position = new Vector3(50, 0, 0);
        _root = new SceneObject("Baker");
        // The layer holds the same transform WalkTo moves, so the behaviour sees each new position
        // without being told.
        _queue.PlayerControlLayer = new PlayerControlLayer
        {
            Data = new ControlLayerData { Transform = _player.Transform },
        };
        // The clickable and the model are siblings under the root, so a tap reaches the villager
        // through their common parent.
        _clickable = new SceneObject("Click", _root);
    }

    private AnimatorStateSetActivityOnceByPlayerDistance Villager(string name = "NpcBaker")
    {
        var controller = new AnimatorController("Villager").AddParameter(
            "Activity",
            AnimatorParameterType.Int
        );
        var layer = controller.AddLayer("Base");
        var idle = layer
            .AddState("Idle", new AnimationClip("Idle", 1, ClipWrapMode.Loop))
            .With(
                new AnimatorStateSetActivityOnceByPlayerDistance
                {
                    MessageHub = Hub,
                    InteractionQueueService = _queue,
                    ActivityEnter = Wave,
                    CharacterPrefixFilter = "Npc",
                }
            );
        var wave = layer.AddState("Wave", new AnimationClip("Wave", 0.5f));
        // The idle state goes to the wave while "Activity" is 4, and the wave returns after one
        // full pass. If the integer stayed at 4 the villager would wave again on returning, so the
        // behaviour has to put it back to 0.
        idle.AddTransition(wave).When("Activity", ConditionMode.Equals, Wave);
        wave.AddTransition(idle).AfterExitTime(1);
        var model = new SceneObject(name, _root);
        _animator = model.AddComponent<Animator>();
        _animator.Controller = controller;
        // Subscribed before the first step, so no wave entry goes uncounted.
        _animator.StateEntered += (state, _) => _waves += state.IsName("Wave") ? 1 : 0;
        Host.Step();
        return _animator.GetBehaviours<AnimatorStateSetActivityOnceByPlayerDistance>().Single();
    }

    private void WalkTo(float metres)
    {
        _player.Transform.Position = new Vector3(metres, 0, 0);
        // Ten frames of 0.1 make one second, twice the wave's length, so a wave started on arrival
        // is over before the assertions.
        Host.Step(frames: 10, deltaTime: 0.1f);
    }

    [Fact]
    public void Walking_up_waves_once_and_again_only_after_leaving_past_the_exit_distance()
    {
        var approach = Villager();
        WalkTo(30);
        WalkTo(9);
        Assert.Equal(1, _waves);
        Assert.Equal(0, _animator.GetInteger("Activity"));

        // At 10.1 the player still counts as inside, so coming back to 9 brings no second wave. At
        // 10.3 he is outside, and the next approach waves again.
        WalkTo(10.1f);
        WalkTo(9);
        Assert.Equal(1, _waves);
        Assert.True(approach.Inside);

        WalkTo(10.3f);
        Assert.False(approach.Inside);
        WalkTo(9);
        Assert.Equal(2, _waves);
    }

    [Fact]
    public void A_tap_on_the_object_arms_the_wave_again()
    {
        Villager();
        WalkTo(5);
        Assert.Equal(1, _waves);

        // A tap on an object outside the villager's root must leave the count alone.
        Hub.Publish(new ClickedOnWorldObjectEvent(EntityId.Invalid, new SceneObject("Elsewhere")));
        Host.Step(frames: 10, deltaTime: 0.1f);
        Assert.Equal(1, _waves);

        // The player has stayed at 5 all along, so the second wave comes from the tap and not from
        // a new approach.
        Hub.Publish(new ClickedOnWorldObjectEvent(EntityId.Invalid, _clickable));
        Host.Step(frames: 10, deltaTime: 0.1f);
        Assert.Equal(2, _waves);
    }

    [Fact]
    public void Without_a_player_character_nothing_plays()
    {
        // Cleared before the villager is built, so the behaviour has no player from its first
        // frame on.
        _queue.PlayerControlLayer = null;
        var approach = Villager();
        WalkTo(2);
        Assert.Equal(0, _waves);
        Assert.False(approach.Inside);
    }

    [Fact]
    public void An_animator_whose_object_does_not_match_the_filter_drops_the_behaviour()
    {
        // "Cow" lacks the "Npc" prefix, so even a player 2 away sets no activity.
        Villager("Cow");
        WalkTo(2);
        Assert.Equal(0, _waves);
        Assert.Equal(0, _animator.GetInteger("Activity"));
    }
}
