using Brindor.Engine.Scenes;

namespace Brindor.Engine.UI.Layout;

/// <summary>
/// Runs a layout pass over a tree: element sizes are computed children first and set parents first, all widths
/// before any height, so a height may depend on a width (wrapped text).
/// </summary>
public static class LayoutRebuilder
{
    private static readonly List<SceneObject> Order = [];
    private static readonly List<Component> Components = [];

    /// <summary>True during a pass; the sizes it sets do not mark the tree dirty again.</summary>
    public static bool IsRebuilding { get; private set; }

    /// <summary>Marks the canvas above <paramref name="rect"/> for layout at the end of the frame.</summary>
    public static void MarkLayoutForRebuild(RectTransform rect)
    {
        ArgumentNullException.ThrowIfNull(rect);
        Canvas.FindRoot(rect.SceneObject)?.MarkLayoutDirty();
    }

    /// <summary>Lays out the tree under <paramref name="rect"/> now, as code that reads sizes at once needs.</summary>
    public static void ForceRebuildLayoutImmediate(RectTransform rect)
    {
        ArgumentNullException.ThrowIfNull(rect);
        Rebuild(rect);
    }

    internal static void Rebuild(RectTransform root)
    {
        if (IsRebuilding)
            return;
        IsRebuilding = true;
        try
        {
            Order.Clear();
            Collect(root.SceneObject);
            CalculateInputs(horizontal: true);
            SetLayouts(horizontal: true);
            CalculateInputs(horizontal: false);
            SetLayouts(horizontal: false);
        }
        finally
        {
            Order.Clear();
            IsRebuilding = false;
        }
    }

    // Parents before children; walking it backwards visits children before parents.
    private static void Collect(SceneObject sceneObject)
    {
        if (!sceneObject.ActiveInHierarchy || sceneObject.GetComponent<RectTransform>() is null)
            return;
        Order.Add(sceneObject);
        for (var c = 0; c < sceneObject.Children.Count; c++)
            Collect(sceneObject.Children[c]);
    }

    private static void CalculateInputs(bool horizontal)
    {
        for (var i = Order.Count - 1; i >= 0; i--)
        {
            var components = Order[i].Components;
            for (var c = 0; c < components.Count; c++)
            {
                var component = components[c];
                if (component is not ILayoutElement element || !component.IsActiveAndEnabled)
                    continue;
                if (horizontal)
                    element.CalculateLayoutInputHorizontal();
                else
                    element.CalculateLayoutInputVertical();
            }
        }
    }

    private static void SetLayouts(bool horizontal)
    {
        foreach (var sceneObject in Order)
        {
            Components.Clear();
            sceneObject.GetComponents(Components);
            // Own size first, so a group places its children inside the size it ends with.
            foreach (var component in Components)
            {
                if (component is ILayoutSelfController controller && component.IsActiveAndEnabled)
                    Set(controller, horizontal);
            }
            foreach (var component in Components)
            {
                if (
                    component is ILayoutController controller and not ILayoutSelfController
                    && component.IsActiveAndEnabled
                )
                    Set(controller, horizontal);
            }
        }
        Components.Clear();
    }

    private static void Set(ILayoutController controller, bool horizontal)
    {
        if (horizontal)
            controller.SetLayoutHorizontal();
        else
            controller.SetLayoutVertical();
    }
}
