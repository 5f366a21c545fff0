using Brindor.Engine.Scenes;
using Brindor.Engine.Tweens;
using Brindor.Engine.UI;
using Brindor.Engine.UI.Events;

namespace Brindor.IslandFixture;

/// <summary>Follows the pointer while dragged, lifted a little, and settles when let go.</summary>
public sealed class DragToken : Component, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    private const float Lifted = 1.15f;

    // Where the token lay when pressed; it keeps its offset from the pointer, so it stays under the finger.
    private System.Numerics.Vector2 _pressedAt;

    public int Drags { get; private set; }

    public void OnBeginDrag(PointerEventData eventData)
    {
        Drags++;
        _pressedAt = SceneObject.GetRect().AnchoredPosition;
        Follow(eventData);
        Transform.KillTweens();
        Transform.TweenScale(Lifted, 0.08f);
    }

    public void OnDrag(PointerEventData eventData) => Follow(eventData);

    public void OnEndDrag(PointerEventData eventData)
    {
        Follow(eventData);
        Transform.KillTweens();
        Transform.TweenScale(1, 0.25f).SetEase(Ease.OutBack);
    }

    private void Follow(PointerEventData eventData)
    {
        var scale = Canvas.FindRoot(SceneObject)?.ScaleFactor ?? 1;
        SceneObject.GetRect().AnchoredPosition =
            _pressedAt + (eventData.Position - eventData.PressPosition) / scale;
    }
}
