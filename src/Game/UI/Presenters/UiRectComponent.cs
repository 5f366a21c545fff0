using Brindor.Engine.Scenes;
using Brindor.Engine.UI;

namespace Brindor.Game.UI.Presenters;

/// <summary>A component that keeps its object's rectangle at hand.</summary>
public class UiRectComponent : Component
{
    private RectTransform? _rectTransform;

    public RectTransform? RectTransform =>
        _rectTransform is { IsDestroyed: false }
            ? _rectTransform
            : _rectTransform = SceneObject.GetComponent<RectTransform>();
}
