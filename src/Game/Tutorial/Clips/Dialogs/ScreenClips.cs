/*
 * Opens and closes screens from the tutorial timeline through three pairs of asset and behaviour.
 * Each asset copies its settings into a new behaviour, which acts once in OnEnter. Two of the
 * behaviours call the UI service themselves, while TimelineOpenScreenBehaviour publishes a command
 * on the message hub and leaves the work to whoever handles it. None of them overrides OnExit to
 * undo the step, so closing a screen can be given its own clip with ShowUi false.
 */
using Brindor.Core.UI.Presenters;
using Brindor.Game.Help;
using Brindor.Game.UI.Screens;
using Brindor.Game.UI.Service;
using Brindor.Modules.MessageHub;
using static Brindor.Game.Hud.States.MainHudState;

namespace Brindor.Game.Tutorial.Clips.Dialogs;

/// <summary>Opens or closes a screen directly.</summary>
public sealed class TimelineShowUIAsset : TutorialPlayableAsset
{
    /// <summary>
    /// Left null, the clip does nothing when entered, whatever ShowUi says.
    /// </summary>
    public UiViewType? UiViewType { get; init; }

    public IUiData? UiData { get; init; }

    public bool ShowUi { get; init; } = true;

    protected override TutorialPlayableBehaviour CreateBehaviour()
    {
        var behaviour = CreateBehaviour<TimelineShowUIBehaviour>();
        behaviour.UiViewType = UiViewType;
        behaviour.UiData = UiData;
        behaviour.ShowUi = ShowUi;
        behaviour.Name = DebugName;
        return behaviour;
    }
}

/// <summary>Opens or closes its screen when entered.</summary>
public sealed class TimelineShowUIBehaviour : TutorialPlayableBehaviour
{
    private IUiServiceWrapper Ui => Services.UiServiceWrapper;

    public UiViewType? UiViewType { get; set; }

    public IUiData? UiData { get; set; }

    public bool ShowUi { get; set; }

    public string Name { get; set; } = string.Empty;

    protected override void OnEnter()
    {
        // Both the screen and the UI service must be present; otherwise the clip passes without
        // effect and without an exception.
        if (UiViewType is not { } screen || Ui is not { } ui)
            return;
        // UiData matters for opening alone; closing needs just the screen's type.
        if (ShowUi)
            ui.OpenUi(screen, UiData);
        else
            ui.CloseUi(screen);
    }
}

/// <summary>Asks the main HUD to open or close a screen, as its own buttons do.</summary>
public sealed class TimelineOpenScreenAsset : TutorialPlayableAsset
{
    public UiViewType? UiViewType { get; init; }

    public IUiData? UiData { get; init; }

    public bool ShowUi { get; init; } = true;

    protected override TutorialPlayableBehaviour CreateBehaviour()
    {
        var behaviour = CreateBehaviour<TimelineOpenScreenBehaviour>();
        behaviour.UiViewType = UiViewType;
        behaviour.UiData = UiData;
        behaviour.ShowUi = ShowUi;
        return behaviour;
    }
}

/// <summary>Sends the open or close command when entered.</summary>
public sealed class TimelineOpenScreenBehaviour : TutorialPlayableBehaviour
{
    private MessageHub MessageHub => Services.MessageHub;

    public UiViewType? UiViewType { get; set; }

    public IUiData? UiData { get; set; }

    public bool ShowUi { get; set; }

    protected override void OnEnter()
    {
        // No check for the UI service is needed here, as this behaviour talks to the message hub
        // alone.
        if (UiViewType is not { } screen)
            return;
        if (ShowUi)
            MessageHub.Publish(new OpenUiCommand(screen, UiData));
        else
            MessageHub.Publish(new CloseUiCommand(screen));
    }
}

/// <summary>Opens or, by default, closes a help dialog.</summary>
public sealed class TimelineShowHelpDialogScreenAsset : TutorialPlayableAsset
{
    public UiViewType? HelpScreenViewType { get; init; }

    /// <summary>
    /// Has no initializer, so it is false unless set, whereas the other two assets in this
    /// namespace group start with true.
    /// </summary>
    public bool ShowUi { get; init; }

    public HelpDialogData HelpDialogData { get; init; }

    protected override TutorialPlayableBehaviour CreateBehaviour()
    {
        var behaviour = CreateBehaviour<TimelineShowHelpDialogScreenBehaviour>();
        behaviour.HelpScreenViewType = HelpScreenViewType;
        behaviour.ShowUi = ShowUi;
        // Gives the behaviour its own collection of keys, so replacing or editing the behaviour's
        // collection leaves the asset's untouched. A null DialogKeys becomes an empty collection,
        // and the remaining values are carried over as they are.
        behaviour.HelpDialogData = HelpDialogData with
        {
            DialogKeys = [.. HelpDialogData.DialogKeys ?? []],
        };
        return behaviour;
    }
}

/// <summary>Opens or closes the help dialog when entered.</summary>
public sealed class TimelineShowHelpDialogScreenBehaviour : TutorialPlayableBehaviour
{
    private IUiServiceWrapper Ui => Services.UiServiceWrapper;

    public UiViewType? HelpScreenViewType { get; set; }

    public bool ShowUi { get; set; }

    public HelpDialogData HelpDialogData { get; set; }

    protected override void OnEnter()
    {
        if (HelpScreenViewType is not { } screen || Ui is not { } ui)
            return;
        // HelpDialogData travels as the screen's data when opening and is ignored when closing.
        if (ShowUi)
            ui.OpenUi(screen, HelpDialogData);
        else
            ui.CloseUi(screen);
    }
}
