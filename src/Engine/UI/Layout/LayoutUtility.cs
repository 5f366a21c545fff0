/*
 * Answers layout size queries for one object from its active layout elements, without visiting
 * children. Each size goes through Get, which settles on one value by priority; preferred sizes
 * are then raised to the minimum. Nothing is cached, so a result reflects what the elements report
 * at the time of the call.
 */
using Brindor.Engine.Scenes;

namespace Brindor.Engine.UI.Layout;

/// <summary>Reads the layout sizes of an object from the layout elements on it.</summary>
public static class LayoutUtility
{
    /// <summary>
    /// Axis 0 is width; any other value reads the height.
    /// </summary>
    public static float GetMinSize(RectTransform rect, int axis) =>
        axis == 0 ? GetMinWidth(rect) : GetMinHeight(rect);

    public static float GetPreferredSize(RectTransform rect, int axis) =>
        axis == 0 ? GetPreferredWidth(rect) : GetPreferredHeight(rect);

    public static float GetFlexibleSize(RectTransform rect, int axis) =>
        axis == 0 ? GetFlexibleWidth(rect) : GetFlexibleHeight(rect);

    public static float GetMinWidth(RectTransform rect) => Get(rect, static e => e.MinWidth, 0);

    public static float GetMinHeight(RectTransform rect) => Get(rect, static e => e.MinHeight, 0);

    /// <summary>Never less than the minimum.</summary>
    public static float GetPreferredWidth(RectTransform rect) =>
        Math.Max(GetMinWidth(rect), Get(rect, static e => e.PreferredWidth, 0));

    /// <summary>
    /// Minimum and preferred may come from different elements: minimum 40 with preferred 25 gives
    /// 40.
    /// </summary>
    public static float GetPreferredHeight(RectTransform rect) =>
        Math.Max(GetMinHeight(rect), Get(rect, static e => e.PreferredHeight, 0));

    public static float GetFlexibleWidth(RectTransform rect) =>
        Get(rect, static e => e.FlexibleWidth, 0);

    public static float GetFlexibleHeight(RectTransform rect) =>
        Get(rect, static e => e.FlexibleHeight, 0);

    /// <summary>
    /// One active ignorer is enough; a disabled one does not count.
    /// </summary>
    public static bool IsIgnored(SceneObject sceneObject)
    {
        var components = sceneObject.Components;
        for (var c = 0; c < components.Count; c++)
        {
            var component = components[c];
            if (component is ILayoutIgnorer { IgnoreLayout: true } && component.IsActiveAndEnabled)
                return true;
        }
        return false;
    }

    /// <summary>
    /// The highest priority wins even with a smaller value, and ties take the larger: 30 and 50 at
    /// priority 0, then 20 at priority 1, give 20.
    /// </summary>
    private static float Get(RectTransform rect, Func<ILayoutElement, float> read, float fallback)
    {
        // Reading sizes changes no components, so the object's own list is walked.
        var components = rect.SceneObject.Components;
        var best = fallback;
        var bestPriority = int.MinValue;
        for (var c = 0; c < components.Count; c++)
        {
            var component = components[c];
            if (component is not ILayoutElement element || !component.IsActiveAndEnabled)
                continue;
            var value = read(element);
            // Skipped before its priority counts, so a negative value lets a lower-priority
            // element decide.
            if (value < 0)
                continue;
            var priority = element.LayoutPriority;
            if (priority > bestPriority)
            {
                best = value;
                bestPriority = priority;
            }
            else if (priority == bestPriority && value > best)
            {
                best = value;
            }
        }
        return best;
    }
}
