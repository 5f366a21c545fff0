using Brindor.Engine.Scenes;

namespace Brindor.Core.UI.Presenters;

/// <summary>A part of a screen below its presenter that follows the screen's life cycle.</summary>
public class SubPresenter : Component
{
    public virtual void OnLoaded() { }

    public virtual void OnOpening() { }

    public virtual void OnOpened() { }

    public virtual void OnClosing() { }

    public virtual void OnClosed() { }

    public virtual void OnUnloaded() { }
}
