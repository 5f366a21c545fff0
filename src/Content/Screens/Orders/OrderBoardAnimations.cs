using Brindor.Engine.Animation;
using Brindor.Engine.Curves;
using Brindor.Game.Orders;
using Brindor.Game.Views.Behaviours;
using static Brindor.Game.Orders.TaskboardOrderView;

namespace Brindor.Content.Screens.Orders;

/// <summary>
/// The animator controllers of the order board: an item's looks by its state, with the note and the timer fading
/// in, and the right panel switching between no order, the order's details and the cooldown.
/// </summary>
internal static class OrderBoardAnimations
{
    // The parts of an item that its looks show or hide, by name below the item.
    public const string RewardPart = "UnitReward";
    public const string NewPart = "NewBadge";
    public const string WaitingPart = "Waiting";
    public const string TickPart = "Check";

    // The parts of the right panel, by name below the panel.
    public const string NoOrderPart = "NoOrder";
    public const string DetailsPart = "Details";
    public const string CooldownPart = "Cooldown";

    private const float FadeSeconds = 0.4f;
    private const float HoldSeconds = 0.1f;
    private const float PopFrom = 0.3f;
    private const float Overshoot = 1.12f;

    /// <summary>One state per look; a new note and a slot's timer grow in, and say so when they have.</summary>
    public static AnimatorController Item()
    {
        var controller = new AnimatorController("Order board item").AddParameter(
            AnimatorStateString,
            AnimatorParameterType.Int
        );
        var layer = controller.AddLayer("Base");
        var idle = layer.AddState(
            "Idle",
            Hold("Order idle", reward: 1, fresh: 0, waiting: 0, tick: 1)
        );
        var noteFadeIn = layer
            .AddState(
                "NoteFadeIn",
                new AnimationClip("Order note fades in", FadeSeconds)
                    .Add(Scale(RewardPart, Pop()))
                    .Add(Scale(NewPart, AnimationCurve.Constant(1)))
                    .Add(Scale(WaitingPart, AnimationCurve.Constant(0)))
                    .Add(Scale(TickPart, Pop()))
            )
            .With(new AnimatorStatePublisher { Identifier = NoteFadeInFinishedTrigger });
        var selected = layer.AddState("Selected", Hold("Order selected", 1, 0, 0, 1));
        var timer = layer.AddState("Timer", Hold("Order waiting", 0, 0, 1, 0));
        var timerSelected = layer.AddState(
            "TimerSelected",
            Hold("Order waiting, selected", 0, 0, 1, 0)
        );
        var timerFadeIn = layer
            .AddState(
                "TimerFadeIn",
                new AnimationClip("Order timer fades in", FadeSeconds)
                    .Add(Scale(RewardPart, AnimationCurve.Constant(0)))
                    .Add(Scale(NewPart, AnimationCurve.Constant(0)))
                    .Add(Scale(WaitingPart, Pop()))
                    .Add(Scale(TickPart, AnimationCurve.Constant(0)))
            )
            .With(new AnimatorStatePublisher { Identifier = TimerFadeInFinishedTrigger });
        var purchase = layer.AddState("PurchaseSlot", Hold("Order slot for sale", 0, 0, 0, 0));
        layer.DefaultState = idle;
        foreach (
            var (state, look) in new[]
            {
                (idle, TaskStates.IsIdle),
                (noteFadeIn, TaskStates.IsNew),
                (selected, TaskStates.IsSelected),
                (timer, TaskStates.IsTimer),
                (timerSelected, TaskStates.IsTimerSelected),
                (timerFadeIn, TaskStates.TimerFadeIn),
                (purchase, TaskStates.IsPurchaseSlot),
            }
        )
            layer
                .AddAnyStateTransition(state)
                .When(AnimatorStateString, ConditionMode.Equals, (int)look)
                .ToSelf(false);
        // A fade-in leaves once played, which tells the board; the board then sets the look that follows.
        noteFadeIn.AddTransition(idle).AfterExitTime();
        timerFadeIn.AddTransition(timer).AfterExitTime();
        return controller;
    }

    /// <summary>"State" 1 shows that no order is chosen, 2 the order's details, 3 the slot's cooldown.</summary>
    public static AnimatorController RightPanel()
    {
        var controller = new AnimatorController("Order board right panel").AddParameter(
            TaskboardView.RightPanelStateParameter,
            AnimatorParameterType.Int
        );
        var layer = controller.AddLayer("Base");
        var none = layer.AddState("NoOrder", Panel("No order chosen", NoOrderPart));
        var details = layer.AddState("Details", Panel("Order details", DetailsPart));
        var cooldown = layer.AddState("Cooldown", Panel("Slot cooldown", CooldownPart));
        layer.DefaultState = none;
        var value = 1;
        foreach (var state in new[] { none, details, cooldown })
            layer
                .AddAnyStateTransition(state)
                .When(TaskboardView.RightPanelStateParameter, ConditionMode.Equals, value++)
                .ToSelf(false);
        return controller;
    }

    // The shown part grows in; the other two stay folded away.
    private static AnimationClip Panel(string name, string shown)
    {
        var clip = new AnimationClip(name, FadeSeconds);
        foreach (var part in new[] { NoOrderPart, DetailsPart, CooldownPart })
            clip.Add(Scale(part, part == shown ? Grow() : AnimationCurve.Constant(0)));
        return clip;
    }

    private static AnimationClip Hold(
        string name,
        float reward,
        float fresh,
        float waiting,
        float tick
    ) =>
        new AnimationClip(name, HoldSeconds)
            .Add(Scale(RewardPart, AnimationCurve.Constant(reward)))
            .Add(Scale(NewPart, AnimationCurve.Constant(fresh)))
            .Add(Scale(WaitingPart, AnimationCurve.Constant(waiting)))
            .Add(Scale(TickPart, AnimationCurve.Constant(tick)));

    private static TransformCurve Scale(string path, AnimationCurve curve) =>
        new(path, TransformChannel.Scale, curve, curve, null);

    private static AnimationCurve Pop() =>
        new(
            new Keyframe(0, 0),
            new Keyframe(FadeSeconds * 0.7f, Overshoot),
            new Keyframe(FadeSeconds, 1)
        );

    private static AnimationCurve Grow() =>
        new(new Keyframe(0, PopFrom), new Keyframe(FadeSeconds, 1));
}
