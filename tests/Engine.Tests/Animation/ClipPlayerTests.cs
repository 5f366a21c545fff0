/*
 * Checks the clip player, which runs clips by state name without a controller. xUnit builds the
 * class anew for each test, so a case starts with a fresh tree that has a listener and the states
 * Grow and Shake, while the clips are static and shared. Cases call Play, PlayQueued or Stop, run
 * steps of a thirtieth of a second, and read the scale, the state's time or the journal. A state
 * counts as playing right after Play, before any step.
 */
using Brindor.Engine.Animation;
using Brindor.Engine.Curves;
using Brindor.Engine.Scenes;
using Brindor.Engine.Tests.Support;

namespace Brindor.Engine.Tests.Animation;

public sealed class ClipPlayerTests : EngineTest
{
    private static readonly AnimationClip Grow = new AnimationClip("Tree@Grow", 0.5f)
        .Add(
            new TransformCurve("", TransformChannel.Scale, X: AnimationCurve.Linear(0, 0, 0.5f, 1))
        )
        .AddEvent(0.5f, "OnGrown");

    private static readonly AnimationClip Shake = new AnimationClip(
        "Tree@Shake",
        0.2f,
        ClipWrapMode.Loop
    ).AddEvent(0, "OnShake");

    private readonly SceneObject _tree;
    private readonly ClipPlayer _player;

    public ClipPlayerTests()
    {
        _tree = new SceneObject("Tree");
        _tree.AddComponent<Listener>();
        _player = _tree.AddComponent<ClipPlayer>();
        _player.AddClip(Grow, "Grow");
        _player.AddClip(Shake, "Shake");
    }

    [Fact]
    public void A_clip_played_once_stops_at_its_end_holding_its_last_pose_and_fires_its_end_event()
    {
        Assert.True(_player.Play("Grow"));
        Assert.True(_player.IsPlayingState("Grow"));
        // Six steps are 0.2 of the clip's 0.5 seconds, so the scale is 0.4; nine more reach the
        // end.
        Host.Step(6);
        Assert.Equal(0.4f, _tree.Transform.LocalScale.X, 3);
        Host.Step(9);
        Assert.Equal(1, _tree.Transform.LocalScale.X);
        Assert.False(_player.IsPlaying);
        Assert.Equal(["OnGrown"], Journal.Of("tree"));
        Assert.Equal(0.5f, _player["Grow"]!.Length);
    }

    [Fact]
    public void A_copy_plays_its_own_tree_while_the_original_keeps_its_pose()
    {
        _tree.SetActive(false);
        var copy = SceneObject.Instantiate(_tree);
        copy.SetActive(true);

        Assert.True(copy.GetComponent<ClipPlayer>()!.Play("Grow"));
        Host.Step(6);

        Assert.Equal(0.4f, copy.Transform.LocalScale.X, 3);
        Assert.Equal(1, _tree.Transform.LocalScale.X);
        Assert.False(_player.IsPlaying);
        // The copy has state times of its own: playing there leaves this one at 0.
        Assert.Equal(0, _player["Grow"]!.Time);
    }

    [Fact]
    public void A_looping_clip_fires_its_events_every_loop_until_stopped()
    {
        _player.Play("Shake");
        // 13 steps are 0.43 seconds, so the event at the start of the 0.2 second loop falls at 0,
        // 0.2 and 0.4.
        Host.Step(13);
        Assert.Equal(3, Journal.Of("tree").Length);
        _player.Stop();
        Host.Step(10);
        Assert.Equal(3, Journal.Of("tree").Length);
        Assert.Equal(0, _player["Shake"]!.Time);
    }

    [Fact]
    public void A_queued_clip_plays_once_the_one_before_has_ended()
    {
        _player.Play("Grow");
        Assert.Same(_player["Shake"], _player.PlayQueued("Shake"));
        // 14 steps end at 0.47 seconds, just before Grow does at 0.5; two more pass it.
        Host.Step(14);
        Assert.False(_player.IsPlayingState("Shake"));
        Host.Step(2);
        Assert.True(_player.IsPlayingState("Shake"));
        Assert.Null(_player.PlayQueued("Dance"));
    }

    [Fact]
    public void States_answer_to_new_names_and_unknown_names_play_nothing()
    {
        // Keeps what follows the last @, so Tree@Grow gives Grow. A name without one would stay
        // whole, as LastIndexOf gives -1 and the slice starts at 0.
        foreach (var state in _player.States)
            state.Name = state.Clip.Name[(state.Clip.Name.LastIndexOf('@') + 1)..];
        Assert.True(_player.Contains("Grow"));
        Assert.False(_player.Play("Tree@Grow"));
        Assert.Throws<ArgumentException>(() => _player.AddClip(Shake, "Shake"));
    }

    [Fact]
    public void Sampling_a_rewound_state_shows_the_first_frame_without_playing()
    {
        _player.Play("Grow");
        Host.Step(6);
        var grow = _player["Grow"]!;
        grow.NormalizedTime = 0;
        grow.Enabled = true;
        // Sample writes the pose at once, so no step is needed before Stop, and later steps leave
        // the scale at 0.
        _player.Sample();
        _player.Stop();
        Assert.Equal(0, _tree.Transform.LocalScale.X);
        Host.Step(5);
        Assert.Equal(0, _tree.Transform.LocalScale.X);
        Assert.False(_player.IsPlaying);
    }

    [Fact]
    public void The_default_clip_plays_by_itself_when_the_player_is_first_enabled()
    {
        var sapling = new SceneObject("Sapling");
        // Kept off while the clip is added, so that the player has a clip when it is first
        // enabled. Added without a name, the clip answers to its own, Tree@Grow.
        sapling.SetActive(false);
        var player = sapling.AddComponent<ClipPlayer>();
        player.AddClip(Grow);
        sapling.SetActive(true);
        Assert.True(player.IsPlayingState("Tree@Grow"));
        Assert.Same(Grow, player.Clip);
    }

    private sealed class Listener : Component
    {
        public void OnGrown() => Journal.Write("tree.OnGrown");

        public void OnShake() => Journal.Write("tree.OnShake");
    }
}
