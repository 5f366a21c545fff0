using Brindor.Core.UI.Presenters;
using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Game.UI.Views;

namespace Brindor.Game.UI.Hud;

/// <summary>The confirm popup over a premium price button: confirm or cancel, then close.</summary>
public sealed class PremiumConfirmView : GameUiView
{
    private PremiumConfirmInitialData? _viewData;
    private SceneObject? _highlightObject;

    public Transform? Container { get; set; }

    public Button? ConfirmButton { get; set; }

    public Button? CancelButton { get; set; }

    /// <exception cref="InvalidCastException">The data is not a <see cref="PremiumConfirmInitialData"/>.</exception>
    public override void SetInitialData(IUiData? uiData)
    {
        _viewData =
            uiData as PremiumConfirmInitialData
            ?? throw new InvalidCastException(
                $"The premium confirm popup needs a {nameof(PremiumConfirmInitialData)}"
            );
        // A second request while open hands over new data; one press must still confirm once.
        RemoveHandlers();
        ConfirmButton?.OnClick.AddListener(OnConfirm);
        CancelButton?.OnClick.AddListener(OnCancel);
        // Without a price button the popup stays where its layout puts it.
        if (_viewData.PremiumButton is { } priceButton)
            Container?.Position = priceButton.ConfirmPremiumButtonGlobalPosition;
        _highlightObject?.SetActive(false);
        _highlightObject = _viewData.PremiumButton?.Highlight;
        _highlightObject?.SetActive(true);
    }

    protected override void OnClosed()
    {
        RemoveHandlers();
        _highlightObject?.SetActive(false);
    }

    private void OnConfirm()
    {
        RequiredData.ConfirmAction();
        CloseView();
    }

    private void OnCancel()
    {
        RequiredData.CancelAction();
        CloseView();
    }

    private void RemoveHandlers()
    {
        ConfirmButton?.OnClick.RemoveListener(OnConfirm);
        CancelButton?.OnClick.RemoveListener(OnCancel);
    }

    private PremiumConfirmInitialData RequiredData =>
        _viewData ?? throw new InvalidOperationException("The premium confirm popup has no data");
}
