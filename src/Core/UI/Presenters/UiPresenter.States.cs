/*
 * Holds the entry action of each life-cycle state, bound to its state by Init. Loaded looks up the
 * components that the later actions rely on, so it has to run first. Opening and Closing end by
 * firing their own completion trigger, at once without an animation and otherwise from its
 * callback.
 */
namespace Brindor.Core.UI.Presenters;

public partial class UiPresenter
{
    /// <summary>The life-cycle states of a presenter; the values are fixed.</summary>
#pragma warning disable CA1034 // Callers name them through the presenter.
    public enum State
    {
        Loaded = 0,
        Opening = 1,
        Opened = 2,
        Closing = 3,
        OpenWhileClosing = 4,
        Closed = 5,
        Unloaded = 6,
    }

    /// <summary>What the owning layer asks of a presenter; the values are fixed.</summary>
    public enum StateTrigger
    {
        Open = 0,
        /// <summary>
        /// Fired by the presenter itself, like ClosingComplete, and not by the layer.
        /// </summary>
        OpeningComplete = 1,
        Close = 2,
        ClosingComplete = 3,
        Unload = 4,
    }
#pragma warning restore CA1034

    private void Loaded()
    {
        _canvas = SceneObject.GetComponent<Engine.UI.Canvas>();
        _canvasGroup = SceneObject.GetComponent<Engine.UI.CanvasGroup>();
        _animation = SceneObject.GetComponent<IUiPresenterAnimation>();
        _subPresenters.Clear();
        if (!IsDestroyed)
            _subPresenters.AddRange(
                SceneObject.GetComponentsInChildren<SubPresenter>(includeInactive: true)
            );
        OnLoaded();
        foreach (var sub in _subPresenters)
            sub.OnLoaded();
        UiLoaded(UiDefinition);
    }

    private void Opening()
    {
        UiOpened(UiDefinition);
        // Input stays off until Opened, so the screen cannot be used during its animation.
        Interactable = false;
        SceneObject.SetActive(true);
        Visible = true;
        foreach (var sub in _subPresenters)
            sub.OnOpening();
        OnOpening();
        // A late callback does no harm to the order: if Close arrives during the animation, the
        // state is Closing, which has no transition for OpeningComplete.
        if (_animation is null)
            ExecuteStateTrigger(StateTrigger.OpeningComplete);
        else
            _animation.PlayOpenAnimation(() => ExecuteStateTrigger(StateTrigger.OpeningComplete));
    }

    private void Opened()
    {
        Interactable = true;
        OnOpened();
        foreach (var sub in _subPresenters)
            sub.OnOpened();
    }

    private void Closing()
    {
        Interactable = false;
        foreach (var sub in _subPresenters)
            sub.OnClosing();
        OnClosing();
        if (_animation is null)
            ExecuteStateTrigger(StateTrigger.ClosingComplete);
        else
            _animation.PlayCloseAnimation(() => ExecuteStateTrigger(StateTrigger.ClosingComplete));
    }

    private void OpenWhileClosing()
    {
        // Ends the close without waiting for its animation, so the Closed hooks and event still
        // come before the new Open, which only Closed can turn into Opening.
        ExecuteStateTrigger(StateTrigger.ClosingComplete);
        ExecuteStateTrigger(StateTrigger.Open);
    }

    private void Closed()
    {
        // Closed also runs on the Unload transition. An inactive object has nothing left to close,
        // so hooks and event are not repeated.
        if (IsDestroyed || !SceneObject.ActiveSelf)
            return;
        SceneObject.SetActive(false);
        OnClosed();
        foreach (var sub in _subPresenters)
            sub.OnClosed();
        UiClosed(UiDefinition, this);
    }

    private void Unloaded()
    {
        // Handlers go before the hooks, so nothing an unload hook does can raise an event to them.
        UiLoaded = NoOp;
        UiOpened = NoOp;
        UiClosed = NoOp;
        foreach (var sub in _subPresenters)
            sub.OnUnloaded();
        OnUnloaded();
    }
}
