using Brindor.Core.UI.Presenters;

namespace Brindor.Game.UI.Screens;

/// <summary>
/// Asks the main HUD for a screen, or tells it that one closes. The HUD's chart decides what shows; a screen that
/// closes itself says so here as well, so that the HUD and whatever waits on that screen learn of it.
/// </summary>
public interface IScreenCommands
{
    /// <summary>Asks for <paramref name="view"/> with <paramref name="data"/>.</summary>
    void Open(UiViewType view, IUiData? data = null);

    /// <summary>Asks for <paramref name="view"/> to close, or tells that it closes.</summary>
    void Close(UiViewType view);
}
