using System.Numerics;
using Brindor.Engine.Animation;
using Brindor.Engine.Curves;
using Brindor.Engine.Rendering;
using Brindor.Engine.Scenes;
using Brindor.Game.Views.Buildings;

namespace Brindor.Content.Shells.Visuals;

/// <summary>
/// The visual of a house for bought animals: its body, and its door on a hinge of its own that the animator
/// swings open while an animal is offered, flings wide and shuts on a purchase, and slams shut when none is made.
/// </summary>
public static class AnimalHouseVisual
{
    public const string ClosedState = "Closed";
    public const string OpeningState = "Opening";
    public const string OpenState = "Open";
    public const string SuccessState = "PurchaseSuccess";
    public const string FailedState = "PurchaseFailed";

    private const float OpenSeconds = 0.5f;
    private const float SuccessSeconds = 1.1f;
    private const float FailedSeconds = 0.45f;

    // A bought animal's door swings a little wider before it shuts; a refused one bounces once on its frame.
    private const float WideShare = 1.15f;
    private const float BounceShare = 0.12f;

    /// <summary>
    /// <paramref name="body"/> with <paramref name="door"/> hung at <paramref name="hinge"/>, which opens by
    /// <paramref name="open"/> degrees about each axis.
    /// </summary>
    public static SceneObject Build(
        VisualKit kit,
        Mesh body,
        Mesh door,
        Vector3 hinge,
        Vector3 open
    )
    {
        ArgumentNullException.ThrowIfNull(kit);
        ArgumentNullException.ThrowIfNull(door);
        var root = kit.Model(body);
        kit.Materials.Place(door, hinge, parent: root);
        var animator = root.AddComponent<Animator>();
        animator.Controller = Controller(door.Name, open);
        root.AddComponent<AnimalBuildingView>().BuildingAnimator = animator;
        return root;
    }

    /// <summary>The door's controller, for the door at <paramref name="doorPath"/> below the animated root.</summary>
    public static AnimatorController Controller(string doorPath, Vector3 open)
    {
        var controller = new AnimatorController("Animal house door")
            .AddParameter(AnimalBuildingView.OpenDoorTrigger, AnimatorParameterType.Trigger)
            .AddParameter(AnimalBuildingView.PurchaseSuccessTrigger, AnimatorParameterType.Trigger)
            .AddParameter(AnimalBuildingView.PurchaseFailedTrigger, AnimatorParameterType.Trigger);
        var layer = controller.AddLayer("Base");
        var closed = layer.AddState(ClosedState, Hold(doorPath, ClosedState, Vector3.Zero));
        var opening = layer.AddState(
            OpeningState,
            Swing(doorPath, OpeningState, OpenSeconds, (0, 0), (1, 1))
        );
        var held = layer.AddState(OpenState, Hold(doorPath, OpenState, open));
        var success = layer.AddState(
            SuccessState,
            Swing(doorPath, SuccessState, SuccessSeconds, (0, 1), (0.3f, WideShare), (1, 0))
        );
        var failed = layer.AddState(
            FailedState,
            Swing(
                doorPath,
                FailedState,
                FailedSeconds,
                (0, 1),
                (0.55f, 0),
                (0.75f, BounceShare),
                (1, 0)
            )
        );
        layer.DefaultState = closed;
        opening.AddTransition(held).AfterExitTime();
        success.AddTransition(closed).AfterExitTime();
        failed.AddTransition(closed).AfterExitTime();
        layer
            .AddAnyStateTransition(success)
            .When(AnimalBuildingView.PurchaseSuccessTrigger, ConditionMode.If)
            .ToSelf(false);
        layer
            .AddAnyStateTransition(failed)
            .When(AnimalBuildingView.PurchaseFailedTrigger, ConditionMode.If)
            .ToSelf(false);
        // The next animal is offered in the same frame as one is bought: the purchase goes first, and the door
        // opens again from there.
        layer
            .AddAnyStateTransition(opening)
            .When(AnimalBuildingView.OpenDoorTrigger, ConditionMode.If)
            .ToSelf(false);
        return controller;

        AnimationClip Swing(
            string path,
            string name,
            float seconds,
            params (float At, float Share)[] keys
        ) => new AnimationClip(name, seconds).Add(Rotation(path, open, seconds, keys));
    }

    private static AnimationClip Hold(string path, string name, Vector3 angles) =>
        new AnimationClip(name, 1, ClipWrapMode.Loop).Add(
            new TransformCurve(
                path,
                TransformChannel.Rotation,
                AnimationCurve.Constant(angles.X),
                AnimationCurve.Constant(angles.Y),
                AnimationCurve.Constant(angles.Z)
            )
        );

    // The door's angles through a clip: at each share of its length, that share of the open angles.
    private static TransformCurve Rotation(
        string path,
        Vector3 open,
        float seconds,
        (float At, float Share)[] keys
    )
    {
        AnimationCurve Axis(float angle) =>
            new([.. keys.Select(k => new Keyframe(k.At * seconds, k.Share * angle))]);
        return new TransformCurve(
            path,
            TransformChannel.Rotation,
            Axis(open.X),
            Axis(open.Y),
            Axis(open.Z)
        );
    }
}
