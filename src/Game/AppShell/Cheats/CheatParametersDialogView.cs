/*
 * Shows one parameter widget out of those under Content and passes its value to the caller's
 * cheat. SetInitialData stores the caller's data, hides the widgets and wakes the one of the
 * requested type; the execute button then checks the value, runs the cheat and closes the dialog.
 * OnOpened also hides the widgets and clears the active one, so SetInitialData has to run after it
 * for a widget to stay visible.
 */
using Brindor.Core.UI.Presenters;
using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Game.AppShell.Cheats.Widgets;
using Brindor.Game.UI.Feedback.TextUserFeedback;
using Brindor.Game.UI.Views;

namespace Brindor.Game.AppShell.Cheats;

/// <summary>A developer dialog that asks one parameter of a cheat through the widget its caller names, then runs the cheat.</summary>
public sealed class CheatParametersDialogView : GameUiView
{
    public const string InvalidValueKey = "Cheats.invalidValue";

    private AbstractCheatParameterWidget? _activeWidget;
    private CheatParametersUiData? _callerData;

    public Button? CancelButton { get; set; }

    public Button? ExecuteButton { get; set; }

    /// <summary>Holds the widgets, one of each kind.</summary>
    public SceneObject? Content { get; set; }

    public Label? Headline { get; set; }

    protected override void OnLoaded()
    {
        CancelButton?.OnClick.AddListener(Close);
        ExecuteButton?.OnClick.AddListener(() =>
        {
            // What cannot be read is sent back for another try, not run as nothing.
            if (_activeWidget is { HasValidValue: false })
            {
                MessageHub?.Publish(new ShowNotificationTextEvent(Translate(InvalidValueKey)));
                return;
            }
            ExecuteCheat();
            Close();
        });
    }

    protected override void OnOpened() => CloseAllWidgets();

    public override void SetInitialData(IUiData? uiData)
    {
        // Null or data of another type throws here, before the stored data or a widget changes.
        var data =
            uiData as CheatParametersUiData?
            ?? throw new InvalidCastException(
                $"The cheat dialog needs {nameof(CheatParametersUiData)}"
            );
        _callerData = data;
        data.OnDialogOpen?.Invoke();
        CloseAllWidgets();
        OpenWidget();
        Headline?.Text = data.WindowTitle;
    }

    protected override void OnClosed() => _callerData?.OnDialogClose?.Invoke();

    public void CloseAllWidgets()
    {
        // Only active widgets are searched, since the others are already hidden. Without Content,
        // the dialog's own object is searched.
        foreach (
            var widget in (
                Content ?? SceneObject
            ).GetComponentsInChildren<AbstractCheatParameterWidget>(includeInactive: false)
        )
            widget.SceneObject.SetActive(false);
        _activeWidget = null;
    }

    public void OpenWidget()
    {
        var type = _callerData?.WidgetType;
        // Inactive widgets must be included, because CloseAllWidgets has just hidden them. The
        // type has to match exactly: a widget derived from the requested type is not found, and no
        // match throws.
        var widget =
            (Content ?? SceneObject)
                .GetComponentsInChildren<AbstractCheatParameterWidget>(includeInactive: true)
                .FirstOrDefault(found => found.GetType() == type)
            ?? throw new InvalidOperationException($"No widget of type {type} found.");
        // Set before the widget wakes: a dropdown fetches its choices when enabled.
        if (widget is ICheatParameterDropdownWidget dropdown)
            dropdown.GetData = _callerData?.GetData;
        widget.SceneObject.SetActive(true);
        _activeWidget = widget;
    }

    /// <summary>
    /// With no active widget the cheat receives null; without caller data nothing runs.
    /// </summary>
    public void ExecuteCheat() =>
        _callerData?.Action.Invoke(_activeWidget?.GetCheatParameterValue());
}
