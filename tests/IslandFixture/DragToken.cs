using Brindor.Engine.Scenes;
using Brindor.Engine.Tweens;
using Brindor.Engine.UI;
using Brindor.Engine.UI.Events;

namespace Brindor.IslandFixture;

/// <summary>Follows the pointer while dragged, lifted a little, and settles when let go.</summary>
public sealed class DragToken : Component, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    private const float Lifted = 1.15f;

    public int Drags { get; private set; }

    public void OnBeginDrag(PointerEventData eventData)
    {
        Drags++;
        Transform.KillTweens();
        Transform.TweenScale(Lifted, 0.08f);
    }

    public void OnDrag(PointerEventData eventData)
    {
        var rect = SceneObject.GetRect();
        var scale = Canvas.FindRoot(SceneObject)?.ScaleFactor ?? 1;
        rect.AnchoredPosition += eventData.Delta / scale;
    }

    public void OnEndDrag(PointerEventData eventData)
    {
        Transform.KillTweens();
        Transform.TweenScale(1, 0.25f).SetEase(Ease.OutBack);
    }
}
