/*
 * Builds the state machine that scales the finished-production bubble. The states Shown, Tapped
 * and Closed each play one scale clip from the Clip helper, and Shown is the default. Two
 * parameters named by FinishedProductionOverlayItemView move it between them: the tap trigger
 * plays the swell, which returns to Shown by itself, and the close flag folds the bubble away for
 * as long as it is set.
 */
using Brindor.Engine.Animation;
using Brindor.Engine.Curves;
using Brindor.Game.World.Overlays.Items;

namespace Brindor.Content.Overlays;

/// <summary>The finished-production bubble's looks: it stands, swells a little when tapped, and folds away when closed.</summary>
internal static class ProductionBubbleAnimations
{
    /// <summary>
    /// The shown clip holds scale 1 throughout, so this length does not alter the look.
    /// </summary>
    private const float HoldSeconds = 0.1f;
    private const float TapSeconds = 0.2f;
    private const float TapSwell = 1.2f;
    private const float CloseSeconds = 0.2f;

    public static AnimatorController Bubble()
    {
        var controller = new AnimatorController("Production bubble")
            .AddParameter(
                FinishedProductionOverlayItemView.CloseParameter,
                AnimatorParameterType.Bool
            )
            .AddParameter(
                FinishedProductionOverlayItemView.TapParameter,
                AnimatorParameterType.Trigger
            );
        var layer = controller.AddLayer("Base");
        var shown = layer.AddState(
            "Shown",
            Clip("Bubble shown", HoldSeconds, AnimationCurve.Constant(1))
        );
        // The swell starts and ends at scale 1, the same as Shown, so neither change of state
        // makes the bubble jump. The peak of 1.2 comes at 0.2 * 0.4 = 0.08 seconds, which makes
        // the rise quicker than the fall.
        var tapped = layer.AddState(
            "Tapped",
            Clip(
                "Bubble tapped",
                TapSeconds,
                new AnimationCurve(
                    new Keyframe(0, 1),
                    new Keyframe(TapSeconds * 0.4f, TapSwell),
                    new Keyframe(TapSeconds, 1)
                )
            )
        );
        var closed = layer.AddState(
            "Closed",
            Clip(
                "Bubble closes",
                CloseSeconds,
                new AnimationCurve(new Keyframe(0, 1), new Keyframe(CloseSeconds, 0))
            )
        );
        layer.DefaultState = shown;
        shown
            .AddTransition(tapped)
            .When(FinishedProductionOverlayItemView.TapParameter, ConditionMode.If);
        tapped.AddTransition(shown).AfterExitTime();
        // Both open states need their own way to Closed; with the one from Shown alone, a close
        // that arrives during a tap would have to wait for the swell to end.
        foreach (var open in new[] { shown, tapped })
            open.AddTransition(closed)
                .When(FinishedProductionOverlayItemView.CloseParameter, ConditionMode.If);
        // Close is a Bool, not a Trigger like the tap, so the bubble stays folded until the flag
        // is cleared and then stands again.
        closed
            .AddTransition(shown)
            .When(FinishedProductionOverlayItemView.CloseParameter, ConditionMode.IfNot);
        return controller;
    }

    // The bubble's own part grows and shrinks; its place is the overlay layer's.
    private static AnimationClip Clip(string name, float seconds, AnimationCurve scale) =>
        new AnimationClip(name, seconds).Add(
            new TransformCurve("", TransformChannel.Scale, scale, scale, null)
        );
}
