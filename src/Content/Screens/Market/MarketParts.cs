using System.Drawing;
using System.Numerics;
using Brindor.Content.Theme;
using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using static Brindor.Content.Screens.AppShell.ShellParts;

namespace Brindor.Content.Screens.Market;

/// <summary>The pieces the market's and the shop's templates share.</summary>
internal static class MarketParts
{
    public static readonly Vector2 PanelSize = new(1500, 900);
    public static readonly Vector2 FootButton = new(280, Theme.Theme.ButtonHeight);

    /// <summary>An area over the whole parent, for one page of a screen.</summary>
    public static SceneObject Page(SceneObject parent, string name)
    {
        var area = UiObjects.CreateRect(name, parent, Vector2.Zero);
        area.Stretch();
        return area.SceneObject;
    }

    /// <summary>Places the rect with its centre this far from the parent's top-left corner.</summary>
    public static void At(RectTransform rect, float x, float below)
    {
        rect.AnchorMin = rect.AnchorMax = new Vector2(0, 1);
        rect.Pivot = new Vector2(0.5f, 0.5f);
        rect.AnchoredPosition = new Vector2(x, -below);
    }

    /// <summary>Places the rect with its centre <paramref name="across"/> from the parent's middle and this far below its top.</summary>
    public static void Mid(RectTransform rect, float across, float below)
    {
        rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f, 1);
        rect.Pivot = new Vector2(0.5f, 0.5f);
        rect.AnchoredPosition = new Vector2(across, -below);
    }

    /// <summary>A label whose text the screen sets.</summary>
    public static Label Value(
        SceneObject parent,
        string name,
        Vector2 size,
        float fontSize = Theme.Theme.BodySize
    )
    {
        var rect = UiObjects.CreateRect(name, parent, size);
        var label = rect.SceneObject.AddComponent<Label>();
        label.FontSize = fontSize;
        label.FontStyle = Theme.Theme.ButtonFace;
        label.Color = Theme.Theme.Ink;
        label.Alignment = TextAnchor.MiddleCenter;
        label.RaycastTarget = false;
        return label;
    }

    /// <summary>A label showing the text of <paramref name="key"/>, which takes no taps.</summary>
    public static Label Caption(
        SceneObject parent,
        string name,
        string key,
        Vector2 size,
        float fontSize = Theme.Theme.BodySize,
        Color? colour = null
    )
    {
        var text = Text(parent, name, key, size, fontSize, Theme.Theme.ButtonFace, colour);
        var label = text.SceneObject.GetComponent<Label>()!;
        label.RaycastTarget = false;
        return label;
    }

    /// <summary>A gold button standing on the body's foot, at its left edge, middle or right edge as side goes from 0 to 1.</summary>
    public static Button Foot(
        UiKit kit,
        SceneObject body,
        string name,
        string key,
        ButtonStyle style,
        float side
    )
    {
        var button = Button(kit, body, name, key, style, FootButton);
        var rect = button.SceneObject.GetRect();
        rect.AnchorMin = rect.AnchorMax = new Vector2(side, 0);
        rect.Pivot = new Vector2(side, 0.5f);
        rect.AnchoredPosition = new Vector2(0, Theme.Theme.ButtonHeight / 2);
        return button;
    }
}
