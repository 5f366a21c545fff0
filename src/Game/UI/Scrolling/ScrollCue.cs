using System.Numerics;
using Brindor.Engine.Scenes;
using Brindor.Engine.UI;

namespace Brindor.Game.UI.Scrolling;

/// <summary>
/// Shows a cue at each edge of a scroll view past which its content runs on, and hides it once the content ends
/// there: a player sees that a row or list holds more than its view shows, and which way it scrolls.
/// </summary>
public sealed class ScrollCue : Component
{
    // Pixels of content past an edge below which the edge counts as reached: the layout's rounding and an
    // elastic scroll's last settling move leave less than this.
    private const float Slack = 2;

    public ScrollRect? ScrollRect { get; set; }

    /// <summary>The cue at the left edge of a row, or the top edge of a list.</summary>
    public SceneObject? StartCue { get; set; }

    /// <summary>The cue at the right edge of a row, or the bottom edge of a list.</summary>
    public SceneObject? EndCue { get; set; }

    /// <summary>Whether content lies past the start edge, as last shown.</summary>
    public bool MoreBefore => StartCue?.ActiveSelf == true;

    /// <summary>Whether content lies past the end edge, as last shown.</summary>
    public bool MoreAfter => EndCue?.ActiveSelf == true;

    protected override void LateUpdateEndOfFrame()
    {
        if (
            ScrollRect is not { Content: { } content } scroll
            || (scroll.Viewport ?? SceneObject.GetComponent<RectTransform>()) is not { } viewport
        )
            return;
        var shown = viewport.WorldRect;
        var held = Held(content);
        var (before, after) = scroll.Horizontal
            ? (shown.X - held.X, held.XMax - shown.XMax)
            // Screen space is y up: the list's start is its top.
            : (held.YMax - shown.YMax, shown.Y - held.Y);
        Show(StartCue, before > Slack);
        Show(EndCue, after > Slack);
    }

    // A carousel lays its cards out past a content rectangle that stays the view's size: what it holds is both.
    private static Rect Held(RectTransform content)
    {
        var held = content.WorldRect;
        foreach (var child in content.SceneObject.Children)
        {
            if (child.ActiveSelf && child.GetComponent<RectTransform>() is { } item)
            {
                var box = item.WorldRect;
                held = Rect.FromMinMax(
                    Vector2.Min(held.Min, box.Min),
                    Vector2.Max(held.Max, box.Max)
                );
            }
        }
        return held;
    }

    private static void Show(SceneObject? cue, bool shown)
    {
        if (cue is not null && cue.ActiveSelf != shown)
            cue.SetActive(shown);
    }
}
