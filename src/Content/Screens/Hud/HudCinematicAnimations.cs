using Brindor.Engine.Animation;
using Brindor.Engine.Curves;
using Brindor.Engine.UI;
using Brindor.Game.Hud.Fade;

namespace Brindor.Content.Screens.Hud;

/// <summary>The looks of the fade to black and of the cinema bars: how long they take and how they move.</summary>
internal static class HudCinematicAnimations
{
    public const string BlackPart = "Black";
    public const string TopBarPart = "Top";
    public const string BottomBarPart = "Bottom";

    private const float FadeSeconds = 0.4f;
    private const float SlideSeconds = 0.5f;

    // A still clip only needs to last a moment: its one value holds for as long as its state does.
    private const float HoldSeconds = 0.1f;

    /// <summary>The black's opacity: "FadeOut" takes the picture to black, "FadeIn" brings it back.</summary>
    public static AnimatorController FadeToBlack() =>
        TwoWay(
            "Fade to black",
            CinematicFadeToBlackView.FadeOutTrigger,
            CinematicFadeToBlackView.FadeInTrigger,
            FadeSeconds,
            (name, seconds, curve) =>
                new AnimationClip(name, seconds).Add(
                    new FloatCurve(BlackPart, CanvasGroup.AlphaProperty, curve)
                )
        );

    /// <summary>The bars' heights, grown from the screen's edges: "FadeIn" brings them in, "FadeOut" takes them away.</summary>
    public static AnimatorController MovieStripes() =>
        TwoWay(
            "Cinema bars",
            CinematicMovieStripesView.FadeInTrigger,
            CinematicMovieStripesView.FadeOutTrigger,
            SlideSeconds,
            (name, seconds, curve) =>
                new AnimationClip(name, seconds)
                    .Add(new TransformCurve(TopBarPart, TransformChannel.Scale, Y: curve))
                    .Add(new TransformCurve(BottomBarPart, TransformChannel.Scale, Y: curve))
        );

    /// <summary>
    /// Off, turning on, on and turning off, where 0 is off and 1 on. A trigger that asks for what already holds is
    /// used up there, so it cannot turn the look back later; a turn asked for mid-way blends from where it stands.
    /// </summary>
    private static AnimatorController TwoWay(
        string name,
        string turnOn,
        string turnOff,
        float seconds,
        Func<string, float, AnimationCurve, AnimationClip> clip
    )
    {
        var controller = new AnimatorController(name)
            .AddParameter(turnOn, AnimatorParameterType.Trigger)
            .AddParameter(turnOff, AnimatorParameterType.Trigger);
        var layer = controller.AddLayer("Base");
        var off = layer.AddState(
            "Off",
            clip($"{name} off", HoldSeconds, AnimationCurve.Constant(0))
        );
        var turningOn = layer.AddState(
            "TurningOn",
            clip($"{name} coming", seconds, Ramp(0, 1, seconds))
        );
        var on = layer.AddState("On", clip($"{name} on", HoldSeconds, AnimationCurve.Constant(1)));
        var turningOff = layer.AddState(
            "TurningOff",
            clip($"{name} going", seconds, Ramp(1, 0, seconds))
        );
        layer.DefaultState = off;
        var turnBack = seconds / 2;

        off.AddTransition(turningOn).When(turnOn, ConditionMode.If);
        off.AddTransition(off).When(turnOff, ConditionMode.If);
        turningOn.AddTransition(turningOff).When(turnOff, ConditionMode.If).Blending(turnBack);
        turningOn.AddTransition(on).AfterExitTime();
        on.AddTransition(turningOff).When(turnOff, ConditionMode.If);
        on.AddTransition(on).When(turnOn, ConditionMode.If);
        turningOff.AddTransition(turningOn).When(turnOn, ConditionMode.If).Blending(turnBack);
        turningOff.AddTransition(off).AfterExitTime();
        return controller;
    }

    private static AnimationCurve Ramp(float from, float to, float seconds) =>
        new(new Keyframe(0, from), new Keyframe(seconds, to));
}
