using Brindor.Engine.Scenes;
using Brindor.Engine.UI;

namespace Brindor.Playthrough.Support;

/// <summary>
/// The check across the screens shown together: a HUD notice and a world object's bubble are separate screens on
/// separate layers, yet a text of one written over a text of the other reads as neither.
/// </summary>
public static partial class ScreenCheck
{
    private static void CheckAcrossScreens(IReadOnlyList<SceneObject> shown, List<string> faults)
    {
        // A screen inside another is checked with it.
        var roots = shown.Where(r => !shown.Any(o => o != r && Under(r, o))).ToList();
        if (roots.Count < 2)
            return;
        var order = DrawingOrder(roots);
        var screenOf = new Dictionary<SceneObject, SceneObject>();
        var texts = new List<(SceneObject, Rect, string)>();
        var covers = new List<(SceneObject, Rect)>();
        foreach (var root in roots)
        {
            foreach (var label in root.GetComponentsInChildren<Label>())
            {
                if (
                    !label.Enabled
                    || string.IsNullOrWhiteSpace(label.Text)
                    || label.Color.A == 0
                    || Faded(label.SceneObject)
                    || Unmasked(label.SceneObject, DrawnText(label)) is not { } box
                )
                    continue;
                screenOf[label.SceneObject] = root;
                texts.Add((label.SceneObject, box, $"\"{label.Text}\""));
            }
            // A card drawn between hides what lies under it, and a dimmed backdrop pushes it back on purpose.
            var overlays = Overlays(root);
            covers.AddRange(
                root.GetComponentsInChildren<Image>()
                    .Where(i =>
                        i.Enabled
                        && !Faded(i.SceneObject)
                        && (
                            (i.Color.A == byte.MaxValue && i.Type == ImageType.Sliced)
                            || overlays.Contains(i.SceneObject)
                        )
                    )
                    .Select(i => (i.SceneObject, i.SceneObject.GetRect().WorldRect))
            );
        }
        CheckApart("written", texts, covers, order, faults, (a, b) => screenOf[a] != screenOf[b]);
    }

    // Bottom layer first, and within a layer as its tree is drawn.
    private static Dictionary<SceneObject, int> DrawingOrder(IReadOnlyList<SceneObject> roots)
    {
        var order = new Dictionary<SceneObject, int>();
        var canvases = Canvas
            .AllByOrder.Select(c => c.SceneObject)
            .Concat(roots.Select(Top))
            .Distinct();
        foreach (var canvas in canvases)
        {
            var below = order.Count;
            foreach (var (shown, at) in DrawingOrder(canvas))
                order.TryAdd(shown, below + at);
        }
        return order;
    }

    private static SceneObject Top(SceneObject shown)
    {
        var top = shown;
        while (top.Parent is not null)
            top = top.Parent;
        return top;
    }

    // A part whose group is wholly see-through is not drawn.
    private static bool Faded(SceneObject shown)
    {
        for (var at = shown; at is not null; at = at.Parent)
        {
            if (at.GetComponent<CanvasGroup>() is { Enabled: true, Alpha: <= 0 })
                return true;
        }
        return false;
    }
}
