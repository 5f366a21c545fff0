using System.Numerics;
using Brindor.Content.Theme;
using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Game.Localization.Components;
using Brindor.Game.UI.Tooltips;
using static Brindor.Content.Screens.AppShell.ShellParts;
using static Brindor.Content.Screens.Panels.PanelParts;

namespace Brindor.Content.Screens.Tooltips;

/// <summary>What the tooltips share: the framed panel beside the finger, a bold name across its top, plain lines.</summary>
internal static class TooltipParts
{
    public const float NameHeight = 64;
    public const float NameSize = 42;
    public const float SmallSize = 30;

    /// <summary>
    /// A tooltip screen with its framed panel of <paramref name="size"/>. One that only explains lets presses
    /// through, for the finger that raised it stays on its source; one with buttons takes them.
    /// </summary>
    public static (T View, SceneObject Body) Tooltip<T>(
        UiKit kit,
        string name,
        Vector2 size,
        bool takesPresses = false
    )
        where T : TooltipView, new()
    {
        var view = ScreenRoot<T>(name);
        var panel = kit.Panel(view.SceneObject, size);
        view.Panel = panel.Rect;
        view.SceneObject.GetComponent<CanvasGroup>()!.BlocksRaycasts = takesPresses;
        return (view, panel.Body.SceneObject);
    }

    /// <summary>The width inside the panel of <paramref name="size"/> that texts may fill.</summary>
    public static float Inner(Vector2 size) => size.X - 2 * Theme.Theme.Padding - 40;

    /// <summary>The name in bold across the top of the body.</summary>
    public static LocalizedPlainText Name(SceneObject body, float width)
    {
        var name = PlainText(
            body,
            "Name",
            new Vector2(width, NameHeight),
            NameSize,
            Theme.Theme.TitleFace
        );
        var rect = name.SceneObject.GetRect();
        rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f, 1);
        rect.AnchoredPosition = new Vector2(0, -NameHeight / 2);
        return name;
    }

    /// <summary>A wrapping description of <paramref name="height"/> just below the name of a panel of <paramref name="size"/>.</summary>
    public static LocalizedPlainText Description(SceneObject body, Vector2 size, float height)
    {
        var description = PlainText(
            body,
            "Description",
            new Vector2(Inner(size), height),
            SmallSize
        );
        return At(description, 0, size.Y / 2 - NameHeight - height / 2 - 40);
    }

    /// <summary>A line the view writes itself, such as a number or a time.</summary>
    public static Label Line(
        UiKit kit,
        SceneObject parent,
        string name,
        Vector2 size,
        float x,
        float y,
        float fontSize = Theme.Theme.BodySize,
        TextAnchor alignment = TextAnchor.MiddleLeft
    )
    {
        var label = kit.RichLabel(parent, string.Empty, fontSize, name);
        label.FontStyle = Theme.Theme.ButtonFace;
        label.Alignment = alignment;
        label.Wrap = false;
        label.RaycastTarget = false;
        var rect = label.SceneObject.GetRect();
        rect.SizeDelta = size;
        rect.AnchoredPosition = new Vector2(x, y);
        return label;
    }

    /// <summary>A caption of a key, at a place of the body.</summary>
    public static LocalizedPlainText Caption(
        SceneObject parent,
        string name,
        string key,
        Vector2 size,
        float x,
        float y,
        TextAnchor alignment = TextAnchor.MiddleLeft
    )
    {
        var caption = PlainText(parent, name, size, SmallSize, alignment: alignment);
        caption.Key = key;
        caption.SceneObject.GetComponent<Label>()!.Color = Theme.Theme.InkSoft;
        return At(caption, x, y);
    }
}
