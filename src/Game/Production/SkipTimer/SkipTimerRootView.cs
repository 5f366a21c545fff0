/*
 * Connects the skip-timer screen to its panel. The type of the data passed in picks the panel
 * method that fills it, and each gets the screen's close method so that a finished action can
 * close the window. The screen's load, open, closing and closed steps are passed on, and the panel
 * relies on them to start and stop its tick.
 */
using Brindor.Core.UI.Presenters;
using Brindor.Game.UI.Views;
using Brindor.Game.WorldObjects.Skip;

namespace Brindor.Game.Production.SkipTimer;

/// <summary>The skip-timer screen: hands its data and life cycle to the panel, which does the work.</summary>
public sealed class SkipTimerRootView : GameUiView
{
    public SkipTimerView? View { get; set; }

    /// <summary>Covers the window behind the panel: a tap beside the panel lets it go.</summary>
    public Engine.UI.Button? DismissButton { get; set; }

    private SkipTimerView Panel =>
        View ?? throw new InvalidOperationException("The skip-timer screen has no panel");

    public override void SetInitialData(IUiData? uiData)
    {
        // A new kind of data needs its own case here and a matching panel method; null or an
        // unknown type throws instead of showing a half-filled panel.
        switch (uiData)
        {
            case SkipTimerViewData data:
                Panel.UpdateGeneric(data, CloseView);
                break;
            case SkipTimerAnimalViewData data:
                Panel.UpdateForAnimal(data, CloseView);
                break;
            case TimerAutoProductionViewData data:
                Panel.UpdateForAutoProduction(data, CloseView);
                break;
            case SkipTimerResourceFactory data:
                Panel.UpdateForResourceFactory(data, CloseView);
                break;
            default:
                throw new InvalidOperationException("Unhandled UiData for SkipTimerRootView");
        }
    }

    protected override void OnLoaded()
    {
        // Added at load and not at each opening, because listeners added again without removal
        // would pile up.
        DismissButton?.OnClick.AddListener(CloseView);
        Panel.OnLoaded();
    }

    protected override void OnOpened() => Panel.OnOpened();

    protected override void OnClosingView() => Panel.OnClosing();

    protected override void OnClosed() => Panel.OnClosed();
}
