/*
 * Builds the animator controller that scales the sell page's prize bubble. One bool parameter
 * drives four states in a ring: Open, Closing, Closed and Opening. Setting it leads to Closing,
 * clearing it leads to Opening, and each moving state passes on to its resting state once its clip
 * has played.
 */
using Brindor.Engine.Animation;
using Brindor.Engine.Curves;
using Brindor.Game.Market;

namespace Brindor.Content.Screens.Market;

/// <summary>
/// The prize bubble shrinks shut while "Close" is set, says so as it has shut, and grows open again when it is
/// cleared.
/// </summary>
internal static class MarketSellingAnimations
{
    /// <summary>
    /// Serves as clip length, last key and event time alike; these must stay equal for the event to
    /// fall just as the scale reaches 0.
    /// </summary>
    private const float ShutSeconds = 0.25f;

    public static AnimatorController PrizeBubble()
    {
        var controller = new AnimatorController("Prize bubble").AddParameter(
            MarketSellingView.AnimatorCloseName,
            AnimatorParameterType.Bool
        );
        var layer = controller.AddLayer("Base");
        var open = layer.AddState("Open", Hold("Prize bubble open", 1));
        // Shut, the bubble readies the panel for the next sale, which opens it again.
        var closing = layer.AddState(
            "Closing",
            Grow("Prize bubble closing", 1, 0)
                .AddEvent(ShutSeconds, nameof(PrizeBubbleEvents.PrizeBubbleShut))
        );
        var closed = layer.AddState("Closed", Hold("Prize bubble closed", 0));
        var opening = layer.AddState("Opening", Grow("Prize bubble opening", 0, 1));
        layer.DefaultState = open;
        // Opening is listed too, so a close asked for while the bubble still grows need not wait
        // for Open.
        foreach (var shut in new[] { open, opening })
            shut.AddTransition(closing).When(MarketSellingView.AnimatorCloseName, ConditionMode.If);
        foreach (var shown in new[] { closed, closing })
            shown
                .AddTransition(opening)
                .When(MarketSellingView.AnimatorCloseName, ConditionMode.IfNot);
        // These two carry no condition: only playing the clip to its end leads to the resting
        // state.
        closing.AddTransition(closed).AfterExitTime();
        opening.AddTransition(open).AfterExitTime();
        return controller;
    }

    /// <summary>
    /// The curve is constant, so the clip's length of 1 has no effect on the look.
    /// </summary>
    private static AnimationClip Hold(string name, float scale) =>
        new AnimationClip(name, 1, ClipWrapMode.Loop).Add(Scale(AnimationCurve.Constant(scale)));

    private static AnimationClip Grow(string name, float from, float to) =>
        new AnimationClip(name, ShutSeconds, ClipWrapMode.Once).Add(
            Scale(AnimationCurve.EaseInOut(0, from, ShutSeconds, to))
        );

    private static TransformCurve Scale(AnimationCurve curve) =>
        new("", TransformChannel.Scale, curve, curve, null);
}
