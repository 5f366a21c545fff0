/*
 * Shows one help-desk page inside the game and reacts to what the web page reports. SetInitialData
 * keeps the requested link, turns on the loading layer and asks the support service to lay the
 * page over ViewContainer. The service answers through three events, hooked up as the view opens
 * and released as it closes: loaded hides the layer, closed closes the view, and an error closes
 * it and publishes a popup.
 */
using Brindor.Core.UI.Presenters;
using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Game.UI.Hud;
using Brindor.Game.UI.Views;
using Brindor.Modules.StateCharts.Factory;

namespace Brindor.Game.Support;

/// <summary>Which help-desk page the support screen shows.</summary>
public readonly record struct SupportViewData(SupportLinks SupportLink) : IUiData;

/// <summary>Hosts the help desk's web page over the screen, with a loading layer until it has loaded.</summary>
public sealed class SupportView : GameUiView
{
    public const string ErrorHeaderKey = "ui.GenericNotifications.errorMesage";
    public const string FailedSuffix = " failed to load!";

    private SupportViewData _supportViewData;

    [field: Inject]
    public ISupportServiceHandler SupportServiceHandler { get; } = null!;

    /// <summary>Where the page is laid over the screen.</summary>
    public RectTransform? ViewContainer { get; set; }

    public SceneObject? LoadingLayer { get; set; }

    public override void SetInitialData(IUiData? uiData)
    {
        // The cast yields null for missing data and for data of another type, so either one throws
        // before the layer or the page is touched.
        _supportViewData =
            uiData as SupportViewData?
            ?? throw new ArgumentException("The support screen needs the page to show");
        LoadingLayer?.SetActive(true);
        var container =
            ViewContainer
            ?? throw new InvalidOperationException("The support screen has no page area");
        SupportServiceHandler?.OpenSupportLink(container, _supportViewData.SupportLink);
    }

    public void OnSupportViewLoaded(string address) => LoadingLayer?.SetActive(false);

    public void OnSupportViewError()
    {
        // The link stays in its field after closing, so the popup text can still name it.
        Close();
        MessageHub?.Publish(
            new GenericPopupMessages.OpenGenericPopup(
                ErrorHeaderKey,
                _supportViewData.SupportLink + FailedSuffix
            )
        );
    }

    protected override void OnOpeningView()
    {
        if (SupportServiceHandler is not { } handler)
            return;
        handler.OnSupportViewClosed += Close;
        handler.OnSupportViewLoaded += OnSupportViewLoaded;
        handler.OnSupportViewError += OnSupportViewError;
    }

    protected override void OnClosingView()
    {
        // Mirrors OnOpeningView handler for handler; one left attached would let the service keep
        // calling a closed view.
        if (SupportServiceHandler is not { } handler)
            return;
        handler.OnSupportViewClosed -= Close;
        handler.OnSupportViewLoaded -= OnSupportViewLoaded;
        handler.OnSupportViewError -= OnSupportViewError;
    }
}
