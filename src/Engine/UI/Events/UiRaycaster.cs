using System.Numerics;
using Brindor.Engine.Scenes;

namespace Brindor.Engine.UI.Events;

/// <summary>
/// Finds the graphics under a screen point, topmost first: higher canvases first, then later in drawing order.
/// A graphic counts when it is a hit target, inside every rectangle mask above it, and no canvas group above it
/// lets hits through.
/// </summary>
public static class UiRaycaster
{
    /// <summary>Fills <paramref name="results"/> (cleared first) with the hits, topmost first.</summary>
    public static void Raycast(Vector2 screenPoint, List<RaycastResult> results)
    {
        ArgumentNullException.ThrowIfNull(results);
        results.Clear();
        var canvases = Canvas.AllByOrder;
        for (var i = canvases.Count - 1; i >= 0; i--)
        {
            var canvas = canvases[i];
            canvas.UpdateCanvas();
            var start = results.Count;
            var depth = 0;
            var blocks =
                !canvas.SortsOnItsOwn
                || canvas.SceneObject.Parent is not { } parent
                || CanvasGroup.Effective(parent).BlocksRaycasts;
            Walk(canvas, canvas.SceneObject, screenPoint, blocks, ref depth, results);
            // Within a canvas, later in drawing order is on top.
            results.Reverse(start, results.Count - start);
        }
    }

    /// <summary>The topmost graphic under the point, or null.</summary>
    public static RaycastResult? RaycastTop(Vector2 screenPoint, List<RaycastResult> buffer)
    {
        Raycast(screenPoint, buffer);
        return buffer.Count > 0 ? buffer[0] : null;
    }

    private static void Walk(
        Canvas canvas,
        SceneObject sceneObject,
        Vector2 point,
        bool blocks,
        ref int depth,
        List<RaycastResult> results
    )
    {
        if (
            !sceneObject.ActiveInHierarchy
            || sceneObject.GetComponent<RectTransform>() is not { } rect
        )
            return;
        if (sceneObject.GetComponent<CanvasGroup>() is { IsActiveAndEnabled: true } group)
            blocks = (group.IgnoreParentGroups || blocks) && group.BlocksRaycasts;
        depth++;
        if (blocks)
        {
            // A hit test only reads, so the object's own list is walked.
            var components = sceneObject.Components;
            for (var c = 0; c < components.Count; c++)
            {
                var component = components[c];
                if (
                    component is IGraphic { RaycastTarget: true } graphic
                    && component.IsActiveAndEnabled
                    && rect.ScreenToLocal(point) is { } local
                    && rect.Rect.Contains(local)
                    && graphic.IsHit(local)
                )
                {
                    results.Add(new RaycastResult(sceneObject, graphic, canvas, depth, point));
                    break;
                }
            }
        }
        // A mask hides its children's hits outside it, but not its own.
        if (
            sceneObject.GetComponent<RectMask>() is { IsActiveAndEnabled: true }
            && !rect.ContainsScreenPoint(point)
        )
            return;
        for (var c = 0; c < sceneObject.Children.Count; c++)
        {
            var child = sceneObject.Children[c];
            // Hit in its own turn.
            if (child.GetComponent<Canvas>() is { IsActiveAndEnabled: true, SortsOnItsOwn: true })
                continue;
            Walk(canvas, child, point, blocks, ref depth, results);
        }
    }
}
