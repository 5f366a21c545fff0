using Brindor.Engine.Animation;
using Brindor.Engine.Curves;
using Brindor.Game.Boat;

namespace Brindor.Content.Screens.Boat;

/// <summary>The looks of a tier row of the boat window: a padlock while it is open, a green card once reached.</summary>
internal static class BoatTierAnimations
{
    // The parts of a row that its looks show or hide, by name below the row.
    public const string LockPart = "Lock";
    public const string ReachedPart = "Reached";

    private const float HoldSeconds = 0.1f;

    public static AnimatorController Tier()
    {
        var controller = new AnimatorController("Boat tier").AddParameter(
            BoatWindowRewardListItem.UnlockedParameter,
            AnimatorParameterType.Bool
        );
        var layer = controller.AddLayer("Base");
        var locked = layer.AddState("Locked", Hold("Tier open", padlock: 1, reached: 0));
        var unlocked = layer.AddState("Unlocked", Hold("Tier reached", padlock: 0, reached: 1));
        layer.DefaultState = locked;
        locked
            .AddTransition(unlocked)
            .When(BoatWindowRewardListItem.UnlockedParameter, ConditionMode.If);
        unlocked
            .AddTransition(locked)
            .When(BoatWindowRewardListItem.UnlockedParameter, ConditionMode.IfNot);
        return controller;
    }

    private static AnimationClip Hold(string name, float padlock, float reached) =>
        new AnimationClip(name, HoldSeconds)
            .Add(Scale(LockPart, AnimationCurve.Constant(padlock)))
            .Add(Scale(ReachedPart, AnimationCurve.Constant(reached)));

    private static TransformCurve Scale(string path, AnimationCurve curve) =>
        new(path, TransformChannel.Scale, curve, curve, null);
}
