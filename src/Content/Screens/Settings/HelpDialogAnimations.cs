using Brindor.Core.Utilities.Effects;
using Brindor.Engine.Animation;
using Brindor.Engine.Curves;
using Brindor.Engine.UI;
using Brindor.Game.Help;

namespace Brindor.Content.Screens.Settings;

/// <summary>
/// The help dialog's page looks: the page fades in once the dialog is visible, and a switch fades it out and back
/// in. Each tells the dialog, by its event, when the next page may be shown: the show at its end, the switch when
/// the page is out of sight.
/// </summary>
internal static class HelpDialogAnimations
{
    private const float ShowSeconds = 0.25f;
    private const float SwitchSeconds = 0.3f;
    private const float HoldSeconds = 0.1f;

    /// <param name="page">The path from the dialog to the page's canvas group.</param>
    public static AnimatorController Dialog(string page)
    {
        var controller = new AnimatorController("Help dialog")
            .AddParameter(HelpDialogView.IsVisibleParameter, AnimatorParameterType.Bool)
            .AddParameter(HelpDialogView.SwitchParameter, AnimatorParameterType.Trigger);
        var layer = controller.AddLayer("Base");
        var hidden = layer.AddState(
            "Hidden",
            Fade("Help hidden", page, HoldSeconds, new Keyframe(0, 0))
        );
        var show = layer.AddState(
            "Show",
            Fade("Help show", page, ShowSeconds, new Keyframe(0, 0), new Keyframe(ShowSeconds, 1))
                .AddEvent(ShowSeconds, nameof(AnimationEventHandler.OnAnimationEventFired))
        );
        var shown = layer.AddState(
            "Shown",
            Fade("Help shown", page, HoldSeconds, new Keyframe(0, 1))
        );
        var half = SwitchSeconds / 2;
        var change = layer.AddState(
            "Switch",
            Fade(
                    "Help switch",
                    page,
                    SwitchSeconds,
                    new Keyframe(0, 1),
                    new Keyframe(half, 0),
                    new Keyframe(SwitchSeconds, 1)
                )
                .AddEvent(half, nameof(AnimationEventHandler.OnAnimationEventFired))
        );
        layer.DefaultState = hidden;
        hidden.AddTransition(show).When(HelpDialogView.IsVisibleParameter, ConditionMode.If);
        show.AddTransition(shown).AfterExitTime();
        shown.AddTransition(change).When(HelpDialogView.SwitchParameter, ConditionMode.If);
        change.AddTransition(shown).AfterExitTime();
        return controller;
    }

    private static AnimationClip Fade(
        string name,
        string page,
        float seconds,
        params Keyframe[] alpha
    ) =>
        new AnimationClip(name, seconds).Add(
            new FloatCurve(page, CanvasGroup.AlphaProperty, new AnimationCurve(alpha))
        );
}
