/*
 * Hands each login notice to the HUD as a popup message on the hub, together with its button
 * callbacks, so a click runs code of the state that opened it.
 */
using Brindor.Foundation.Messaging.GameHub;
using Brindor.Game.UI.Hud;

namespace Brindor.Game.Network.Session;

/// <summary>Shows the login's notices in the generic popup.</summary>
public sealed class SessionNoticePopups(IMessageHubService messageHub) : ISessionNoticeService
{
    public void Open(SessionNotice notice)
    {
        ArgumentNullException.ThrowIfNull(notice);
        // A notice without body parameters passes null on, not an empty array.
        messageHub.Publish(
            new GenericPopupMessages.OpenGenericPopup(
                new GenericPopupViewData(
                    notice.HeaderTextLocaKey,
                    notice.BodyTextLocaKey,
                    notice.OptionalGreenButtonTextLocaKey,
                    notice.OptionalRedButtonTextLocaKey,
                    notice.OptionalGreenButtonCallback,
                    notice.OptionalRedButtonCallback,
                    notice.BodyParameters?.ToArray()
                )
            )
        );
    }
}
