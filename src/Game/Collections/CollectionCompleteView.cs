/*
 * Reads the id of the finished collection once on opening and keeps it, so the close and exchange
 * buttons work from the same value until the next opening. Closing reports the collection as seen,
 * whichever button led there. Button listeners live from load to unload.
 */
using Brindor.Engine.UI;
using Brindor.Game.UI.Screens;
using Brindor.Game.UI.Views;
using Brindor.Modules.StateCharts.Factory;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Game.Collections;

/// <summary>Announces a completed collection; its exchange button opens the collections on that shelf.</summary>
public sealed class CollectionCompleteView : GameUiView
{
    private Key _collectionId;

    public Button? ExchangeButton { get; set; }

    public Button? CloseButton { get; set; }

    public UiViewType? CollectionsView { get; set; }

    [field: Inject]
    public ICompletedCollection CompletedCollection { get; } = null!;

    public Key CollectionId => _collectionId;

    protected override void OnLoaded()
    {
        CloseButton?.OnClick.AddListener(CloseView);
        ExchangeButton?.OnClick.AddListener(OnExchangeButtonClicked);
    }

    protected override void OnUnloaded()
    {
        CloseButton?.OnClick.RemoveListener(CloseView);
        ExchangeButton?.OnClick.RemoveListener(OnExchangeButtonClicked);
    }

    /// <summary>
    /// With no completed-collection source the id becomes Key.None, and the collections screen then
    /// opens without centring on a shelf.
    /// </summary>
    protected override void OnOpened() =>
        _collectionId = CompletedCollection?.ReadyToCollectCollectionId ?? Key.None;

    protected override void OnClosingView() => CompletedCollection?.MarkCompleteCollectionAsSeen();

    public void OnExchangeButtonClicked()
    {
        // Closing comes first; the id passed on below is the stored copy, so marking the
        // collection as seen cannot change it.
        CloseView();
        if (CollectionsView is not null)
            ScreenCommands?.Open(
                CollectionsView,
                new CollectionsViewData { CollectionId = _collectionId }
            );
    }
}
