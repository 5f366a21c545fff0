/*
 * Builds a two-state controller and a small figure to run it on, for animator checks to share.
 * Woodcutter makes a fresh controller per call, so a caller may add transitions to it, while the
 * two clips are static and shared. Spawn hangs a child named Arm under the animated object,
 * because that is the path the clips' curves name. Recorder and ChopListener write to the journal
 * under the prefixes state and event, which the checks read back separately.
 */
using Brindor.Engine.Animation;
using Brindor.Engine.Curves;
using Brindor.Engine.Scenes;
using Brindor.Engine.Tests.Support;

namespace Brindor.Engine.Tests.Animation;

/// <summary>A woodcutter: idles until told to chop, chops once with a hit event halfway, then idles again.</summary>
internal static class AnimationFixtures
{
    public const float ChopLength = 1;

    public static readonly AnimationClip Idle = new AnimationClip("Idle", 1, ClipWrapMode.Loop).Add(
        new TransformCurve("Arm", TransformChannel.Position, Y: AnimationCurve.Linear(0, 0, 1, 1))
    );

    /// <summary>
    /// At half a second the arm stands at 45 degrees and the hit fires; the second event lies
    /// exactly on the clip's end.
    /// </summary>
    public static readonly AnimationClip Chop = new AnimationClip("Chop", ChopLength)
        .Add(
            new TransformCurve(
                "Arm",
                TransformChannel.Rotation,
                X: AnimationCurve.Linear(0, 0, ChopLength, 90)
            )
        )
        .AddEvent(0.5f, "StepSequence", stringParameter: "hit")
        .AddEvent(ChopLength, "OnChopDone");

    public static AnimatorController Woodcutter(float blend = 0)
    {
        var controller = new AnimatorController("Woodcutter")
            .AddParameter("Activity", AnimatorParameterType.Int)
            .AddParameter("ActivityChange", AnimatorParameterType.Trigger)
            .AddParameter("Forward", AnimatorParameterType.Float, 0.5f)
            .AddParameter("Busy", AnimatorParameterType.Bool);
        var layer = controller.AddLayer("Base");
        var idle = layer
            .AddState("Idle", Idle)
            .WithTag("Ready")
            .With(new Recorder { Label = "idle" });
        var chop = layer.AddState("Chop", Chop).With(new Recorder { Label = "chop" });
        // Both conditions must hold: the trigger alone starts nothing while Activity is 0.
        idle.AddTransition(chop)
            .When("ActivityChange", ConditionMode.If)
            .When("Activity", ConditionMode.Equals, 1)
            .Blending(blend);
        // An exit time of 1 is one full play of the clip, so this transition needs no parameter.
        chop.AddTransition(idle).AfterExitTime(1);
        return controller;
    }

    public static (SceneObject Body, SceneObject Arm, Animator Animator) Spawn(
        AnimatorController controller
    )
    {
        var body = new SceneObject("Body");
        var arm = new SceneObject("Arm", body);
        var animator = body.AddComponent<Animator>();
        animator.Controller = controller;
        return (body, arm, animator);
    }
}

/// <summary>Writes the state callbacks it gets to the journal, and counts them on its own copy.</summary>
internal sealed class Recorder : AnimatorStateBehaviour
{
    public string Label { get; init; } = "";

    /// <summary>
    /// Counted per instance, so a 0 on the controller's own recorder shows that animators run
    /// copies of it.
    /// </summary>
    public int Entered { get; private set; }

    public override void OnStateEnter(Animator animator, AnimatorStateInfo state, int layerIndex)
    {
        Entered++;
        Journal.Write($"state.enter {Label}");
    }

    public override void OnStateExit(Animator animator, AnimatorStateInfo state, int layerIndex) =>
        Journal.Write($"state.exit {Label}");
}

/// <summary>Receives the woodcutter's clip events by method name.</summary>
internal sealed class ChopListener : Component
{
    public void StepSequence(string step) => Journal.Write($"event.StepSequence {step}");

    public void OnChopDone() => Journal.Write("event.OnChopDone");
}
