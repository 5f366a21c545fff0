/*
 * Drives a TimelineDirector over a small timeline and checks what its clips' behaviours are told,
 * when they are made and destroyed, and how time moves. The Cue asset makes behaviours that write
 * to the Journal under the prefixes made, cue and destroyed, and the tests read the entries back
 * by prefix. Most tests use the manual director built in the constructor and move it with
 * EvaluateAt; one makes a second director that is driven by the host's frames.
 */
using Brindor.Engine.Scenes;
using Brindor.Engine.Tests.Support;
using Brindor.Engine.Timeline;

namespace Brindor.Engine.Tests.Timeline;

public sealed class TimelineDirectorTests : EngineTest
{
    private readonly TimelineAsset _timeline = new("Intro");
    private readonly TrackAsset _camera;
    private readonly TrackAsset _dialog;
    private readonly TimelineDirector _director;

    /// <summary>
    /// Lays out pan from 0 to 1 and zoom from 1 to 3 on the camera track, and hello from 1 to 2 on
    /// the dialog track. A cue added without a length lasts 1.
    /// </summary>
    public TimelineDirectorTests()
    {
        _camera = _timeline.AddTrack<TrackAsset>("Camera");
        _dialog = _timeline.AddTrack<TrackAsset>("Dialog");
        _camera.AddClip(new Cue("pan"), 0);
        _camera.AddClip(new Cue("zoom"), 1, 2, "Zoom in");
        _dialog.AddClip(new Cue("hello"), 1);
        var owner = new SceneObject("Cinematic");
        // The owner is inactive while the component is added, so the asset, the manual mode and
        // the start setting are in place before the director first becomes active.
        owner.SetActive(false);
        _director = owner.AddComponent<TimelineDirector>();
        _director.Asset = _timeline;
        _director.TimeUpdateMode = DirectorUpdateMode.Manual;
        _director.PlayOnStart = false;
        owner.SetActive(true);
    }

    [Fact]
    public void Each_step_leaves_clips_before_it_enters_others_and_takes_tracks_in_order()
    {
        // Only the dialog track is bound, so the camera's clips get a null binding, written as a
        // dash.
        _director.SetBinding(_dialog, "speaker");

        // The last step jumps back from 3 to 0, which must enter pan a second time.
        foreach (var time in (double[])[0, 1, 2, 3, 0])
            EvaluateAt(time);

        // Pauses come before anything else in a step: at 2, hello is paused before Zoom in is
        // processed, although the camera track comes first. At 3 no clip is entered or processed,
        // as a clip's end lies outside it.
        Assert.Equal(
            [
                "0: pan play",
                "0: pan process 0 -",
                "1: pan pause",
                "1: Zoom in play",
                "1: Zoom in process 0 -",
                "1: hello play",
                "1: hello process 0 speaker",
                "2: hello pause",
                "2: Zoom in process 1 -",
                "3: Zoom in pause",
                "0: pan play",
                "0: pan process 0 -",
            ],
            Journal.Of("cue")
        );
        Assert.Equal(3, _timeline.Duration);
    }

    [Fact]
    public void Behaviours_are_made_at_the_first_evaluation_and_destroyed_once_with_the_director()
    {
        Assert.Null(_director.Graph);
        Assert.Empty(Journal.Of("made"));

        EvaluateAt(0);
        var graph = _director.Graph!;
        EvaluateAt(1);
        // All three are made at time 0, in track and clip order, although only pan is under that
        // time; the evaluation at 1 adds none.
        Assert.Equal(["pan Cinematic", "zoom Cinematic", "hello Cinematic"], Journal.Of("made"));
        Assert.IsType<Cue.Behaviour>(graph.BehaviourOf(_camera.Clips[1]));

        SceneObject.Destroy(_director.SceneObject);
        // Destruction waits for the next frame, so nothing is written yet.
        Assert.Empty(Journal.Of("destroyed"));
        Host.Step();
        // Destroying the director again, after its object has gone, must not write a second set of
        // entries.
        SceneObject.Destroy(_director);
        Host.Step();
        Assert.Equal(["pan", "zoom", "hello"], Journal.Of("destroyed"));
        Assert.True(graph.IsDestroyed);
    }

    [Fact]
    public void Stopping_or_changing_the_timeline_destroys_the_behaviours_and_the_next_evaluation_makes_new_ones()
    {
        EvaluateAt(1);
        _director.Stop();
        Assert.Equal(0, _director.Time);
        // Unlike destroying the object, stopping needs no frame to take effect.
        Assert.Equal(3, Journal.Of("destroyed").Length);

        _director.Evaluate();
        // The counts are running totals: three from the first graph and three from the second. The
        // empty timeline adds none.
        Assert.Equal(6, Journal.Of("made").Length);
        _director.Asset = new TimelineAsset("Empty");
        Assert.Equal(6, Journal.Of("destroyed").Length);
        _director.Evaluate();
        Assert.Equal(0, _director.Duration);
        Assert.Equal(6, Journal.Of("made").Length);
    }

    [Fact]
    public void A_director_on_game_time_plays_by_itself_and_stops_at_its_end()
    {
        // This director keeps its default settings, so it starts by itself and follows the frames'
        // time.
        var owner = new SceneObject("Cutscene");
        var director = owner.AddComponent<TimelineDirector>();
        director.Asset = _timeline;

        Host.Step(1, 0.5f);
        Assert.True(director.IsPlaying);
        Assert.Equal(["0.5: pan play", "0.5: pan process 0.5 -"], Journal.Of("cue"));
        // Six more frames of half a second bring the time to 3.5, past the end at 3, where the
        // director stops and returns to 0.
        Host.Step(6, 0.5f);
        Assert.False(director.IsPlaying);
        Assert.Equal(0, director.Time);
        Assert.Equal(3, Journal.Of("destroyed").Length);

        // A manual one stands still until told.
        _director.Time = 1;
        Host.Step(3);
        Assert.Equal(1, _director.Time);
        Assert.Null(_director.Graph);
    }

    [Fact]
    public void A_clip_without_a_length_takes_its_assets_and_a_wrong_one_is_refused()
    {
        var track = new TrackAsset { Name = "Extra" };
        var clip = track.AddClip(new Cue("wave"), 4);
        // The cue's own length of 1 puts the end at 5, and that moment no longer belongs to the
        // clip.
        Assert.Equal((4, 5, "wave"), (clip.Start, clip.End, clip.DisplayName));
        Assert.False(clip.Contains(5));
        Assert.Throws<ArgumentOutOfRangeException>(() => track.AddClip(new Cue("x"), 0, -1));
        // The camera track is already in this timeline, so adding it again is refused.
        Assert.Throws<ArgumentException>(() => _timeline.AddTrack(_camera));
    }

    /// <summary>
    /// Setting the time alone evaluates nothing on a manual director, so both steps are needed.
    /// </summary>
    private void EvaluateAt(double time)
    {
        _director.Time = time;
        _director.Evaluate();
    }

    /// <summary>Writes what its behaviours are told, with the evaluated time.</summary>
    private sealed class Cue : PlayableAsset
    {
        public Cue(string name) => Name = name;

        public override PlayableBehaviour CreatePlayable(TimelineGraph graph, SceneObject owner)
        {
            Assert.Same(owner, graph.Owner);
            Journal.Write($"made.{Name} {owner.Name}");
            return new Behaviour(Name);
        }

        public sealed class Behaviour(string asset) : PlayableBehaviour
        {
            public override void OnBehaviourPlay(TimelineFrame frame) => Write(frame, "play");

            public override void ProcessFrame(TimelineFrame frame, object? binding) =>
                Write(
                    frame,
                    FormattableString.Invariant($"process {frame.ClipTime} {binding ?? "-"}")
                );

            public override void OnBehaviourPause(TimelineFrame frame) => Write(frame, "pause");

            public override void OnPlayableDestroy() => Journal.Write($"destroyed.{asset}");

            /// <summary>
            /// Uses the clip's display name, which may differ from the asset's: zoom appears as
            /// Zoom in. Invariant formatting keeps 0.5 written with a point in any culture.
            /// </summary>
            private static void Write(TimelineFrame frame, string what) =>
                Journal.Write(
                    FormattableString.Invariant(
                        $"cue.{frame.Time}: {frame.Clip.DisplayName} {what}"
                    )
                );
        }
    }
}
