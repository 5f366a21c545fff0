using System.Numerics;
using Brindor.Engine.Scenes;
using Brindor.Engine.UI;

namespace Brindor.Core.Layout;

/// <summary>Sizes its image, when enabled, to cover the parent at the image's own aspect ratio.</summary>
public sealed class AspectRatioFitterRuntime : Component
{
    /// <summary>The parent rectangle's size; zero when the parent is no UI element.</summary>
    public static Vector2 GetParentSize(RectTransform rectTransform)
    {
        ArgumentNullException.ThrowIfNull(rectTransform);
        return rectTransform.ParentRect?.Size ?? Vector2.Zero;
    }

    /// <summary>The size offset that gives the element <paramref name="size"/> on one axis (0 is x, 1 is y).</summary>
    public static float GetSizeDeltaToProduceSize(RectTransform rectTransform, float size, int axis)
    {
        ArgumentNullException.ThrowIfNull(rectTransform);
        var parent = GetParentSize(rectTransform);
        var anchors = rectTransform.AnchorMax - rectTransform.AnchorMin;
        return axis == 0 ? size - parent.X * anchors.X : size - parent.Y * anchors.Y;
    }

    protected override void OnEnable()
    {
        if (
            SceneObject.GetComponent<Image>() is not { } image
            || SceneObject.GetComponent<RectTransform>() is not { } rect
        )
            return;
        var aspect = image.PreferredWidth / image.PreferredHeight;
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.AnchoredPosition = Vector2.Zero;
        var parent = GetParentSize(rect);
        rect.SizeDelta =
            aspect * parent.Y < parent.X
                ? new Vector2(0, GetSizeDeltaToProduceSize(rect, parent.X / aspect, 1))
                : new Vector2(GetSizeDeltaToProduceSize(rect, aspect * parent.Y, 0), 0);
    }
}
