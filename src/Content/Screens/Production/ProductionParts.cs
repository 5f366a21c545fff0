using System.Drawing;
using System.Numerics;
using Brindor.Content.Theme;
using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using static Brindor.Content.Screens.AppShell.ShellParts;

namespace Brindor.Content.Screens.Production;

/// <summary>What the workshops' screens share: the dim behind them, the close button and item pictures.</summary>
internal static class ProductionParts
{
    public static readonly Color Dim = Color.FromArgb(0x70, 0x2A, 0x18, 0x08);

    private static readonly Vector2 CloseSize = new(220, 80);

    /// <summary>The gold close button in the body's top-right corner.</summary>
    public static Button CloseButton(UiKit kit, SceneObject body)
    {
        var close = Button(kit, body, "Close", ProductionTexts.Close, ButtonStyle.Gold, CloseSize);
        var rect = close.SceneObject.GetRect();
        rect.AnchorMin = rect.AnchorMax = Vector2.One;
        rect.AnchoredPosition = new Vector2(-CloseSize.X / 2, -CloseSize.Y / 2);
        return close;
    }

    /// <summary>An item picture its view fills; empty until then, and it lets the pointer through.</summary>
    public static Image Picture(SceneObject parent, float size, Vector2 at = default)
    {
        var rect = UiObjects.CreateRect("Icon", parent, new Vector2(size));
        rect.AnchoredPosition = at;
        var image = rect.SceneObject.AddComponent<Image>();
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>Sizes and places a label or other element within its parent.</summary>
    public static void Place(SceneObject element, Vector2 size, Vector2 at)
    {
        var rect = element.GetRect();
        rect.SizeDelta = size;
        rect.AnchoredPosition = at;
    }
}
