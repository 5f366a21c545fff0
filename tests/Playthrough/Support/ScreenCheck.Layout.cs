using System.Numerics;
using System.Text.RegularExpressions;
using Brindor.Engine.Animation.Skinning;
using Brindor.Engine.Rendering;
using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Engine.UI.Layout;
using Brindor.Engine.UI.Models;
using Brindor.Game.Assets.ZoneImages;
using Brindor.Game.World.Overlays;

namespace Brindor.Playthrough.Support;

/// <summary>
/// The checks of how things sit together: a text outside the row or card it is written on or over its rounded
/// corner, a button over another text, a card outside its strip, a picture with no figure, a white box where an icon
/// belongs, a type's raw name.
/// </summary>
public static partial class ScreenCheck
{
    // A whole pixel of slack for edges that meet: layouts round to pixels, texts to their glyphs.
    private const float EdgeSlack = 1;

    // Window pixels a button keeps from a card it does not belong to.
    private const float Clearance = 2;

    // A brighter colour with no picture is drawn as a bare white box.
    private const float WhiteShare = 0.95f;

    // A figure shorter than this share of its picture's height is too small to make out.
    private const float LeastFigureShare = 0.25f;

    // Longer side over shorter side of an icon's box.
    private const float MostIconAspect = 2;

    // The share of a framed card's slice border that its rounded corner takes.
    private const float CornerShare = 0.75f;

    private static void CheckArrangement(SceneObject root, List<string> faults)
    {
        var texts = root.GetComponentsInChildren<Label>()
            .Where(l => l.Enabled && !string.IsNullOrWhiteSpace(l.Text) && l.Color.A > 0)
            .ToList();
        foreach (var label in texts)
        {
            if (RawName().IsMatch(label.Text.Trim()))
                faults.Add($"{Path(label)} shows the raw name \"{label.Text}\"");
            var drawn = DrawnText(label);
            if (
                Backing(label.SceneObject) is { } backing
                && !Within(backing.WorldRect, drawn, EdgeSlack)
            )
                faults.Add(
                    $"{Path(label)} \"{label.Text}\" at {drawn} runs out of {backing.SceneObject.Name} at {backing.WorldRect}"
                );
            else if (Backing(label.SceneObject) is { } card && RunsIntoCorner(card, drawn))
                faults.Add(
                    $"{Path(label)} \"{label.Text}\" at {drawn} runs over a rounded corner of {card.SceneObject.Name} at {card.WorldRect}"
                );
        }
        var order = DrawingOrder(root);
        var content = texts
            .Select(l => (l.SceneObject, Box: DrawnText(l), What: $"\"{l.Text}\""))
            .Concat(
                root.GetComponentsInChildren<Image>()
                    .Where(i => i.Enabled && i.Sprite is not null && IsIcon(i))
                    .Select(i =>
                        (i.SceneObject, Box: i.SceneObject.GetRect().WorldRect, What: "its icon")
                    )
            )
            .Select(c => (c.SceneObject, Box: Unmasked(c.SceneObject, c.Box), c.What))
            .Where(c => c.Box is not null)
            .Select(c => (c.SceneObject, Box: c.Box!.Value, c.What))
            .ToList();
        var overlays = Overlays(root);
        foreach (var control in root.GetComponentsInChildren<Selectable>())
        {
            // A card scrolled out of its list is clipped where it would meet what stands round the list.
            if (
                !Visible(control.SceneObject)
                || Unmasked(control.SceneObject, control.SceneObject.GetRect().WorldRect)
                    is not { } box
            )
                continue;
            foreach (var (shown, drawn, what) in content)
            {
                // A button drawn first lies beneath, as a backdrop that closes on a tap does.
                if (
                    Related(control.SceneObject, shown)
                    || order[control.SceneObject] < order[shown]
                    || OnOverlayOver(control.SceneObject, shown, overlays, order)
                )
                    continue;
                var covered = box.Intersect(drawn);
                if (covered.Width > EdgeSlack && covered.Height > EdgeSlack)
                    faults.Add($"{Path(control)} lies over {Path(shown)}, {what}");
            }
        }
        CheckClearance(root, overlays, order, faults);
        var covers = root.GetComponentsInChildren<Image>()
            .Where(i => i.Enabled && i.Color.A == byte.MaxValue && i.Type == ImageType.Sliced)
            .Select(i => (i.SceneObject, Box: i.SceneObject.GetRect().WorldRect))
            .ToList();
        CheckApart("written", [.. content.Where(c => c.What != "its icon")], covers, order, faults);
        CheckApart(
            "pressed",
            [
                .. root.GetComponentsInChildren<Selectable>()
                    // A backdrop that closes on a tap spans everything; bubbles over the world stand where
                    // their objects stand, which may be close together.
                    .Where(c =>
                        Visible(c.SceneObject)
                        && !overlays.Contains(c.SceneObject)
                        && c.SceneObject.GetComponentInParent<GameWorldOverlayView>() is null
                    )
                    .Select(c =>
                        (
                            c.SceneObject,
                            Box: Unmasked(c.SceneObject, c.SceneObject.GetRect().WorldRect),
                            What: "the control"
                        )
                    )
                    .Where(c => c.Box is not null)
                    .Select(c => (c.SceneObject, c.Box!.Value, c.What)),
            ],
            covers,
            order,
            faults
        );
        CheckTicks(root, faults);
        foreach (var group in root.GetComponentsInChildren<LayoutGroup>())
        {
            CheckStrip(group, faults);
            CheckTwins(group, faults);
        }
        foreach (var view in root.GetComponentsInChildren<UiModelView>())
        {
            if (view.Enabled && EmptyPicture(view) is { } why)
                faults.Add($"{Path(view)} shows an empty picture: {why}");
        }
        foreach (var image in root.GetComponentsInChildren<Image>())
        {
            if (
                image.Enabled
                && !image.PreserveAspect // named already as an icon with no picture
                && image.Sprite is null
                && White(image)
                && IconShaped(image)
            )
                faults.Add($"{Path(image)} shows a white box where its icon belongs");
        }
    }

    // A card's button set outside it, as a slot's speed-up beside the slot, must keep clear of the other cards:
    // against one it reads as that card's.
    private static void CheckClearance(
        SceneObject root,
        List<SceneObject> overlays,
        Dictionary<SceneObject, int> order,
        List<string> faults
    )
    {
        var cards = root.GetComponentsInChildren<Image>()
            .Where(image =>
                image is { Enabled: true, Type: ImageType.Sliced, Sprite: not null }
                && image.Color.A > 0
                && image.SceneObject.GetComponentInParent<Selectable>() is null
                && !overlays.Contains(image.SceneObject)
            )
            .Select(image => image.SceneObject)
            .ToList();
        foreach (var control in root.GetComponentsInChildren<Selectable>())
        {
            // A backdrop that closes on a tap spans everything.
            if (!Visible(control.SceneObject) || overlays.Contains(control.SceneObject))
                continue;
            var box = control.SceneObject.GetRect().WorldRect;
            if (
                DrawnParent(control.SceneObject) is not { } own
                || Within(own.WorldRect, box, EdgeSlack)
            )
                continue;
            var near = Rect.FromMinMax(
                new Vector2(box.X - Clearance, box.Y - Clearance),
                new Vector2(box.XMax + Clearance, box.YMax + Clearance)
            );
            foreach (var card in cards)
            {
                var frame = card.GetRect().WorldRect;
                if (
                    Related(control.SceneObject, card)
                    || Within(frame, box, EdgeSlack)
                    || OnOverlayOver(control.SceneObject, card, overlays, order)
                )
                    continue;
                var touched = near.Intersect(frame);
                if (touched.Width > 0 && touched.Height > 0)
                    faults.Add($"{Path(control)} at {box} touches {Path(card)} at {frame}");
            }
        }
    }

    // The nearest drawn part above an object: the card it is set on or belongs to.
    private static RectTransform? DrawnParent(SceneObject shown)
    {
        for (var at = shown.Parent; at is not null; at = at.Parent)
        {
            if (at.GetComponent<Image>() is { Enabled: true } image && image.Color.A > 0)
                return at.GetComponent<RectTransform>();
        }
        return null;
    }

    private static void CheckStrip(LayoutGroup group, List<string> faults)
    {
        if (!group.Enabled)
            return;
        var strip = group.RectTransform.WorldRect;
        foreach (var child in group.SceneObject.Children)
        {
            if (
                !child.ActiveInHierarchy
                || child.GetComponent<LayoutElement>() is { IgnoreLayout: true }
                || child.GetComponent<RectTransform>() is not { } card
            )
                continue;
            if (!Within(strip, card.WorldRect, EdgeSlack) && !ClippedAway(child, card.WorldRect))
                faults.Add(
                    $"{Path(card)} at {card.WorldRect} sticks out of its strip {group.SceneObject.Name} at {strip}"
                );
        }
    }

    // What a scrolled view's masks leave of a box: nothing when they hide it wholly, as a list's rows below its end.
    private static Rect? Unmasked(SceneObject shown, Rect box)
    {
        for (var at = shown.Parent; at is not null; at = at.Parent)
        {
            if (
                at.GetComponent<RectMask>() is null
                || at.GetComponent<RectTransform>() is not { } mask
            )
                continue;
            if (!mask.WorldRect.Overlaps(box))
                return null;
            box = box.Intersect(mask.WorldRect);
        }
        return box;
    }

    // The nearest drawn panel, row or card that a text is written on; a caption set beside a drawn part, such as
    // the marks under a slider, has none, and neither has a text that a scrolled view's mask clips.
    private static RectTransform? Backing(SceneObject text)
    {
        var centre = text.GetRect().WorldRect.Center;
        for (var at = text.Parent; at is not null; at = at.Parent)
        {
            if (at.GetComponent<RectMask>() is not null)
                return null;
            if (
                at.GetComponent<Image>() is { Enabled: true } image
                && image.Color.A > 0
                && at.GetComponent<RectTransform>() is { } rect
            )
                return rect.WorldRect.Contains(centre) ? rect : null;
        }
        return null;
    }

    private static Dictionary<SceneObject, int> DrawingOrder(SceneObject root)
    {
        var order = new Dictionary<SceneObject, int>();
        var pending = new Stack<SceneObject>();
        pending.Push(root);
        while (pending.TryPop(out var at))
        {
            order[at] = order.Count;
            for (var i = at.Children.Count - 1; i >= 0; i--)
                pending.Push(at.Children[i]);
        }
        return order;
    }

    /// <summary>Where the glyphs fall, from the laid-out size and the alignment, in window units.</summary>
    internal static Rect DrawnText(Label label)
    {
        var rect = label.SceneObject.GetRect();
        var box = rect.Rect;
        var size = label.Layout.Size;
        var left = box.X + (box.Width - size.X) * label.Alignment.Horizontal();
        var top = box.YMax - Math.Max(0, box.Height - size.Y) * label.Alignment.FromTop();
        var matrix = rect.Transform.LocalToWorldMatrix;
        var a = Vector3.Transform(new Vector3(left, top - size.Y, 0), matrix);
        var b = Vector3.Transform(new Vector3(left + size.X, top, 0), matrix);
        return Rect.FromMinMax(
            new Vector2(Math.Min(a.X, b.X), Math.Min(a.Y, b.Y)),
            new Vector2(Math.Max(a.X, b.X), Math.Max(a.Y, b.Y))
        );
    }

    // The kit's icons keep their aspect; those of a type or an entity are filled in by its picture.
    private static bool IsIcon(Image image) =>
        image.PreserveAspect || image.SceneObject.GetComponent<BaseZoneImage>() is not null;

    private static bool Visible(SceneObject control) =>
        control.GetComponent<Image>() is { Enabled: true } image && image.Color.A > 0;

    private static bool Related(SceneObject a, SceneObject b) => Under(a, b) || Under(b, a);

    // The images drawn over the whole screen, as a popup's dimmed backdrop is.
    private static List<SceneObject> Overlays(SceneObject root)
    {
        var screen = root.GetRect().WorldRect;
        return
        [
            .. root.GetComponentsInChildren<Image>()
                .Where(image =>
                    image.Enabled
                    && image.Color.A > 0
                    && Within(image.SceneObject.GetRect().WorldRect, screen, EdgeSlack)
                )
                .Select(image => image.SceneObject),
        ];
    }

    // An overlay drawn between the content and the control hides that content on purpose, so the popup's
    // controls may stand over it.
    private static bool OnOverlayOver(
        SceneObject control,
        SceneObject shown,
        List<SceneObject> overlays,
        Dictionary<SceneObject, int> order
    ) =>
        overlays.Any(overlay =>
            order.TryGetValue(overlay, out var drawn)
            && drawn > order[shown]
            && drawn <= order[control]
            && !Under(shown, overlay)
        );

    private static bool Under(SceneObject inner, SceneObject outer)
    {
        for (var at = inner; at is not null; at = at.Parent)
        {
            if (at == outer)
                return true;
        }
        return false;
    }

    // Null when a model stands where the view's camera sees it, else why the picture stays empty.
    private static string? EmptyPicture(UiModelView view)
    {
        var models = view
            .SceneObject.GetComponentsInChildren<MeshRenderer>()
            .Where(r => r.Enabled)
            .Select(r => r.Bounds)
            .Concat(
                view.SceneObject.GetComponentsInChildren<SkinnedMeshRenderer>()
                    .Where(r => r.Enabled)
                    .Select(r => r.Bounds)
            )
            .ToList();
        if (models.Count == 0)
            return "no figure stands in it";
        if (view.ModelCamera is not { IsActiveAndEnabled: true } camera)
            return "its camera is off";
        if (!models.Any(camera.IsVisible))
            return "its figure stands where its camera does not look";
        var tall = models.Max(b => b.Max.Y) - models.Min(b => b.Min.Y);
        var room = view.SceneObject.GetRect().WorldRect.Height;
        return tall < LeastFigureShare * room
            ? $"its figure is a speck, {tall:0.#} high in a picture {room:0} high"
            : null;
    }

    private static bool White(Image image)
    {
        var color = image.Color;
        var tint = image.Tint;
        return color.A * tint.A > WhiteShare * byte.MaxValue * byte.MaxValue
            && Math.Min(color.R * tint.R, Math.Min(color.G * tint.G, color.B * tint.B))
                > WhiteShare * byte.MaxValue * byte.MaxValue;
    }

    // Panels and fills are drawn from the theme's pictures or in its colours; a bare white square is an icon gone.
    private static bool IconShaped(Image image)
    {
        var size = image.SceneObject.GetRect().Size;
        return size.X > 0
            && size.Y > 0
            && Math.Max(size.X, size.Y) <= MostIconAspect * Math.Min(size.X, size.Y);
    }

    // A text can stay inside its card's rectangle and still cross the frame where the card rounds its corners.
    private static bool RunsIntoCorner(RectTransform backing, Rect drawn)
    {
        if (
            backing.SceneObject.GetComponent<Image>()
            is not { Type: ImageType.Sliced, Sprite: not null } image
        )
            return false;
        var card = backing.WorldRect;
        var scale = card.Width / Math.Max(backing.Rect.Width, float.Epsilon);
        var border = image.SliceBorder / image.PixelsPerUnitMultiplier;
        var radius = Math.Min(
            Math.Min(Math.Min(border.X, border.Y), Math.Min(border.Z, border.W))
                * CornerShare
                * scale,
            Math.Min(card.Width, card.Height) / 2
        );
        var inner = Rect.FromMinMax(
            new Vector2(card.X + radius, card.Y + radius),
            new Vector2(card.XMax - radius, card.YMax - radius)
        );
        ReadOnlySpan<Vector2> corners =
        [
            new(drawn.X + EdgeSlack, drawn.Y + EdgeSlack),
            new(drawn.XMax - EdgeSlack, drawn.Y + EdgeSlack),
            new(drawn.X + EdgeSlack, drawn.YMax - EdgeSlack),
            new(drawn.XMax - EdgeSlack, drawn.YMax - EdgeSlack),
        ];
        foreach (var corner in corners)
        {
            var nearest = Vector2.Clamp(
                corner,
                new Vector2(inner.X, inner.Y),
                new Vector2(inner.XMax, inner.YMax)
            );
            if (Vector2.Distance(corner, nearest) > radius + EdgeSlack)
                return true;
        }
        return false;
    }

    private static bool Within(Rect outer, Rect inner, float slack) =>
        inner.X >= outer.X - slack
        && inner.Y >= outer.Y - slack
        && inner.XMax <= outer.XMax + slack
        && inner.YMax <= outer.YMax + slack;

    // A type's name as the code spells it: "Cow0", "ForestCollection", "SawmillNPC".
    [GeneratedRegex(@"^(?:[A-Z][a-z]+\d+|[A-Z][a-z]+(?:[A-Z][a-z0-9]*)+|[A-Z][a-z]+[A-Z]{2,}\d*)$")]
    private static partial Regex RawName();
}
