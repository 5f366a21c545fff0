using Brindor.Foundation.Messaging.GameHub;
using Brindor.Game.UI.Screens;

namespace Brindor.Game.Hud.States;

/// <summary>Closes of a screen sent at the next late update.</summary>
public static class DeferredScreenClose
{
    /// <summary>
    /// Closes the opening the screen shows now at the next late update. A close that arrives after that opening
    /// has closed, or after the screen has opened again, is dropped: it would shut what the player opened since.
    /// </summary>
    public static void PublishCloseDeferred(
        this IMessageHubService hub,
        IScreenOpenings openings,
        UiViewType view
    )
    {
        ArgumentNullException.ThrowIfNull(hub);
        ArgumentNullException.ThrowIfNull(openings);
        var opening = openings.OpeningOf(view);
        hub.PublishDeferred(
            new MainHudState.CloseUiCommand(view),
            () => openings.StillShows(opening)
        );
    }
}
