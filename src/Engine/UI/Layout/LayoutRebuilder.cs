using Brindor.Engine.Hosting;
using Brindor.Engine.Scenes;

namespace Brindor.Engine.UI.Layout;

/// <summary>
/// Runs a layout pass over a tree: element sizes are computed children first and set parents first, all widths
/// before any height, so a height may depend on a width (wrapped text).
/// </summary>
public static class LayoutRebuilder
{
    /// <summary>True during a pass; the sizes it sets do not mark the tree dirty again.</summary>
    public static bool IsRebuilding => Current.IsRebuilding;

    private static State Current => EngineContext.Current.Get<State>();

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
        var state = Current;
        if (state.IsRebuilding)
            return;
        state.IsRebuilding = true;
        try
        {
            state.Order.Clear();
            Collect(state.Order, root.SceneObject);
            CalculateInputs(state.Order, horizontal: true);
            SetLayouts(state, horizontal: true);
            CalculateInputs(state.Order, horizontal: false);
            SetLayouts(state, horizontal: false);
        }
        finally
        {
            state.Order.Clear();
            state.IsRebuilding = false;
        }
    }

    // Parents before children; walking it backwards visits children before parents.
    private static void Collect(List<SceneObject> order, SceneObject sceneObject)
    {
        if (!sceneObject.ActiveInHierarchy || sceneObject.GetComponent<RectTransform>() is null)
            return;
        order.Add(sceneObject);
        for (var c = 0; c < sceneObject.Children.Count; c++)
            Collect(order, sceneObject.Children[c]);
    }

    private static void CalculateInputs(List<SceneObject> order, bool horizontal)
    {
        for (var i = order.Count - 1; i >= 0; i--)
        {
            var components = order[i].Components;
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

    private static void SetLayouts(State state, bool horizontal)
    {
        var components = state.Components;
        foreach (var sceneObject in state.Order)
        {
            components.Clear();
            sceneObject.GetComponents(components);
            // Own size first, so a group places its children inside the size it ends with.
            foreach (var component in components)
            {
                if (component is ILayoutSelfController controller && component.IsActiveAndEnabled)
                    Set(controller, horizontal);
            }
            foreach (var component in components)
            {
                if (
                    component is ILayoutController controller and not ILayoutSelfController
                    && component.IsActiveAndEnabled
                )
                    Set(controller, horizontal);
            }
        }
        components.Clear();
    }

    private static void Set(ILayoutController controller, bool horizontal)
    {
        if (horizontal)
            controller.SetLayoutHorizontal();
        else
            controller.SetLayoutVertical();
    }

    private sealed class State
    {
        public List<SceneObject> Order { get; } = [];
        public List<Component> Components { get; } = [];
        public bool IsRebuilding { get; set; }
    }
}
