using System.Drawing;
using System.Numerics;
using Brindor.Content.Theme;
using Brindor.Engine.Curves;
using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Engine.UI.Layout;
using Brindor.Game.Assets.Database;
using Brindor.Game.Assets.ZoneImages;
using Brindor.Game.Localization.Components;
using Brindor.Game.Quests;
using Brindor.Game.UI.GameWidgets;
using Brindor.Game.UI.Progress;
using Brindor.Game.UI.Toggles;

namespace Brindor.Content.Screens.Shop;

/// <summary>
/// The widgets the trade and quest screens share: a zone type's icon, an icon with an amount, and a card that
/// toggles.
/// </summary>
internal static class ItemWidgets
{
    /// <summary>
    /// Makes <paramref name="card"/> a toggle over its <paramref name="background"/>: while it is on, a gold plate
    /// <paramref name="inset"/> smaller than the card lights up.
    /// </summary>
    public static Toggle GoldToggle(UiKit kit, SceneObject card, Image background, float inset)
    {
        var toggle = card.AddComponent<Toggle>();
        toggle.TargetGraphic = background;
        var plate = UiObjects.CreateRect("On", card, card.GetRect().SizeDelta - new Vector2(inset));
        kit.Sliced(plate.SceneObject, ThemeImages.GoldButton).RaycastTarget = false;
        toggle.Graphic = plate.SceneObject;
        return toggle;
    }

    private const float PressedScale = 0.92f;

    // From the pressed size past the full one and back, settling at full size.
    private static readonly AnimationCurve TabWobble = new(
        new Keyframe(0, PressedScale),
        new Keyframe(0.35f, 1.06f),
        new Keyframe(0.7f, 0.98f),
        new Keyframe(1, 1)
    );

    /// <summary>
    /// Makes <paramref name="card"/> one zone-type tab of a tab row: its icon shows the tab's zone type, and while
    /// it is on, a gold plate <paramref name="inset"/> smaller than the card lights up behind the icon.
    /// </summary>
    public static ToggleView ZoneTab(
        UiKit kit,
        SceneObject card,
        ToggleGroup group,
        float inset,
        float iconSize
    )
    {
        var background = kit.Sliced(card, ThemeImages.Card);
        var toggle = card.AddComponent<Toggle>();
        toggle.TargetGraphic = background;
        toggle.Group = group;
        var plate = UiObjects.CreateRect("On", card, card.GetRect().SizeDelta - new Vector2(inset));
        kit.Sliced(plate.SceneObject, ThemeImages.GoldButton).RaycastTarget = false;
        // The plate follows the toggle's changes, so it starts as the toggle does: off.
        plate.SceneObject.SetActive(false);
        var look = card.AddComponent<TwoSceneObjectsToggle>();
        look.Toggle = toggle;
        look.OnSceneObject = plate.SceneObject;
        // Pressed, the card gives a little; let go, it springs back with a short wobble.
        var wiggle = card.AddComponent<WiggleSceneObject>();
        wiggle.ScaleFactors = new Vector3(PressedScale, PressedScale, 1);
        wiggle.WiggleCurve = TabWobble;
        var tab = card.AddComponent<ToggleView>();
        tab.Toggle = toggle;
        tab.Image = ZoneIcon(card, "Icon", iconSize);
        return tab;
    }

    /// <summary>An image that shows the icon of whatever zone type it is given.</summary>
    public static ZoneTypeImage ZoneIcon(
        SceneObject parent,
        string name,
        float size = Theme.Theme.IconSize
    )
    {
        var rect = UiObjects.CreateRect(name, parent, new Vector2(size));
        var image = rect.SceneObject.AddComponent<Image>();
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        var zoneImage = rect.SceneObject.AddComponent<ZoneTypeImage>();
        zoneImage.Image = image;
        // An icon until told otherwise, so an image not yet given a type waits quietly.
        zoneImage.Category = AssetCategory.Icon;
        return zoneImage;
    }

    private const float AmountFontSize = Theme.Theme.BodySize * 0.8f;

    /// <summary>An icon with its amount below it, such as a price or a requirement.</summary>
    public static AmountTypeRequirementView Amount(
        SceneObject parent,
        string name,
        float size = Theme.Theme.IconSize
    )
    {
        var (slot, icon, label) = IconOverAmount(parent, name, size);
        var view = slot.AddComponent<AmountTypeRequirementView>();
        view.ItemType = icon;
        view.AmountText = label;
        return view;
    }

    /// <summary>A quest's reward: its icon with the amount below it.</summary>
    public static QuestOverviewRewardView Reward(
        SceneObject parent,
        string name,
        float size = Theme.Theme.IconSize
    )
    {
        var (slot, icon, label) = IconOverAmount(parent, name, size);
        var view = slot.AddComponent<QuestOverviewRewardView>();
        view.Resource = icon;
        view.Amount = label;
        return view;
    }

    private static (SceneObject Slot, ZoneTypeImage Icon, Label Amount) IconOverAmount(
        SceneObject parent,
        string name,
        float size
    )
    {
        var rect = UiObjects.CreateRect(name, parent, new Vector2(size * 1.5f, size * 1.5f));
        rect.SceneObject.AddComponent<LayoutElement>().PreferredWidth = size * 1.5f;
        var icon = ZoneIcon(rect.SceneObject, "Icon", size);
        icon.SceneObject.GetRect().AnchoredPosition = new Vector2(0, size * 0.2f);
        var text = UiObjects.CreateRect(
            "Amount",
            rect.SceneObject,
            new Vector2(size * 1.5f, size * 0.6f)
        );
        text.AnchorMin = text.AnchorMax = new Vector2(0.5f, 0);
        text.AnchoredPosition = new Vector2(0, size * 0.25f);
        var label = text.SceneObject.AddComponent<Label>();
        label.FontSize = AmountFontSize;
        label.FontStyle = Theme.Theme.ButtonFace;
        label.Color = Theme.Theme.Ink;
        label.Alignment = TextAnchor.MiddleCenter;
        label.RaycastTarget = false;
        // A small icon's box is lower than the amount's line: the amount shrinks to fit rather than spill.
        label.AutoSize = true;
        label.MaxFontSize = AmountFontSize;
        label.MinFontSize = AmountFontSize / 2;
        return (rect.SceneObject, icon, label);
    }

    /// <summary>A row that lays out its children side by side, centred.</summary>
    public static RectTransform Row(SceneObject parent, string name, Vector2 size, float spacing)
    {
        var rect = UiObjects.CreateRect(name, parent, size);
        var row = rect.SceneObject.AddComponent<HorizontalLayoutGroup>();
        row.Spacing = spacing;
        row.ChildAlignment = TextAnchor.MiddleCenter;
        row.ChildForceExpandWidth = false;
        row.ChildForceExpandHeight = false;
        row.ChildControlWidth = false;
        row.ChildControlHeight = false;
        return rect;
    }

    /// <summary>The common frame of a screen: a dimmed backdrop, a framed panel and its title; answers the panel's body.</summary>
    public static SceneObject FramedScreen(
        UiKit kit,
        SceneObject root,
        Vector2 size,
        string titleKey
    )
    {
        AppShell.ShellParts.Backdrop(root, Dim);
        var panel = kit.Panel(root, size);
        kit.Title(panel, string.Empty).SceneObject.AddComponent<LocalizedPlainText>().Key =
            titleKey;
        return panel.Body.SceneObject;
    }

    /// <summary>A close button of the kit, at the foot of the panel's body.</summary>
    public static Button CloseButton(UiKit kit, SceneObject body, string key)
    {
        var button = AppShell.ShellParts.Button(
            kit,
            body,
            "Close",
            key,
            ButtonStyle.Gold,
            FootButton
        );
        AppShell.ShellParts.FromBottom(button.SceneObject.GetRect(), Theme.Theme.ButtonHeight / 2);
        return button;
    }

    /// <summary>Places the rect centred across, its top edge this far below its parent's top.</summary>
    public static void FromTop(RectTransform rect, float below)
    {
        rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f, 1);
        rect.Pivot = new Vector2(0.5f, 1);
        rect.AnchoredPosition = new Vector2(0, -below);
    }

    private static readonly Color Dim = Color.FromArgb(0x88, 0x2A, 0x18, 0x08);
    private static readonly Vector2 FootButton = new(300, Theme.Theme.ButtonHeight);
}
