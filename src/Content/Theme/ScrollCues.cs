using System.Numerics;
using Brindor.Content.Icons;
using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Game.UI.Scrolling;

namespace Brindor.Content.Theme;

/// <summary>
/// Arrows at the edges of a scroll view where its content runs on past the view, as a player expects of a
/// row or list that holds more than it shows; each hides once the content ends at its edge.
/// </summary>
public static class ScrollCues
{
    private const float ArrowSize = 48;

    // How far the arrows stand inside the view's edge, clear of its rim.
    private const float Inset = 4;

    /// <summary>Adds the arrows of <paramref name="scroll"/> inside its view.</summary>
    public static ScrollCue Add(UiKit kit, ScrollRect scroll)
    {
        ArgumentNullException.ThrowIfNull(kit);
        ArgumentNullException.ThrowIfNull(scroll);
        // Inside the view and after its content, so that they are drawn over the cards they stand on.
        var parent = (scroll.Viewport ?? scroll.Content!.ParentRect!).SceneObject;
        var cue = parent.AddComponent<ScrollCue>();
        cue.ScrollRect = scroll;
        var (before, after, start, end) = scroll.Horizontal
            ? (
                SocialIcons.MoreLeft,
                SocialIcons.MoreRight,
                new Vector2(0, 0.5f),
                new Vector2(1, 0.5f)
            )
            : (
                SocialIcons.MoreUp,
                SocialIcons.MoreDown,
                new Vector2(0.5f, 1),
                new Vector2(0.5f, 0)
            );
        cue.StartCue = Arrow(kit, parent, "MoreBefore", before, start);
        cue.EndCue = Arrow(kit, parent, "MoreAfter", after, end);
        return cue;
    }

    private static SceneObject Arrow(
        UiKit kit,
        SceneObject parent,
        string name,
        string icon,
        Vector2 edge
    )
    {
        var arrow = kit.Icon(parent, icon, ArrowSize);
        arrow.SceneObject.Name = name;
        // A cue only shows: a press on it reaches the card it stands on.
        arrow.RaycastTarget = false;
        var rect = arrow.SceneObject.GetRect();
        rect.AnchorMin = rect.AnchorMax = edge;
        // From the edge inwards by half the arrow and the inset.
        rect.AnchoredPosition = (new Vector2(0.5f) - edge) * 2 * new Vector2(ArrowSize / 2 + Inset);
        arrow.SceneObject.SetActive(false);
        return arrow.SceneObject;
    }
}
