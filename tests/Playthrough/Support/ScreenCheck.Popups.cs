using System.Globalization;
using System.Numerics;
using System.Text.RegularExpressions;
using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Engine.UI.Layout;
using Brindor.Game.Assets.ZoneImages;
using Brindor.Game.UI.Tooltips;

namespace Brindor.Playthrough.Support;

/// <summary>
/// The checks a player reads at a glance: a popup that runs off the window or stands over a card it was not opened
/// from, two cards alike side by side, a text written over another, and a tick beside a goal still open.
/// </summary>
public static partial class ScreenCheck
{
    // The kit names an icon's object after its picture; this one is the tick of something done.
    private const string TickIcon = "Check";

    private static void CheckPopups(SceneObject root, Rect screen, List<string> faults)
    {
        foreach (var popup in root.GetComponentsInChildren<TooltipView>())
        {
            if (popup.Panel is not { SceneObject.ActiveInHierarchy: true } panel)
                continue;
            var box = panel.WorldRect;
            if (!Within(screen, box))
                faults.Add(
                    $"{Path(panel)} at {box} sticks out of the {screen.Width:0}x{screen.Height:0} window"
                );
            CheckPopupOwner(popup, box, faults);
        }
    }

    // A popup opened from one of a row of like cards reads as the card of that row it covers most; one above the
    // row, as a grid's popups stand, covers the row above by design.
    private static void CheckPopupOwner(TooltipView popup, Rect box, List<string> faults)
    {
        if (
            popup.TooltipData.Target is not { SceneObject.IsDestroyed: false } target
            || RowCard(target.SceneObject) is not { Parent: { } row } own
        )
            return;
        var covered = Area(box.Intersect(own.GetRect().WorldRect));
        foreach (var other in LikeCards(own))
        {
            if (Area(box.Intersect(other.GetRect().WorldRect)) > covered)
                faults.Add(
                    $"{Path(popup.Panel!)} opened from {Path(own)} stands over {other.Name} of {row.Name}"
                );
        }
    }

    // The nearest object at or above a popup's target that stands in a row of others of its size.
    private static SceneObject? RowCard(SceneObject target)
    {
        for (var at = target; at.Parent is not null; at = at.Parent)
        {
            if (LikeCards(at).Any())
                return at;
        }
        return null;
    }

    // The others of a card's size beside it in its row.
    private static IEnumerable<SceneObject> LikeCards(SceneObject card)
    {
        var box = card.GetRect().WorldRect;
        var size = box.Size;
        return card.Parent!.Children.Where(other =>
            other != card
            && other.ActiveInHierarchy
            && other.GetComponent<RectTransform>() is { } rect
            && Vector2.Distance(rect.WorldRect.Size, size) <= EdgeSlack
            && MathF.Abs(rect.WorldRect.Center.Y - box.Center.Y) <= EdgeSlack
            && size.X > EdgeSlack
            && size.Y > EdgeSlack
        );
    }

    private static float Area(Rect box) => box.Width * box.Height;

    // Two neighbours in a row that show the same icon of a type and the same words say one thing twice.
    private static void CheckTwins(LayoutGroup group, List<string> faults)
    {
        if (!group.Enabled)
            return;
        string? previous = null;
        foreach (var child in group.SceneObject.Children)
        {
            if (!child.ActiveInHierarchy)
                continue;
            // A card the player presses is an offer of its own: a stall may sell the same twice.
            var shown = child.GetComponent<Selectable>() is null ? CardShows(child) : null;
            if (shown is not null && shown == previous)
                faults.Add($"{Path(child)} shows the same as the card beside it: {shown}");
            previous = shown;
        }
    }

    // What a card says, or null for one without both an icon of a type and words, such as an empty slot.
    private static string? CardShows(SceneObject card)
    {
        var types = card.GetComponentsInChildren<ZoneTypeImage>()
            .Where(i => i.Enabled && i.ZoneType != ZoneSimulation.Catalogue.ZoneTypeNames.Key.None)
            .Select(i => i.ZoneType.ToString())
            .ToList();
        var words = card.GetComponentsInChildren<Label>()
            .Where(l => l.Enabled && !string.IsNullOrWhiteSpace(l.Text) && l.Color.A > 0)
            .Select(l => l.Text.Trim())
            .ToList();
        // Goals that show a bare icon may share it, "sow" and "reap" the same wheat.
        return types.Count == 0 || words.Count == 0
            ? null
            : string.Join(" | ", types.Concat(words));
    }

    // Two texts, or two controls, of one screen drawn over each other read as neither, unless a card drawn
    // between them hides the lower one there.
    private static void CheckApart(
        string kind,
        IReadOnlyList<(SceneObject Shown, Rect Box, string What)> shown,
        List<(SceneObject Shown, Rect Box)> covers,
        Dictionary<SceneObject, int> order,
        List<string> faults,
        Func<SceneObject, SceneObject, bool>? paired = null
    )
    {
        for (var i = 0; i < shown.Count; i++)
        {
            for (var j = i + 1; j < shown.Count; j++)
            {
                var (a, boxA, whatA) = shown[i];
                var (b, boxB, whatB) = shown[j];
                if (Related(a, b) || paired?.Invoke(a, b) == false)
                    continue;
                var both = boxA.Intersect(boxB);
                if (both.Width <= Clearance || both.Height <= Clearance)
                    continue;
                var (lower, upper) = order[a] < order[b] ? (a, b) : (b, a);
                if (
                    covers.Any(c =>
                        order[c.Shown] > order[lower]
                        && order[c.Shown] <= order[upper]
                        && !Under(lower, c.Shown)
                        && Within(c.Box, both, EdgeSlack)
                    )
                )
                    continue;
                faults.Add($"{Path(a)} {whatA} and {Path(b)} {whatB} are {kind} over each other");
            }
        }
    }

    // A tick says done; beside "0/6" it says the opposite of the count.
    private static void CheckTicks(SceneObject root, List<string> faults)
    {
        foreach (var image in root.GetComponentsInChildren<Image>())
        {
            if (
                !image.Enabled
                || image.SceneObject.Name != TickIcon
                || image.SceneObject.Parent is not { } row
            )
                continue;
            foreach (var label in row.GetComponentsInChildren<Label>())
            {
                if (
                    label.Enabled
                    && Count().Match(label.Text) is { Success: true } count
                    && int.Parse(count.Groups[1].Value, CultureInfo.InvariantCulture)
                        < int.Parse(count.Groups[2].Value, CultureInfo.InvariantCulture)
                )
                    faults.Add($"{Path(image)} ticks a goal still at \"{label.Text}\"");
            }
        }
    }

    // "3/6" or "3 / 6", as a goal counts its way to its target.
    [GeneratedRegex(@"(\d+)\s*/\s*(\d+)")]
    private static partial Regex Count();
}
