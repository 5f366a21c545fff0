/*
 * Fills the popup from one of two data shapes and wires its buttons. SetInitialData first clears
 * what an earlier request left on the buttons and body, then branches on the data's type:
 * localized data goes through Show, a ready text straight to its label. Null, data of another type
 * or an empty body key closes the view instead. Green and red presses run through CloseThen, while
 * the close button, wired in OnLoaded, runs no callback.
 */
using Brindor.Core.UI.Presenters;
using Brindor.Engine.UI;
using Brindor.Game.Localization.Components;
using Brindor.Game.UI.Views;

namespace Brindor.Game.UI.Hud;

/// <summary>The generic popup: a header, a body and a green and an optional red button, each closing it first.</summary>
public sealed class GenericPopupView : GameUiView
{
    public Button? CloseButton { get; set; }

    public Button? GreenButton { get; set; }

    public Button? RedButton { get; set; }

    public LocalizedStyledText? TranslatedHeaderText { get; set; }

    public LocalizedStyledText? TranslatedBodyText { get; set; }

    public Label? UntranslatedText { get; set; }

    public LocalizedStyledText? GreenButtonLocaText { get; set; }

    public LocalizedStyledText? RedButtonLocaText { get; set; }

    public override void SetInitialData(IUiData? uiData)
    {
        // These three parts are checked before anything changes, so a missing one throws with the
        // popup untouched; the other parts are skipped when null.
        var green = Required(GreenButton, nameof(GreenButton));
        var red = Required(RedButton, nameof(RedButton));
        var body = Required(TranslatedBodyText, nameof(TranslatedBodyText));
        // The listeners added below are lambdas with no kept reference, so the whole list is
        // emptied; otherwise, after a second request, one press would run both callbacks.
        green.OnClick.RemoveAllListeners();
        red.OnClick.RemoveAllListeners();
        red.SceneObject.SetActive(false);
        LabelVisibility.Show(body, false);
        switch (uiData)
        {
            case GenericPopupViewData data:
                Show(data, green, red, body);
                break;
            case UntranslatedGenericPopupViewData data:
                UntranslatedText?.Text = data.Text;
                green.OnClick.AddListener(() => CloseThen(data.OptionalConfirmButtonCallback));
                break;
            default:
                CloseView();
                break;
        }
    }

    protected override void OnLoaded() => CloseButton?.OnClick.AddListener(CloseView);

    private void Show(GenericPopupViewData data, Button green, Button red, LocalizedStyledText body)
    {
        if (!string.IsNullOrEmpty(data.HeaderTextLocaKey))
            TranslatedHeaderText?.Key = data.HeaderTextLocaKey;
        // Without a body key, green and red get no listener and the body stays hidden.
        if (string.IsNullOrEmpty(data.BodyTextLocaKey))
        {
            CloseView();
            return;
        }
        if (!string.IsNullOrEmpty(data.OptionalGreenButtonTextLocaKey))
            GreenButtonLocaText?.Key = data.OptionalGreenButtonTextLocaKey;
        if (!string.IsNullOrEmpty(data.OptionalRedButtonTextLocaKey))
            RedButtonLocaText?.Key = data.OptionalRedButtonTextLocaKey;
        if (data.OptionalRedButtonCallback is { } onRed)
        {
            red.SceneObject.SetActive(true);
            red.OnClick.AddListener(() => CloseThen(onRed));
        }
        // Green is wired even when its callback is null; a press then just closes the popup.
        green.OnClick.AddListener(() => CloseThen(data.OptionalGreenButtonCallback));
        body.SetParameters(data.BodyParameters);
        body.Key = data.BodyTextLocaKey;
        LabelVisibility.Show(body, true);
    }

    private void CloseThen(Action? callback)
    {
        CloseView();
        callback?.Invoke();
    }

    private T Required<T>(T? part, string name)
        where T : class =>
        part ?? throw new InvalidOperationException($"The generic popup {Name} has no {name}");
}
