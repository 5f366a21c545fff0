using System.Numerics;
using Brindor.Engine.Scenes;
using Brindor.Engine.Text;
using Brindor.Engine.UI;
using Brindor.Game.Assets.Database;
using Brindor.Game.Assets.ZoneImages;
using Brindor.Game.Localization.Components;

namespace Brindor.Content.Screens.Panels;

/// <summary>The pieces the panels share: texts that take names of any length, and icons of zone types.</summary>
internal static class PanelParts
{
    // A long name shrinks to this share of its size before it wraps onto more lines.
    private const float MinShrink = 0.55f;

    /// <summary>
    /// A wrapping label of <paramref name="size"/> that shows the text of its key as plain text: names come from
    /// the player and the design, and a bracket in them is a bracket, not markup. Long texts shrink to fit.
    /// </summary>
    public static LocalizedPlainText PlainText(
        SceneObject parent,
        string name,
        Vector2 size,
        float fontSize = Theme.Theme.BodySize,
        FontStyle face = Theme.Theme.BodyFace,
        TextAnchor alignment = TextAnchor.MiddleCenter
    )
    {
        var rect = UiObjects.CreateRect(name, parent, size);
        var label = rect.SceneObject.AddComponent<Label>();
        label.FontSize = fontSize;
        label.FontStyle = face;
        label.Color = Theme.Theme.Ink;
        label.Alignment = alignment;
        label.Wrap = true;
        label.RichText = false;
        label.AutoSize = true;
        label.MaxFontSize = fontSize;
        label.MinFontSize = fontSize * MinShrink;
        return rect.SceneObject.AddComponent<LocalizedPlainText>();
    }

    /// <summary>An icon of a zone type, loaded through the asset service when the type is set.</summary>
    public static ZoneTypeImage ZoneIcon(SceneObject parent, string name, float size)
    {
        var rect = UiObjects.CreateRect(name, parent, new Vector2(size));
        var image = rect.SceneObject.AddComponent<Image>();
        image.PreserveAspect = true;
        var icon = rect.SceneObject.AddComponent<ZoneTypeImage>();
        icon.Image = image;
        icon.Category = AssetCategory.Icon;
        return icon;
    }

    /// <summary>Places the component's rectangle at (<paramref name="x"/>, <paramref name="y"/>) from its parent's middle.</summary>
    public static T At<T>(T component, float x, float y)
        where T : Component
    {
        component.SceneObject.GetRect().AnchoredPosition = new Vector2(x, y);
        return component;
    }
}
