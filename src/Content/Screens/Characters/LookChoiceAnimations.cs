using Brindor.Engine.Animation;
using Brindor.Engine.Curves;
using Brindor.Game.Characters.Animation;
using Brindor.Game.UI.Toggles;

namespace Brindor.Content.Screens.Characters;

/// <summary>
/// The looks of a card of the look choice, driven by its tab button: the chosen card wears a tick that pops in when
/// pressed, and a card that cannot be chosen lies under a grey veil.
/// </summary>
internal static class LookChoiceAnimations
{
    // The parts of a card that its looks show or hide, by name below the card.
    public const string TickPart = "ChosenTick";
    public const string VeilPart = "DisabledVeil";

    private const float HoldSeconds = 0.1f;
    private const float PopSeconds = 0.35f;
    private const float Overshoot = 1.3f;

    public static AnimatorController Card(ToggleButton button)
    {
        ArgumentNullException.ThrowIfNull(button);
        var controller = new AnimatorController("Look choice card")
            .AddParameter(button.PressedTrigger, AnimatorParameterType.Trigger)
            .AddParameter(button.SelectedTrigger, AnimatorParameterType.Bool)
            .AddParameter(button.DisabledTrigger, AnimatorParameterType.Bool);
        var layer = controller.AddLayer(ActivityAnimator.BaseLayer);
        var normal = layer.AddState("Normal", Hold("Card not chosen", tick: 0, veil: 0));
        var selected = layer.AddState("Selected", Hold("Card chosen", tick: 1, veil: 0));
        var disabled = layer.AddState("Disabled", Hold("Card out of reach", tick: 0, veil: 1));
        var pressed = layer.AddState(
            "Pressed",
            new AnimationClip("Card pressed", PopSeconds)
                .Add(Scale(TickPart, Pop()))
                .Add(Scale(VeilPart, AnimationCurve.Constant(0)))
        );
        layer.DefaultState = normal;
        ActivityAnimator.SwitchOn(layer, disabled, button.DisabledTrigger);
        layer.AddAnyStateTransition(pressed).When(button.PressedTrigger, ConditionMode.If);
        disabled.AddTransition(normal).When(button.DisabledTrigger, ConditionMode.IfNot);
        normal.AddTransition(selected).When(button.SelectedTrigger, ConditionMode.If);
        selected.AddTransition(normal).When(button.SelectedTrigger, ConditionMode.IfNot);
        // The pop plays out, then the card settles into the look its selection asks for.
        pressed
            .AddTransition(selected)
            .AfterExitTime()
            .When(button.SelectedTrigger, ConditionMode.If);
        pressed
            .AddTransition(normal)
            .AfterExitTime()
            .When(button.SelectedTrigger, ConditionMode.IfNot);
        return controller;
    }

    private static AnimationClip Hold(string name, float tick, float veil) =>
        new AnimationClip(name, HoldSeconds)
            .Add(Scale(TickPart, AnimationCurve.Constant(tick)))
            .Add(Scale(VeilPart, AnimationCurve.Constant(veil)));

    private static TransformCurve Scale(string path, AnimationCurve curve) =>
        new(path, TransformChannel.Scale, curve, curve, null);

    private static AnimationCurve Pop() =>
        new(
            new Keyframe(0, 0),
            new Keyframe(PopSeconds * 0.6f, Overshoot),
            new Keyframe(PopSeconds, 1)
        );
}
