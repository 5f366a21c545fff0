using System.Numerics;
using Brindor.Engine.Scenes;

namespace Brindor.Engine.UI;

/// <summary>Short ways to make user-interface objects in code.</summary>
public static class UiObjects
{
    /// <summary>A screen-space root canvas, scaled to the reference resolution, with the given sorting order.</summary>
    public static Canvas CreateCanvas(
        string name,
        int sortingOrder = 0,
        ScreenMatchMode match = ScreenMatchMode.Expand
    )
    {
        var root = new SceneObject(name);
        root.AddComponent<RectTransform>();
        var canvas = root.AddComponent<Canvas>();
        canvas.SortingOrder = sortingOrder;
        root.AddComponent<CanvasScaler>().ScreenMatchMode = match;
        return canvas;
    }

    /// <summary>A child rectangle of the given size, centred in its parent unless anchors are set later.</summary>
    public static RectTransform CreateRect(string name, SceneObject parent, Vector2 size)
    {
        var sceneObject = new SceneObject(name, parent);
        var rect = sceneObject.AddComponent<RectTransform>();
        rect.SizeDelta = size;
        return rect;
    }

    /// <summary>The object's rectangle, made if it has none.</summary>
    public static RectTransform GetRect(this SceneObject sceneObject)
    {
        ArgumentNullException.ThrowIfNull(sceneObject);
        return sceneObject.GetComponent<RectTransform>()
            ?? sceneObject.AddComponent<RectTransform>();
    }

    /// <summary>A component added to the object, or the one it already has.</summary>
    public static T Ensure<T>(this SceneObject sceneObject)
        where T : Component, new()
    {
        ArgumentNullException.ThrowIfNull(sceneObject);
        return sceneObject.GetComponent<T>() ?? sceneObject.AddComponent<T>();
    }
}
