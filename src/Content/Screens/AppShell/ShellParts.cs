using System.Drawing;
using System.Numerics;
using Brindor.Content.Theme;
using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Engine.UI.Layout;
using Brindor.Game.Localization.Components;
using FontStyle = Brindor.Engine.Text.FontStyle;

namespace Brindor.Content.Screens.AppShell;

/// <summary>The pieces the app shell's screens share: a full-screen root, a backdrop and localized labels.</summary>
internal static class ShellParts
{
    /// <summary>A full-screen root with canvas, canvas group and the screen's presenter.</summary>
    public static T ScreenRoot<T>(string name)
        where T : Component, new()
    {
        var root = new SceneObject(name);
        root.AddComponent<RectTransform>().Stretch();
        root.AddComponent<Canvas>();
        root.AddComponent<CanvasGroup>();
        return root.AddComponent<T>();
    }

    /// <summary>A plain colour over the whole parent; it also catches the pointer, so nothing behind takes a press.</summary>
    public static Image Backdrop(SceneObject parent, Color colour, string name = "Backdrop")
    {
        var rect = UiObjects.CreateRect(name, parent, Vector2.Zero);
        rect.Stretch();
        var image = rect.SceneObject.AddComponent<Image>();
        image.Color = colour;
        return image;
    }

    /// <summary>A label that shows the text of <paramref name="key"/>, in the theme's ink unless told otherwise.</summary>
    public static LocalizedPlainText Text(
        SceneObject parent,
        string name,
        string key,
        Vector2 size,
        float fontSize = Theme.Theme.BodySize,
        FontStyle face = Theme.Theme.BodyFace,
        Color? colour = null
    )
    {
        var rect = UiObjects.CreateRect(name, parent, size);
        var label = rect.SceneObject.AddComponent<Label>();
        label.FontSize = fontSize;
        label.FontStyle = face;
        label.Color = colour ?? Theme.Theme.Ink;
        label.Alignment = TextAnchor.MiddleCenter;
        label.Wrap = true;
        label.RichText = true;
        var text = rect.SceneObject.AddComponent<LocalizedPlainText>();
        text.Key = key;
        return text;
    }

    /// <summary>A kit button whose caption shows the text of <paramref name="key"/>.</summary>
    public static Button Button(
        UiKit kit,
        SceneObject parent,
        string name,
        string key,
        ButtonStyle style,
        Vector2 size
    )
    {
        var button = kit.Button(parent, name, style, () => { }, size);
        button.OnClick.RemoveAllListeners();
        button.SceneObject.FindChild("Caption")!.AddComponent<LocalizedPlainText>().Key = key;
        return button;
    }

    /// <summary>The gold close button in the body's top-right corner, its caption the text of <paramref name="key"/>.</summary>
    public static Button CornerCloseButton(UiKit kit, SceneObject body, string key, Vector2 size)
    {
        var close = Button(kit, body, "Close", key, ButtonStyle.Gold, size);
        var rect = close.SceneObject.GetRect();
        rect.AnchorMin = rect.AnchorMax = Vector2.One;
        rect.AnchoredPosition = -size / 2;
        return close;
    }

    /// <summary>
    /// A row along <paramref name="parent"/>'s bottom edge whose buttons stand centred together, <paramref name="gap"/>
    /// apart, so one left alone by a hidden other stands in the middle.
    /// </summary>
    public static SceneObject ButtonRow(SceneObject parent, float gap)
    {
        var row = UiObjects.CreateRect("Buttons", parent, new Vector2(0, Theme.Theme.ButtonHeight));
        row.AnchorMin = Vector2.Zero;
        row.AnchorMax = new Vector2(1, 0);
        row.Pivot = new Vector2(0.5f, 0);
        var layout = row.SceneObject.AddComponent<HorizontalLayoutGroup>();
        layout.Spacing = gap;
        layout.ChildAlignment = TextAnchor.MiddleCenter;
        layout.ChildForceExpandWidth = false;
        layout.ChildControlWidth = false;
        layout.ChildControlHeight = false;
        return row.SceneObject;
    }

    /// <summary>Stands <paramref name="button"/> on its parent's bottom edge, <paramref name="across"/> units from the middle.</summary>
    public static void OnBottom(Button button, float across)
    {
        var rect = button.SceneObject.GetRect();
        FromBottom(rect, Theme.Theme.ButtonHeight / 2);
        rect.AnchoredPosition = new Vector2(across, rect.AnchoredPosition.Y);
    }

    /// <summary>A dimmed screen with a framed panel of <paramref name="size"/> and its title; the panel's body comes back.</summary>
    public static SceneObject TitledPanel(
        UiKit kit,
        SceneObject root,
        Vector2 size,
        string titleKey,
        Color dim
    )
    {
        Backdrop(root, dim);
        var panel = kit.Panel(root, size);
        kit.Title(panel, string.Empty).SceneObject.AddComponent<LocalizedPlainText>().Key =
            titleKey;
        return panel.Body.SceneObject;
    }

    /// <summary>Places <paramref name="rect"/>, centred across, <paramref name="height"/> units above its parent's bottom.</summary>
    public static void FromBottom(RectTransform rect, float height)
    {
        rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f, 0);
        rect.AnchoredPosition = new Vector2(0, height);
    }
}
