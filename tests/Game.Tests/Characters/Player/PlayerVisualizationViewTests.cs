/*
 * Drives the character preview, which holds a female and a male figure, shows one of them, plays
 * activities on it and turns both when dragged. The constructor builds the panel, the drag
 * detector, the two animators and a running routine service, then wires them into the view. The
 * tests open the view, trigger an activity or a turn, advance frames with Step or Wait, and read
 * the result from the animators' activity parameter and the figures' rotations.
 */
using System.Numerics;
using Brindor.Engine.Animation;
using Brindor.Engine.Scenes;
using Brindor.Engine.UI.Events;
using Brindor.Game.Characters.Player;
using Brindor.Game.Tests.UI.Animation;
using Brindor.Game.UI.DragDrop;
using Brindor.Modules.Routines;
using Brindor.Modules.StateCharts.Factory;
using CoreRoutines = Brindor.Core.Routines.CoroutineService;

namespace Brindor.Game.Tests.Characters.Player;

public sealed class PlayerVisualizationViewTests : WidgetTest
{
    /// <summary>
    /// Cheer, Idle, Untouched and the 0 written in between all differ, so a value read from the
    /// animator tells which step of the routine wrote it last.
    /// </summary>
    private const int Cheer = 5;
    private const int Idle = 1;

    // A value no step of the routine writes, to see the first write.
    private const int Untouched = 7;

    private readonly PlayerVisualizationView _view;
    private readonly Animator _female;
    private readonly Animator _male;

    public PlayerVisualizationViewTests()
    {
        var routines = new CoroutineService();
        routines.Start();
        routines.SetCoroutineProvider(new SceneObject("Routines").AddComponent<CoreRoutines>());
        var rect = Panel("Preview", new Vector2(300, 500));
        var detector = rect.SceneObject.AddComponent<DragDetector>();
        _female = Figure(rect.SceneObject, "Female");
        _male = Figure(rect.SceneObject, "Male");
        _view = rect.SceneObject.AddComponent<PlayerVisualizationView>();
        TemplateInjector.Fill(_view, routines);
        _view.FemalePlayer = _female.Transform;
        _view.MalePlayer = _male.Transform;
        _view.DragDetector = detector;
        // Awake reads the rotations the figures stand in once the view is set up.
        rect.SceneObject.SetActive(false);
        rect.SceneObject.SetActive(true);
        Step();
    }

    public static TheoryData<bool, int, int[]> Sequences { get; } =
        new()
        {
            // Back to nothing, the activity, then the idle, a frame apart.
            { true, Idle, [0, Cheer, Idle, Idle] },
            // Without an idle the animator stays on the activity.
            { false, PlayerVisualizationView.NoIdleActivity, [0, Cheer, Cheer, Cheer] },
        };

    [Theory]
    [MemberData(nameof(Sequences))]
    public void An_activity_runs_on_the_shown_figure_frame_by_frame(
        bool female,
        int idle,
        int[] expected
    )
    {
        _view.OpenView(female, 0);
        var shown = female ? _female : _male;
        var hidden = female ? _male : _female;
        // Both figures are marked after OpenView, so that nothing opening may have written can be
        // mistaken for a write by the activity routine.
        shown.SetInteger(PlayerVisualizationView.ActivityParameter, Untouched);
        hidden.SetInteger(PlayerVisualizationView.ActivityParameter, Untouched);

        _view.TriggerActivity(Cheer, idle, 0);
        // Even with a delay of 0 the call itself writes nothing; the first write comes with the
        // next frame.
        Assert.Equal(Untouched, Activity(shown));
        var seen = new List<int>();
        // One sample is taken after each frame. With an idle the samples are 0, 5, 1, 1; without
        // one they are 0, 5, 5, 5, where the repeats at the end show that nothing is written
        // afterwards.
        for (var frame = 0; frame < expected.Length; frame++)
        {
            Step();
            seen.Add(Activity(shown));
        }

        Assert.Equal(expected, seen);
        Assert.Equal(Untouched, Activity(hidden));
        Assert.Empty(Errors);
    }

    [Fact]
    public void A_delayed_activity_waits_its_seconds_first()
    {
        _view.OpenView(true, 0);
        _female.SetInteger(PlayerVisualizationView.ActivityParameter, Untouched);

        _view.TriggerActivity(Cheer, Idle, 1.0f);
        // At 0.9 s the 1 s delay is still running. The next wait brings the total to 1.1 s, and
        // three more frames leave room for the routine's three writes: 0, the activity and the
        // idle.
        Wait(0.9f);
        Assert.Equal(Untouched, Activity(_female));
        Wait(0.2f);
        Step(3);

        Assert.Equal(Idle, Activity(_female));
    }

    [Fact]
    public void A_figure_gone_before_the_delay_ends_the_routine_quietly()
    {
        _view.TriggerActivity(Cheer, Idle, 0.5f);
        // The figure goes while the 0.5 s delay is pending, and the wait of 1 s carries the
        // routine past that delay, so it has to cope with the missing figure when it resumes.
        SceneObject.Destroy(_male.SceneObject);
        Wait(1);

        Assert.Empty(Errors);
    }

    [Fact]
    public void Dragging_turns_both_figures_about_their_up_axis_and_opening_turns_them_back()
    {
        _view.OpenView(false, 0);
        // Taken after opening, so these are the rotations that the second OpenView has to restore.
        var start = (_female.Transform.Rotation, _male.Transform.Rotation);

        // A pointer move of 30 to the right turns the figures by -30 degrees, one degree per unit
        // with the sign reversed. The hidden female figure turns along with the male one.
        _view.RotateCharacter(new PointerEventData(0) { Delta = new Vector2(30, 0) });
        Assert.Equal(-30, Degrees(start.Item1, _female.Transform.Rotation), 2);
        Assert.Equal(-30, Degrees(start.Item2, _male.Transform.Rotation), 2);

        // A real drag across the preview reaches the figures through the detector.
        var before = _male.Transform.Rotation;
        Drag(At(-60, 0), At(60, 0));
        // The drag covers 120 units, so a full turn would be -120 degrees; the range accepts
        // anything from half of that upwards.
        Assert.InRange(Degrees(before, _male.Transform.Rotation), -120, -60);

        _view.OpenView(true, 2);
        Assert.Equal(start.Item1, _female.Transform.Rotation);
        Assert.Equal(start.Item2, _male.Transform.Rotation);
        Assert.True(_female.SceneObject.ActiveSelf);
        Assert.False(_male.SceneObject.ActiveSelf);
    }

    private static int Activity(Animator animator) =>
        animator.GetInteger(PlayerVisualizationView.ActivityParameter);

    // The turn about y from one rotation to the next, in degrees, positive from +z towards +x.
    private static float Degrees(Quaternion from, Quaternion to)
    {
        // The inverse takes out the first rotation, so only the turn between the two is left. A
        // quarter turn towards +x sends +z to (1, 0, 0), and Atan2(1, 0) gives 90. Results stay
        // within -180 to 180, so a larger turn would wrap round.
        var forward = Vector3.Transform(Vector3.UnitZ, Quaternion.Inverse(from) * to);
        return MathF.Atan2(forward.X, forward.Z) * 180 / MathF.PI;
    }

    private static Animator Figure(SceneObject parent, string name)
    {
        var figure = new SceneObject(name, parent);
        // The figures start half turned round rather than at identity, so a view that reset them
        // to no rotation instead of their own would fail the drag test.
        figure.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
        var controller = new AnimatorController(name).AddParameter(
            PlayerVisualizationView.ActivityParameter,
            AnimatorParameterType.Int
        );
        controller.AddLayer("Base").AddState("Stand", new AnimationClip("Stand", 1));
        var animator = figure.AddComponent<Animator>();
        animator.Controller = controller;
        return animator;
    }
}
