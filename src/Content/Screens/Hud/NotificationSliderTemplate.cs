/*
 * Builds the object tree that a NotificationSliderContainerView works with and hands it the pieces
 * through its properties. Build makes the screen root, two empty rects whose transforms mark where
 * a card rests and where it waits out of sight, and one card that serves as the pattern for
 * notices. Card starts that pattern at HiddenPlace, the same point as the hidden marker, so both
 * must keep the same anchor.
 */
using System.Numerics;
using Brindor.Content.Theme;
using Brindor.Engine.Scenes;
using Brindor.Engine.Text;
using Brindor.Engine.UI;
using Brindor.Engine.UI.Layout;
using Brindor.Game.Hud.NotificationSlider;
using static Brindor.Content.Screens.AppShell.ShellParts;
using static Brindor.Content.Screens.Hud.HudParts;
using static Brindor.Content.Screens.Panels.PanelParts;

namespace Brindor.Content.Screens.Hud;

/// <summary>Notices that slide in on the left below the level bar: an icon, a headline and a message on a cream card.</summary>
internal static class NotificationSliderTemplate
{
    /// <summary>
    /// TopPlace and HiddenPlace are computed from this, and static fields are initialised from top
    /// to bottom, so it must stay above them.
    /// </summary>
    private static readonly Vector2 CardSize = new(560, 130);
    private const float CardIcon = 96;
    private static readonly Vector2 TextSize = new(400, 50);
    private const float HeaderFont = 32;
    private const float MessageFont = 30;
    private const float TextX = 60;

    // Below the level bar, and as far off the left edge as a card is wide.
    private static readonly Vector2 TopPlace = new(Margin + CardSize.X / 2, -260);
    private static readonly Vector2 HiddenPlace = new(-CardSize.X, -260);

    public static SceneObject Build(UiKit kit)
    {
        var view = ScreenRoot<NotificationSliderContainerView>("NotificationSliders");
        var root = view.SceneObject;
        // Only the cards take presses; the rest of the screen stays the world's.
        view.NotificationSliderParent = root.Transform;
        view.TopVisiblePosition = Place(root, "Top", TopPlace);
        view.HiddenPosition = Place(root, "Hidden", HiddenPlace);

        // The holder is switched off rather than the card, so the pattern stays out of sight while
        // its own active flag stays on.
        var templates = UiObjects.CreateRect("Templates", root, Vector2.Zero).SceneObject;
        view.SliderTemplate = Card(kit, templates);
        templates.SetActive(false);
        return root;
    }

    private static Transform Place(SceneObject root, string name, Vector2 position)
    {
        var rect = UiObjects.CreateRect(name, root, Vector2.Zero);
        // Anchored to the parent's top left corner, so x counts from the left edge and a negative
        // y goes down, whatever the screen's size.
        rect.AnchorMin = rect.AnchorMax = new Vector2(0, 1);
        rect.AnchoredPosition = position;
        return rect.Transform;
    }

    private static NotificationSliderView Card(UiKit kit, SceneObject parent)
    {
        var card = UiObjects.CreateRect("Notice", parent, CardSize);
        card.AnchorMin = card.AnchorMax = new Vector2(0, 1);
        card.AnchoredPosition = HiddenPlace;
        kit.Sliced(card.SceneObject, ThemeImages.Card);
        var slider = card.SceneObject.AddComponent<NotificationSliderView>();
        var icon = ZoneIcon(card.SceneObject, "Icon", CardIcon);
        // From the card's centre, -280 is the left edge and 48 is half the icon, so the icon
        // stands Theme.Spacing in from the edge.
        At(icon, -CardSize.X / 2 + CardIcon / 2 + Theme.Theme.Spacing, 0);
        slider.Icon = icon;
        // A column that closes up when a notice has no headline.
        var column = UiObjects.CreateRect(
            "Texts",
            card.SceneObject,
            new Vector2(TextSize.X, CardSize.Y)
        );
        // The 400 wide column shifted by 60 runs from -140 to 260, 20 short of the card's right
        // edge at 280.
        column.AnchoredPosition = new Vector2(TextX, 0);
        var layout = column.SceneObject.AddComponent<VerticalLayoutGroup>();
        layout.ChildAlignment = TextAnchor.MiddleCenter;
        layout.ChildForceExpandWidth = false;
        layout.ChildForceExpandHeight = false;
        layout.ChildControlWidth = false;
        layout.ChildControlHeight = false;
        slider.Header = PlainText(
            column.SceneObject,
            "Header",
            TextSize,
            HeaderFont,
            FontStyle.Bold
        );
        slider.Message = PlainText(column.SceneObject, "Message", TextSize, MessageFont);
        return slider;
    }
}
