using System.Numerics;
using Brindor.Content.Theme;
using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Game.UI.DropsAnimation.Impl;
using Brindor.ZoneSimulation.Catalogue;
using static Brindor.Content.Screens.AppShell.ShellParts;

namespace Brindor.Content.Screens.Hud;

/// <summary>The pieces the HUD's parts share: corner placement, counter pills and icon buttons.</summary>
internal static class HudParts
{
    /// <summary>Space between the HUD and the window's edges, and between its pieces.</summary>
    public const float Margin = 24;

    public const float PillHeight = 72;
    public const float PillIcon = 92;
    public const float AmountSize = 40;

    public const float ButtonSize = 148;
    public const float ButtonIcon = 88;
    public const float CaptionSize = 28;

    /// <summary>The band along the window's top edge that the counters and the settings button take, with a margin below.</summary>
    public const float TopRow = Margin * 2 + ButtonSize;

    /// <summary>The band along the window's bottom edge that the row of buttons takes, with a margin above.</summary>
    public const float BottomRow = Margin * 2 + ButtonSize;

    // The star's lower arms meet its body 19 of its 48 units apart; its outline takes a little of that.
    private const float StarWaist = 16f / 48;
    private const float SmallestStarNumber = 0.5f;

    public static readonly Vector2 TopRight = Vector2.One;
    public static readonly Vector2 BottomRight = new(1, 0);

    /// <summary>The slot from the right of the bottom row that the storage button takes.</summary>
    public const int StorageSlot = 1;

    /// <summary>What goes into storage flies to the storage button.</summary>
    public static ReadOnlySpan<ZoneTypeNames.Group> StorageGroups =>
        [ZoneTypeNames.Group.Resources, ZoneTypeNames.Group.Goods, ZoneTypeNames.Group.Upgrade];

    /// <summary>Where a button of the bottom or top row stands, <paramref name="slot"/> buttons in from the corner.</summary>
    public static Vector2 SlotOffset(Vector2 corner, int slot)
    {
        var across = (ButtonSize + Margin / 2) * slot + Margin;
        return new Vector2(corner.X > 0 ? -across : across, corner.Y > 0 ? -Margin : Margin);
    }

    /// <summary>A full-screen root that lets the pointer through to the world where its pieces are not.</summary>
    public static T PartRoot<T>(string name)
        where T : Component, new() => ScreenRoot<T>(name);

    /// <summary>Sets a button in a corner row, marked so that panels at the window's foot keep clear of it.</summary>
    public static void CornerButton(RectTransform rect, Vector2 corner, Vector2 offset)
    {
        Corner(rect, corner, offset);
        rect.SceneObject.AddComponent<Game.Hud.Buttons.HudCornerButton>();
    }

    /// <summary>Anchors <paramref name="rect"/> at a corner of its parent, its own same corner <paramref name="offset"/> away.</summary>
    public static void Corner(RectTransform rect, Vector2 corner, Vector2 offset)
    {
        rect.AnchorMin = rect.AnchorMax = corner;
        rect.Pivot = corner;
        rect.AnchoredPosition = offset;
    }

    /// <summary>A cream pill with an icon over its left end and a bold amount in the rest.</summary>
    public static (RectTransform Pill, Image Icon, Label Amount) Pill(
        UiKit kit,
        SceneObject parent,
        string name,
        string icon,
        float width
    )
    {
        var pill = UiObjects.CreateRect(name, parent, new Vector2(width, PillHeight));
        kit.Sliced(pill.SceneObject, ThemeImages.Card);
        var image = kit.Icon(pill.SceneObject, icon, PillIcon);
        var iconRect = image.SceneObject.GetRect();
        iconRect.AnchorMin = iconRect.AnchorMax = new Vector2(0, 0.5f);
        iconRect.AnchoredPosition = new Vector2(PillIcon * 0.2f, 0);
        var amount = Bold(pill.SceneObject, "Amount", AmountSize);
        var amountRect = amount.SceneObject.GetRect();
        amountRect.AnchorMin = Vector2.Zero;
        amountRect.AnchorMax = Vector2.One;
        amountRect.SizeDelta = new Vector2(-PillIcon * 0.7f - Margin, 0);
        amountRect.AnchoredPosition = new Vector2(PillIcon * 0.35f, 0);
        return (pill, image, amount);
    }

    /// <summary>A bold, unwrapped label in the theme's ink that fills its parent.</summary>
    public static Label Bold(SceneObject parent, string name, float size)
    {
        var rect = UiObjects.CreateRect(name, parent, Vector2.Zero);
        rect.Stretch();
        var label = rect.SceneObject.AddComponent<Label>();
        label.FontSize = size;
        label.FontStyle = Theme.Theme.TitleFace;
        label.Color = Theme.Theme.Ink;
        label.Alignment = TextAnchor.MiddleCenter;
        return label;
    }

    /// <summary>
    /// Keeps a level's number on a star inside the star's outline: the label takes the clear width between the inner
    /// corners of the star's lower arms, and a number of two digits or more shrinks to fit there.
    /// </summary>
    public static void OnStar(Label level)
    {
        ArgumentNullException.ThrowIfNull(level);
        var rect = level.SceneObject.GetRect();
        rect.AnchorMin = new Vector2((1 - StarWaist) / 2, 0);
        rect.AnchorMax = new Vector2((1 + StarWaist) / 2, 1);
        rect.SizeDelta = Vector2.Zero;
        level.Wrap = false;
        level.AutoSize = true;
        level.MaxFontSize = level.FontSize;
        level.MinFontSize = level.FontSize * SmallestStarNumber;
    }

    /// <summary>A square gold button with an icon above its caption.</summary>
    public static Button IconButton(
        UiKit kit,
        SceneObject parent,
        string name,
        string icon,
        string? captionKey
    )
    {
        var button = kit.Button(parent, name, ButtonStyle.Gold, () => { }, new Vector2(ButtonSize));
        button.OnClick.RemoveAllListeners();
        SceneObject.DestroyImmediate(button.SceneObject.FindChild("Caption"));
        var image = kit.Icon(button.SceneObject, icon, ButtonIcon);
        if (captionKey is null)
            return button;
        var iconRect = image.SceneObject.GetRect();
        iconRect.AnchorMin = iconRect.AnchorMax = new Vector2(0.5f, 1);
        iconRect.Pivot = new Vector2(0.5f, 1);
        iconRect.AnchoredPosition = new Vector2(0, -12);
        var caption = Text(
            button.SceneObject,
            "Caption",
            captionKey,
            new Vector2(ButtonSize - 16, CaptionSize * 1.4f),
            CaptionSize,
            Theme.Theme.ButtonFace
        );
        caption.SceneObject.GetComponent<Label>()!.Wrap = false;
        var captionRect = caption.SceneObject.GetRect();
        captionRect.AnchorMin = captionRect.AnchorMax = new Vector2(0.5f, 0);
        captionRect.Pivot = new Vector2(0.5f, 0);
        captionRect.AnchoredPosition = new Vector2(0, 16);
        return button;
    }

    /// <summary>Makes <paramref name="at"/> the landing spot of icons of the group, or of one type of it.</summary>
    public static HalvaneResourceDropTarget Target(
        SceneObject at,
        ZoneTypeNames.Group group,
        ZoneTypeNames.Key type = ZoneTypeNames.Key.None
    )
    {
        var target = at.AddComponent<HalvaneResourceDropTarget>();
        target.ResourceCategory = group;
        target.SubType = type;
        return target;
    }
}
