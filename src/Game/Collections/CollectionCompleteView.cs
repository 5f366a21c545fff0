using Brindor.Engine.UI;
using Brindor.Game.Hud;
using Brindor.Game.UI.Commands;
using Brindor.Game.UI.Screens;
using Brindor.Game.UI.Views;
using Brindor.Modules.StateCharts.Factory;
using static Brindor.Game.Hud.States.MainHudState;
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
    public MainHudService MainHudService { get; } = null!;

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

    protected override void OnOpened() =>
        _collectionId = MainHudService?.ReadyToCollectCollectionId ?? Key.None;

    protected override void OnClosingView() => MainHudService?.MarkCompleteCollectionAsSeen();

    public void OnExchangeButtonClicked()
    {
        CloseView();
        if (CollectionsView is not null)
            MessageHub?.Publish(
                new OpenUiCommand(
                    CollectionsView,
                    new CollectionsViewData { CollectionId = _collectionId }
                )
            );
    }
}
