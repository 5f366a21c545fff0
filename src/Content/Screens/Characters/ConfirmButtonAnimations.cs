/*
 * Builds a two-state controller that switches on one bool parameter, whose name comes from
 * CharacterNameView, and scales the check mark to 0 or 1.
 */
using Brindor.Engine.Animation;
using Brindor.Engine.Curves;
using Brindor.Game.Characters.Views;

namespace Brindor.Content.Screens.Characters;

/// <summary>The name's confirm button: its check mark stands while the name is valid and is folded away otherwise.</summary>
internal static class ConfirmButtonAnimations
{
    public const string MarkName = "ValidMark";

    private const float HoldSeconds = 0.1f;

    public static AnimatorController Confirm()
    {
        var controller = new AnimatorController("Name confirm button").AddParameter(
            CharacterNameView.ButtonIsActiveParameter,
            AnimatorParameterType.Bool
        );
        var layer = controller.AddLayer("Base");
        var inactive = layer.AddState("Inactive", Mark("Name invalid", 0));
        var active = layer.AddState("Active", Mark("Name valid", 1));
        // Starting inactive keeps the mark folded until the parameter is first set to true.
        layer.DefaultState = inactive;
        inactive
            .AddTransition(active)
            .When(CharacterNameView.ButtonIsActiveParameter, ConditionMode.If);
        active
            .AddTransition(inactive)
            .When(CharacterNameView.ButtonIsActiveParameter, ConditionMode.IfNot);
        return controller;
    }

    /// <summary>
    /// One constant curve drives all three axes, so 0 folds the mark away and 1 shows it at full
    /// size; the target is found by MarkName below the animator's object.
    /// </summary>
    private static AnimationClip Mark(string name, float scale)
    {
        var curve = AnimationCurve.Constant(scale);
        return new AnimationClip(name, HoldSeconds).Add(
            new TransformCurve(MarkName, TransformChannel.Scale, curve, curve, curve)
        );
    }
}
