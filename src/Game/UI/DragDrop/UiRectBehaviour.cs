using Brindor.Engine.Scenes;
using Brindor.Engine.UI;

namespace Brindor.Game.UI.DragDrop;

/// <summary>A user-interface behaviour that keeps its element's rectangle at hand.</summary>
public abstract class UiRectBehaviour : Component
{
    private RectTransform? _rectTransform;

    /// <summary>The element's rectangle, looked up again when the cached one was destroyed.</summary>
    public RectTransform RectTransform =>
        _rectTransform is { IsDestroyed: false }
            ? _rectTransform
            : _rectTransform = SceneObject.GetRect();
}
