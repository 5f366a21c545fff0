using Brindor.Foundation.Messaging.GameHub;
using static Brindor.Game.Hud.States.MainHudState;

namespace Brindor.Game.UI.Screens;

/// <summary>One opening of a screen type: its count of openings then, and whether it stood open then.</summary>
public readonly record struct ScreenOpening(UiViewType View, int Number, bool WasOpen);

/// <summary>Tells one opening of a screen from the next.</summary>
public interface IScreenOpenings
{
    /// <summary>The opening the screen shows now, or the last one asked for.</summary>
    ScreenOpening OpeningOf(UiViewType uiViewType);

    /// <summary>Whether no other opening has been asked for since, nor the screen closed that stood open then.</summary>
    bool StillShows(ScreenOpening opening);
}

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
        hub.PublishDeferred(new CloseUiCommand(view), () => openings.StillShows(opening));
    }
}
