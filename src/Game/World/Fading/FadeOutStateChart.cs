/*
 * Runs two states in a row: the first lowers the visual's opacity to 0, the second hosts the child
 * chart. The fade is an activity, and the chart moves on only when FadeOut completes it, either at
 * once or from the tween's callback. The child's result becomes this chart's result, except that
 * the object's removal ends it with success.
 */
using Brindor.Engine.Tweens;
using Brindor.Game.World.Templates;
using Brindor.Modules.StateCharts;
using Brindor.StateCharts;
using Brindor.ZoneSimulation.Modules.World;

namespace Brindor.Game.World.Fading;

/// <summary>Fades its object's visual out, then runs its child until it ends or the object is removed.</summary>
public sealed class FadeOutStateChart : BaseFadeStateChart
{
    public BaseStateChart FadedOutStateChart { get; set; } = null!;

    protected override void CreateNestedStateChart(
        IStateChartEditor editor,
        IStateChartStateEditor initialState,
        IStateChartStateEditor successState,
        IStateChartStateEditor failState
    )
    {
        var child = FadedOutStateChart;
        var fading = editor.State("FadingOutState");
        var fadedOut = editor.State("FadedOutState");
        initialState.Transition().Target(fading);
        fading.Do(FadeOut);
        fading.Transition().Target(fadedOut);
        fadedOut.NestWithResult(child, successState, failState);
        // The id is compared when the event arrives, so removals of other objects leave the child
        // running.
        fadedOut
            .Event<WorldObjectRemovedEvent>(e => e.EntityId == WorldObject?.EntityId)
            .Target(successState);
    }

    private void FadeOut(IStateChartDoActivity activity)
    {
        var duration = Timings.FadeOutDuration;
        // With no time to fade, the opacity is set directly and no tween is made; without Complete
        // the chart would stay in FadingOutState.
        if (duration <= 0f)
        {
            InitView().SetOpacity(0f);
            activity.Complete();
            return;
        }
        Tweening
            .Sequence()
            .Append(FadeOpacityTo(0f, duration))
            .OnComplete(() => activity.Complete());
    }
}
