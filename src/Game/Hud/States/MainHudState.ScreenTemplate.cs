using Brindor.Core.UI.Presenters;
using Brindor.Foundation.Build;
using Brindor.Game.UI.Catalogue;
using Brindor.Game.UI.Screens;
using Brindor.Game.UI.Views;
using Brindor.Modules.StateCharts;
using Brindor.StateCharts;

namespace Brindor.Game.Hud.States;

// A screen state shows one screen until a close command for it arrives; a return command or the back key closes
// it through the same command, one late update later.
public abstract partial class MainHudState
{
    /// <summary>Builds the screen's chart into a state's nested chart and answers the screen's active state.</summary>
    protected IStateChartStateEditor SetupScreenState(
        IStateChartEditor editor,
        UiViewType? view,
        bool closeUponAndroidBackButtonAction
    )
    {
        ArgumentNullException.ThrowIfNull(editor);
        var initial = editor.Initial();
        var active = editor.State("Ui" + view?.Name + "Active");
        var final = editor.Final();
        initial.Transition().Target(active);
        active.Entry(() => _nextUiView = view);
        active.Entry(OpenScreenView);
        AddCloseCommandFunctionality(active, view, final, closeUponAndroidBackButtonAction);
        active.Exit(() => CloseScreen(view));
        return active;
    }

    /// <summary>A transition taken by an open command for exactly <paramref name="targetUi"/>; the caller sets its target.</summary>
    protected IStateChartTransitionEditor AddScreenTransition(
        IStateChartStateEditor source,
        UiViewType? targetUi
    )
    {
        ArgumentNullException.ThrowIfNull(source);
        return source.Event<OpenUiCommand>(command => AcceptOpenCommand(command, targetUi));
    }

    protected void AddCloseCommandFunctionality(
        IStateChartStateEditor state,
        UiViewType? view,
        IStateChartVertexEditor target,
        bool closeUponAndroidBackButtonAction
    )
    {
        ArgumentNullException.ThrowIfNull(state);
        state.Event<CloseUiCommand>(command => IsFor(command.ViewType, view)).Target(target);
        state.Event<ReturnToMainHudCommand>().Effect(() => PublishCloseDeferred(view));
        if (
            (BuildDefines.IsAndroidBuild || BuildDefines.IsEditorBuild)
            && closeUponAndroidBackButtonAction
        )
            state.Event<AndroidBackButtonPressedEvent>().Effect(() => PublishCloseDeferred(view));
    }

    /// <summary>Opens the pending screen with its data; a type without a screen yet opens as the dummy screen.</summary>
    protected void OpenScreenView()
    {
        if (_nextUiView is { } view)
        {
            if (HasScreen(view))
                Ui.OpenUi(view, _nextUiData);
            else
                PlaceholderScreens.Open(Ui.OpenUi, view, DummyScreen);
        }
        _nextUiView = null;
        _nextUiData = null;
    }

    private UiViewType DummyScreen =>
        Views.DummyScreenViewType
        ?? throw new InvalidOperationException($"{GetType().Name} has no {nameof(UiViewType)}");

    // Matched by identity: two screen types of the same name are different screens.
    private bool AcceptOpenCommand(OpenUiCommand command, UiViewType? targetUi)
    {
        if (!IsFor(command.ViewType, targetUi))
            return false;
        _nextUiView = command.ViewType;
        _nextUiData = command.Data;
        return true;
    }

    private static bool IsFor(UiViewType commanded, UiViewType? view) =>
        view is not null && ReferenceEquals(commanded, view);

    private void PublishCloseDeferred(UiViewType? view)
    {
        if (view is not null)
            Hub.PublishCloseDeferred(Ui, view);
    }

    // A placeholder stands under the screen type's own identity, so it closes like the screen.
    private void CloseScreen(UiViewType? view)
    {
        if (view is not null)
            Ui.CloseUi(view);
    }

    /// <summary>The data the next screen state opens its screen with.</summary>
    protected IUiData? PendingUiData => _nextUiData;

    /// <summary>Gives the next screen state its data when no open command brings it, as on the way back to a screen.</summary>
    protected void SetPendingUiData(IUiData? data) => _nextUiData = data;
}
