using Brindor.Engine.Animation;
using Brindor.Engine.Curves;
using Brindor.Game.Views.Buildings;

namespace Brindor.Content.Shells.Visuals;

/// <summary>
/// The animator of a building that works: at its working "Activity" the model breathes beat by beat and its
/// chimney, if any, smokes; at any other it rests. A change waits for the running beat to end unless
/// "ForceInstantChange" is fired. Every beat and every rest ends in the step event the building views wait for.
/// </summary>
public static class WorkshopAnimation
{
    /// <summary>The float the clips give the visual's root: 1 while the building works, 0 at rest.</summary>
    public const string WorkingProperty = "Working";

    public const string RestState = "Rest";
    public const string WorkState = "Work";

    private const string Activity = "Activity";
    private const string Variant = "Variant";
    private const string Force = "ForceInstantChange";
    private const float RestSeconds = 1;
    private const float BlendSeconds = 0.25f;

    // Keys of one beat; the breath is a sine, so a handful of keys with their slopes draw it smoothly.
    private const int BeatKeys = 8;

    /// <summary>
    /// A controller for a visual whose model lies at <paramref name="modelPath"/> below the animated root, working
    /// at <paramref name="workingActivity"/>.
    /// </summary>
    public static AnimatorController Controller(string modelPath, int workingActivity)
    {
        var controller = new AnimatorController("Workshop")
            .AddParameter(Activity, AnimatorParameterType.Int, WorkingIdle(workingActivity))
            .AddParameter(Variant, AnimatorParameterType.Int)
            .AddParameter(Force, AnimatorParameterType.Trigger);
        var layer = controller.AddLayer("Base");
        var rest = layer.AddState(RestState, Rest(modelPath));
        var work = layer.AddState(WorkState, Work(modelPath));
        layer.DefaultState = rest;
        rest.AddTransition(work)
            .When(Activity, ConditionMode.Equals, workingActivity)
            .AfterExitTime()
            .Blending(BlendSeconds);
        work.AddTransition(rest)
            .When(Activity, ConditionMode.NotEqual, workingActivity)
            .AfterExitTime()
            .Blending(BlendSeconds);
        layer
            .AddAnyStateTransition(work)
            .When(Force, ConditionMode.If)
            .When(Activity, ConditionMode.Equals, workingActivity)
            .ToSelf(false)
            .Blending(BlendSeconds);
        layer
            .AddAnyStateTransition(rest)
            .When(Force, ConditionMode.If)
            .When(Activity, ConditionMode.NotEqual, workingActivity)
            .ToSelf(false)
            .Blending(BlendSeconds);
        return controller;
    }

    // Production buildings idle at the activity before their working one; the others at 0 before 1.
    private static int WorkingIdle(int workingActivity) => workingActivity - 1;

    private static AnimationClip Rest(string modelPath)
    {
        var clip = new AnimationClip(RestState, RestSeconds, ClipWrapMode.Loop);
        clip.Add(
            new TransformCurve(
                modelPath,
                TransformChannel.Scale,
                AnimationCurve.Constant(1),
                AnimationCurve.Constant(1),
                AnimationCurve.Constant(1)
            )
        );
        clip.Add(new FloatCurve("", WorkingProperty, AnimationCurve.Constant(0)));
        clip.AddEvent(RestSeconds, nameof(AnimationStepSequenceListener.StepSequence));
        return clip;
    }

    /// <summary>Beats of the breath in a second while the building works.</summary>
    public const float BeatsPerSecond = 1.4f;

    // How far the model stretches up at the top of a breath, as a share of its height.
    private const float Stretch = 0.04f;

    /// <summary>The model's scale at <paramref name="phase"/> (0 to 1) of a beat.</summary>
    public static System.Numerics.Vector3 Breath(float phase)
    {
        var breath = MathF.Sin(phase * MathF.Tau) * Stretch;
        return new System.Numerics.Vector3(1 - breath / 2, 1 + breath, 1 - breath / 2);
    }

    private static AnimationClip Work(string modelPath)
    {
        const float Beat = 1 / BeatsPerSecond;
        var x = new List<Keyframe>();
        var y = new List<Keyframe>();
        for (var i = 0; i <= BeatKeys; i++)
        {
            var phase = (float)i / BeatKeys;
            var scale = Breath(phase);
            // The slope of the sine at this phase, per second of the beat.
            var slope = (Breath(phase + 1e-3f) - scale) / (1e-3f * Beat);
            x.Add(new Keyframe(phase * Beat, scale.X, slope.X, slope.X));
            y.Add(new Keyframe(phase * Beat, scale.Y, slope.Y, slope.Y));
        }
        var clip = new AnimationClip(WorkState, Beat, ClipWrapMode.Loop);
        clip.Add(
            new TransformCurve(
                modelPath,
                TransformChannel.Scale,
                new AnimationCurve([.. x]),
                new AnimationCurve([.. y]),
                new AnimationCurve([.. x])
            )
        );
        clip.Add(new FloatCurve("", WorkingProperty, AnimationCurve.Constant(1)));
        clip.AddEvent(Beat, nameof(AnimationStepSequenceListener.StepSequence));
        return clip;
    }
}
