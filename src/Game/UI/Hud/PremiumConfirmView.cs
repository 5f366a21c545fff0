using System.Numerics;
using Brindor.Core.UI.Presenters;
using Brindor.Core.Utilities.ScreenSpace;
using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Game.Localization.Components;
using Brindor.Game.UI.Views;

namespace Brindor.Game.UI.Hud;

/// <summary>The confirm popup over a premium price button: the price and what it buys, confirm or cancel, then close.</summary>
public sealed class PremiumConfirmView : GameUiView
{
    private PremiumConfirmInitialData? _viewData;
    private SceneObject? _highlightObject;

    public Transform? Container { get; set; }

    public Button? ConfirmButton { get; set; }

    public Button? CancelButton { get; set; }

    /// <summary>"Spend N gems?", with the price of this request.</summary>
    public LocalizedText? Question { get; set; }

    /// <summary>What the gems buy, when the request says.</summary>
    public LocalizedText? Purpose { get; set; }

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
        if (Question is not null)
        {
            Question.PluralCount = _viewData.Price;
            Question.SetParameters(_viewData.Price);
        }
        if (Purpose is not null)
        {
            Purpose.SceneObject.SetActive(_viewData.Purpose is not null);
            if (_viewData.Purpose is { } purpose)
            {
                Purpose.SetParameters([.. purpose.Parameters]);
                Purpose.Key = purpose.Key;
            }
        }
        FitPurpose();
        // Without a price button the popup stays where its layout puts it.
        if (_viewData.PremiumButton is { } priceButton && Container is { } container)
        {
            container.Position = priceButton.ConfirmPremiumButtonGlobalPosition;
            KeepOnScreen(container);
        }
        _highlightObject?.SetActive(false);
        _highlightObject = _viewData.PremiumButton?.Highlight;
        _highlightObject?.SetActive(true);
    }

    // The laid-out heights and places a short purpose fits in, taken once: a longer purpose grows the panel and
    // moves the question up and the answers down by as much, so no word lies under Yes or No.
    private (float Panel, float Purpose, float Question, float Confirm, float Cancel)? _fitted;

    private void FitPurpose()
    {
        if (
            Container?.SceneObject.GetComponent<RectTransform>() is not { } panel
            || Purpose?.SceneObject.GetComponent<RectTransform>() is not { } purpose
            || Purpose.SceneObject.GetComponent<Label>() is not { } label
            || Question?.SceneObject.GetComponent<RectTransform>() is not { } question
            || ConfirmButton?.SceneObject.GetComponent<RectTransform>() is not { } confirm
            || CancelButton?.SceneObject.GetComponent<RectTransform>() is not { } cancel
        )
            return;
        var fitted = _fitted ??= (
            panel.SizeDelta.Y,
            purpose.SizeDelta.Y,
            question.AnchoredPosition.Y,
            confirm.AnchoredPosition.Y,
            cancel.AnchoredPosition.Y
        );
        var grown = 0f;
        if (Purpose.SceneObject.ActiveSelf)
        {
            label.CalculateLayoutInputVertical();
            grown = MathF.Max(0, MathF.Ceiling(label.PreferredHeight) - fitted.Purpose);
        }
        panel.SizeDelta = panel.SizeDelta with { Y = fitted.Panel + grown };
        purpose.SizeDelta = purpose.SizeDelta with { Y = fitted.Purpose + grown };
        question.AnchoredPosition = question.AnchoredPosition with
        {
            Y = fitted.Question + grown / 2,
        };
        confirm.AnchoredPosition = confirm.AnchoredPosition with { Y = fitted.Confirm - grown / 2 };
        cancel.AnchoredPosition = cancel.AnchoredPosition with { Y = fitted.Cancel - grown / 2 };
    }

    // A price button near the window's edge would carry the question, and its answers, past it.
    private void KeepOnScreen(Transform container)
    {
        if (
            container.SceneObject.GetComponent<RectTransform>() is not { } rect
            || Canvas.FindRoot(SceneObject) is not { } canvas
        )
            return;
        var local = container.LocalPosition;
        var kept = ScreenSpaceUtil.KeepOnScreen(
            new Vector2(local.X, local.Y),
            rect.SizeDelta,
            canvas
        );
        container.LocalPosition = new Vector3(kept, local.Z);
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
