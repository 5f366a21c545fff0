/*
 * Keeps UI calls as data instead of showing screens. OpenUi and CloseUi append to ordered lists
 * and also update a set of open views, which IsUiCurrentlyOpen reads. OpeningOf and StillShows
 * work from the list of openings, so a repeated open counts again there though the set holds the
 * view once.
 */
using Brindor.Core.UI.Presenters;
using Brindor.Game.UI.Layers;
using Brindor.Game.UI.Screens;
using Brindor.Game.UI.Service;

namespace Brindor.Game.Tests.Modes.Support;

/// <summary>Notes which screens a mode opens with what data, and which it closes; the screens come later.</summary>
public sealed class RecordingUi : IUiServiceWrapper
{
    private readonly HashSet<UiViewType> _open = [];

    public List<(UiViewType ViewType, IUiData? Data)> Opened { get; } = [];

    public List<UiViewType> Closed { get; } = [];

    public void OpenUi(UiViewType uiViewType, IUiData? uiData = null)
    {
        Opened.Add((uiViewType, uiData));
        _open.Add(uiViewType);
    }

    public void CloseUi(UiViewType uiViewType)
    {
        Closed.Add(uiViewType);
        _open.Remove(uiViewType);
    }

    public bool IsUiCurrentlyOpen(UiViewType uiViewType) => _open.Contains(uiViewType);

    /// <summary>
    /// Runs the callback before returning, so a caller's follow-up step happens inside this call.
    /// </summary>
    public void PreloadUi(UiViewType uiViewType, Action? onComplete = null) => onComplete?.Invoke();

    public void CloseAllUiOnAllLayersExcept(IReadOnlySet<LayerType> layerTypes) => _open.Clear();

    public ScreenOpening OpeningOf(UiViewType uiViewType) =>
        new(
            uiViewType,
            Opened.Count(o => ReferenceEquals(o.ViewType, uiViewType)),
            IsUiCurrentlyOpen(uiViewType)
        );

    /// <summary>
    /// An opening taken at count 1 stops matching once the same view is opened again and the count
    /// is 2.
    /// </summary>
    public bool StillShows(ScreenOpening opening) =>
        OpeningOf(opening.View).Number == opening.Number;

    public bool IsActive => true;

    // The modes only open and close: nobody listens for the screens coming and going.
    public event Action<UiViewType> UiOpened
    {
        add { }
        remove { }
    }

    public event Action<UiViewType> UiClosed
    {
        add { }
        remove { }
    }
}
