/*
 * Builds the animated building, optionally with a worker, that view tests attach their view to.
 * The constructor connects animator, step listener and building view, and AddAnimator makes the
 * state machine whose parameters Shown and NpcShown read back. Tests step the host by
 * FramesPerClip to get one step event at a time and use the counters to see forced switches.
 */
using Brindor.Engine.Animation;
using Brindor.Engine.Scenes;
using Brindor.Game.Views.Buildings;

namespace Brindor.Game.Tests.Views.Support;

/// <summary>
/// A small animated building for view tests: a looping work clip whose step event fires twice a second, and a
/// switch state that a forced change enters at once, so the test can count forced switches.
/// </summary>
internal sealed class BuildingVisual
{
    /// <summary>
    /// Tied to FramesPerClip: 15 frames for 0.5 seconds means 30 frames a second, so change both
    /// together.
    /// </summary>
    public const float ClipSeconds = 0.5f;

    /// <summary>Frames of the headless host in one work clip, so one step event each.</summary>
    public const int FramesPerClip = 15;

    private const string SwitchState = "Switch";

    /// <summary>
    /// The counters are raised by callbacks passed to AddAnimator. Without a worker the constructor
    /// stops early, leaving Npc null and NpcForced at 0.
    /// </summary>
    public BuildingVisual(SceneObject parent, bool withNpc = true)
    {
        Root = new SceneObject("Visual");
        Root.SetParent(parent, worldPositionStays: false);
        Animator = AddAnimator(Root, withStepEvent: true, () => Forced++);
        Listener = Root.AddComponent<AnimationStepSequenceListener>();
        View = Root.AddComponent<AnimatedBuildingView>();
        View.BuildingAnimator = Animator;
        View.BuildingStepSequenceListener = Listener;
        if (!withNpc)
            return;
        var worker = new SceneObject("Worker");
        worker.SetParent(Root, worldPositionStays: false);
        Npc = worker.AddComponent<NpcBuildingView>();
        // The worker gets no step event, as it carries no listener to receive one.
        Npc.NpcAnimator = AddAnimator(worker, withStepEvent: false, () => NpcForced++);
        View.NpcBuildingView = Npc;
    }

    public SceneObject Root { get; }

    public Animator Animator { get; }

    public AnimationStepSequenceListener Listener { get; }

    public AnimatedBuildingView View { get; }

    public NpcBuildingView? Npc { get; }

    /// <summary>How often the building's animator switched at once.</summary>
    public int Forced { get; private set; }

    public int NpcForced { get; private set; }

    public (int Activity, int Variant) Shown =>
        (Animator.GetInteger("Activity"), Animator.GetInteger("Variant"));

    /// <summary>
    /// Valid only for a building made with a worker; otherwise reading it throws.
    /// </summary>
    public (int Activity, int Variant) NpcShown =>
        (Npc!.NpcAnimator!.GetInteger("Activity"), Npc.NpcAnimator.GetInteger("Variant"));

    /// <summary>
    /// Work loops by default. The trigger ForceInstantChange leads from any state to the short
    /// switch state, which returns to Work when its 0.05 second clip ends, so a later force can be
    /// counted again.
    /// </summary>
    public static Animator AddAnimator(SceneObject on, bool withStepEvent, Action onForced)
    {
        var work = new AnimationClip("Work", ClipSeconds, ClipWrapMode.Loop);
        // The event lies at 0.25 seconds, mid-clip, so a step of one whole clip passes it once
        // without landing on the loop's edge. It names the listener's method, so the two must
        // share an object.
        if (withStepEvent)
            work.AddEvent(ClipSeconds / 2, nameof(AnimationStepSequenceListener.StepSequence));
        var controller = new AnimatorController(on.Name)
            .AddParameter("Activity", AnimatorParameterType.Int)
            .AddParameter("Variant", AnimatorParameterType.Int)
            .AddParameter("ForceInstantChange", AnimatorParameterType.Trigger);
        var layer = controller.AddLayer("Base");
        var working = layer.AddState("Work", work);
        var switching = layer.AddState(SwitchState, new AnimationClip(SwitchState, 0.05f));
        layer.DefaultState = working;
        layer.AddAnyStateTransition(switching).When("ForceInstantChange", ConditionMode.If);
        switching.AddTransition(working).AfterExitTime();
        var animator = on.AddComponent<Animator>();
        animator.Controller = controller;
        // Counts entries into the switch state, not settings of the trigger, so only a switch that
        // really took place is reported.
        animator.StateEntered += (state, _) =>
        {
            if (state.Name == SwitchState)
                onForced();
        };
        return animator;
    }
}
