using Brindor.Core.UI.Presenters;
using Brindor.Foundation.Messaging;

namespace Brindor.Game.UI.Hud;

/// <summary>The two requests for the generic popup.</summary>
public static class GenericPopupMessages
{
    /// <summary>Opens the popup with localized texts.</summary>
    public sealed record OpenGenericPopup(GenericPopupViewData UiData) : IMessage
    {
        public OpenGenericPopup(
            string? headerTextLocaKey,
            string bodyTextLocaKey,
            string? optionalGreenButtonTextLocaKey = null,
            string? optionalRedButtonTextLocaKey = null,
            Action? optionalGreenButtonCallback = null,
            Action? optionalRedButtonCallback = null
        )
            : this(
                new GenericPopupViewData(
                    headerTextLocaKey,
                    bodyTextLocaKey,
                    optionalGreenButtonTextLocaKey,
                    optionalRedButtonTextLocaKey,
                    optionalGreenButtonCallback,
                    optionalRedButtonCallback
                )
            ) { }
    }

    /// <summary>Opens the popup with a ready text.</summary>
    public sealed record OpenUntranslatedGenericPopup(UntranslatedGenericPopupViewData UiData)
        : IMessage
    {
        public OpenUntranslatedGenericPopup(
            string text,
            Action? optionalConfirmButtonCallback = null
        )
            : this(new UntranslatedGenericPopupViewData(text, optionalConfirmButtonCallback)) { }
    }
}

/// <summary>
/// The generic popup's localized texts and buttons, and what the body's placeholders stand for; without a red
/// callback the red button is hidden.
/// </summary>
public readonly record struct GenericPopupViewData(
    string? HeaderTextLocaKey,
    string BodyTextLocaKey,
    string? OptionalGreenButtonTextLocaKey = null,
    string? OptionalRedButtonTextLocaKey = null,
    Action? OptionalGreenButtonCallback = null,
    Action? OptionalRedButtonCallback = null,
    object?[]? BodyParameters = null
) : IUiData;

/// <summary>A ready text for the generic popup, shown unchanged, and what its confirm button runs.</summary>
public readonly record struct UntranslatedGenericPopupViewData(
    string Text,
    Action? OptionalConfirmButtonCallback = null
) : IUiData;
