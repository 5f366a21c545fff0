using Brindor.Modules.StateCharts;
using Brindor.StateCharts;

namespace Brindor.Game.Modes.Grid;

/// <summary>The steps of a mode that shows a preview of what it places until the player confirms or leaves.</summary>
public sealed record PreviewSteps(
    StateChartConditionDelegate HasPreview,
    StateChartDoActivityDelegate WaitForView,
    StateChartAction StartConstructionMode,
    StateChartAction OpenConfirmationPanel,
    StateChartAction CloseConfirmationPanel,
    StateChartAction StopConstructionMode
);

/// <summary>The chart levels that the modes placing a building or an animal share.</summary>
public static class PlacementChart
{
    /// <summary>
    /// Loads the first preview in <paramref name="prepare"/>; while there is one, waits for its view and places it in
    /// <paramref name="placing"/> with the confirmation panel open. Without a preview the level ends.
    /// </summary>
    public static void OfferPreview(
        IStateChartEditor editor,
        PreviewSteps steps,
        string hasPreviewChoice,
        Action<IStateChartStateEditor> prepare,
        StateChartEditDelegate placing
    )
    {
        ArgumentNullException.ThrowIfNull(editor);
        ArgumentNullException.ThrowIfNull(steps);
        ArgumentNullException.ThrowIfNull(prepare);
        var initial = editor.Initial("Initial");
        var preparing = editor.State("PrepareConstruction");
        var hasPreview = editor.Choice(hasPreviewChoice);
        var waitForView = editor.State("WaitForView");
        var construction = editor.State("Construction State");
        var final = editor.Final("Final");

        initial.Transition().Target(preparing);
        prepare(preparing);
        preparing.Transition().Target(hasPreview);
        OfferWhenLoaded(steps, hasPreview, waitForView, construction, final);

        construction.Entry(steps.OpenConfirmationPanel);
        construction.Exit(steps.CloseConfirmationPanel);
        construction.Exit(steps.StopConstructionMode);
        construction.Nest(placing);
        construction.Transition().Target(final);
    }

    /// <summary>
    /// From <paramref name="choice"/>, a loaded preview waits in <paramref name="waitForView"/> for its view and then
    /// goes on to <paramref name="placing"/>; without one the chart goes to <paramref name="final"/>.
    /// </summary>
    public static void OfferWhenLoaded(
        PreviewSteps steps,
        IStateChartVertexEditor choice,
        IStateChartStateEditor waitForView,
        IStateChartVertexEditor placing,
        IStateChartVertexEditor final
    )
    {
        ArgumentNullException.ThrowIfNull(steps);
        ArgumentNullException.ThrowIfNull(choice);
        ArgumentNullException.ThrowIfNull(waitForView);
        choice.Transition().Condition(steps.HasPreview).Target(waitForView);
        choice.Transition().NotCondition(steps.HasPreview).Target(final);
        waitForView.Do(steps.WaitForView);
        waitForView.Exit(steps.StartConstructionMode);
        waitForView.Transition().Target(placing);
    }
}
