using System.Drawing;
using System.Numerics;
using Brindor.Content.Theme;
using Brindor.Engine.Scenes;
using Brindor.Engine.Text;
using Brindor.Engine.UI;
using Brindor.Engine.UI.Layout;
using Brindor.Game.Assets.ZoneImages;
using Brindor.Game.Localization.Components;
using Brindor.Game.UI.Hud;
using static Brindor.Content.Screens.AppShell.ShellParts;

namespace Brindor.Content.Screens.Building;

/// <summary>The pieces the build screens share: labels that take parameters, zone icons, round buttons and prices.</summary>
internal static class BuildParts
{
    public static readonly Color Dim = Color.FromArgb(0x88, 0x2A, 0x18, 0x08);

    /// <summary>A red of the palette for what is missing.</summary>
    public static readonly Color Missing = Color.FromArgb(0xC0, 0x3A, 0x22);

    public const float SmallText = 30;

    // From a price button's top to the middle of the question above it.
    private const float ConfirmLift = 140;

    /// <summary>A centred label whose key may carry parameters.</summary>
    public static LocalizedStyledText Styled(
        SceneObject parent,
        string name,
        string key,
        Vector2 size,
        float fontSize = Theme.Theme.BodySize,
        FontStyle face = Theme.Theme.BodyFace,
        Color? colour = null
    )
    {
        var plain = Text(parent, name, key, size, fontSize, face, colour);
        var carrier = plain.SceneObject;
        SceneObject.DestroyImmediate(plain);
        var styled = carrier.AddComponent<LocalizedStyledText>();
        styled.Key = key;
        return styled;
    }

    /// <summary>A label with a plain text the screen sets.</summary>
    public static Label Plain(
        SceneObject parent,
        string name,
        Vector2 size,
        float fontSize = Theme.Theme.BodySize,
        FontStyle face = FontStyle.Bold
    )
    {
        var rect = Engine.UI.UiObjects.CreateRect(name, parent, size);
        var label = rect.SceneObject.AddComponent<Label>();
        label.FontSize = fontSize;
        label.FontStyle = face;
        label.Color = Theme.Theme.Ink;
        label.Alignment = TextAnchor.MiddleCenter;
        return label;
    }

    /// <summary>An image that shows a zone type's icon, loaded when its type is set.</summary>
    public static ZoneTypeImage Icon(SceneObject parent, float size, string name)
    {
        var rect = Engine.UI.UiObjects.CreateRect(name, parent, new Vector2(size));
        var image = rect.SceneObject.AddComponent<Image>();
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        var icon = rect.SceneObject.AddComponent<ZoneTypeImage>();
        icon.Image = image;
        icon.Category = Game.Assets.Database.AssetCategory.Icon;
        return icon;
    }

    /// <summary>A kit button at <paramref name="position"/> from its anchor, whose caption shows <paramref name="key"/>.</summary>
    public static Button Labelled(
        UiKit kit,
        SceneObject parent,
        string name,
        string key,
        ButtonStyle style,
        Vector2 size,
        Vector2 anchor,
        Vector2 position
    )
    {
        var button = Button(kit, parent, name, key, style, size);
        Place(button.SceneObject.GetRect(), anchor, position);
        return button;
    }

    public static void Place(RectTransform rect, Vector2 anchor, Vector2 position)
    {
        rect.AnchorMin = rect.AnchorMax = anchor;
        rect.AnchoredPosition = position;
    }

    /// <summary>A green button with a gem and its price, for paying with premium currency.</summary>
    public static PremiumButtonView Premium(
        UiKit kit,
        SceneObject parent,
        string name,
        Vector2 size
    )
    {
        var button = kit.Button(parent, name, ButtonStyle.Green, () => { }, size);
        button.OnClick.RemoveAllListeners();
        var caption = button.SceneObject.FindChild("Caption")!;
        var price = caption.GetComponent<Label>()!;
        price.Text = string.Empty;
        var gem = Icon(button.SceneObject, Theme.Theme.IconSize * 0.8f, "Gem");
        gem.SetZoneTypeAndCategory(
            ZoneSimulation.Catalogue.ZoneTypeNames.Key.HardCurrency,
            Game.Assets.Database.AssetCategory.Icon
        );
        Place(
            gem.SceneObject.GetRect(),
            new Vector2(0, 0.5f),
            new Vector2(Theme.Theme.IconSize * 0.6f, 4)
        );
        // The price stands right of the gem rather than under it.
        var gemRight = Theme.Theme.IconSize * (0.6f + 0.4f) + 4;
        var captionRect = caption.GetRect();
        captionRect.SizeDelta = new Vector2(-(gemRight + 16), -14);
        captionRect.AnchoredPosition = new Vector2((gemRight - 16) / 2, 5);
        var view = button.SceneObject.AddComponent<PremiumButtonView>();
        view.PremiumButton = button;
        // The question about spending opens just above the price.
        view.ConfirmPremiumButtonLocalPosition = new Vector3(0, size.Y / 2 + ConfirmLift, 0);
        view.PremiumPriceText = price;
        var free = Styled(
            button.SceneObject,
            "Free",
            PremiumButtonView.FreeKey,
            size,
            Theme.Theme.ButtonTextSize,
            FontStyle.Bold,
            Theme.Theme.OnGreen
        );
        free.SceneObject.SetActive(false);
        view.PremiumTextName = free;
        return view;
    }

    private static readonly Vector2 CornerButton = new(200, 84);

    /// <summary>The gold close button in the top right corner of a panel's body.</summary>
    public static Button CloseButton(UiKit kit, SceneObject body) =>
        CornerCloseButton(kit, body, BuildingTexts.Close, CornerButton);

    /// <summary>A framed panel centred in <paramref name="root"/> whose title shows the text of <paramref name="key"/>.</summary>
    public static (ThemedPanel Panel, LocalizedStyledText Title) Titled(
        UiKit kit,
        SceneObject root,
        Vector2 size,
        string key
    )
    {
        var panel = kit.Panel(root, size);
        var title = kit.Title(panel, string.Empty).SceneObject.AddComponent<LocalizedStyledText>();
        title.Key = key;
        return (panel, title);
    }

    /// <summary>A card of <paramref name="size"/> in a row, the whole of it one button.</summary>
    public static (RectTransform Rect, Button Button) Tile(
        UiKit kit,
        SceneObject row,
        string name,
        Vector2 size
    )
    {
        var rect = Engine.UI.UiObjects.CreateRect(name, row, size);
        var element = rect.SceneObject.AddComponent<LayoutElement>();
        element.PreferredWidth = size.X;
        element.PreferredHeight = size.Y;
        var image = kit.Sliced(rect.SceneObject, ThemeImages.Card);
        var button = rect.SceneObject.AddComponent<Button>();
        button.TargetGraphic = image;
        rect.SceneObject.AddComponent<PressFeedback>();
        return (rect, button);
    }

    /// <summary>A full-screen clear button behind a pop-up, which catches every tap that misses it.</summary>
    public static Button Background(SceneObject root, Color colour)
    {
        var image = Backdrop(root, colour);
        var button = image.SceneObject.AddComponent<Button>();
        button.TargetGraphic = image;
        return button;
    }
}
