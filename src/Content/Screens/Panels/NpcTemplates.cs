/*
 * Builds the object trees of two character screens: a dialog panel low on the screen, and a pair
 * of bubbles that follow a character in the world. Dialog and Speechbubble both start with
 * ScreenRoot, which yields the view component, then hang graphics under its object and store in
 * the view's fields the parts it has to reach later. DialogButton and Bubble hold the layout that
 * two parts share. No state is kept between calls, and the name, spoken words, portrait and icon
 * are left for later code to fill.
 */
using System.Drawing;
using System.Numerics;
using Brindor.Content.Theme;
using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Game.Characters.Npc;
using Brindor.Game.Localization.Components;
using Brindor.Game.UI.Hud;
using Brindor.ZoneSimulation.Catalogue;
using static Brindor.Content.Screens.AppShell.ShellParts;
using static Brindor.Content.Screens.Panels.PanelParts;

namespace Brindor.Content.Screens.Panels;

/// <summary>The dialog panel of a character, and the speech bubble that hangs over one.</summary>
internal static class NpcTemplates
{
    /// <summary>
    /// Alpha 0x55 is 85 of 255, so the tint covers a third and the world stays visible behind the
    /// dialog.
    /// </summary>
    private static readonly Color Dim = Color.FromArgb(0x55, 0x2A, 0x18, 0x08);
    private static readonly Vector2 DialogSize = new(1400, 340);
    private const float PortraitSize = 200;
    /// <summary>
    /// Offsets count from the body's middle. The portrait covers x -660 to -460, the 900 wide texts
    /// -410 to 490 and the part icon 532 to 628, so widening one of them means shifting its
    /// neighbours.
    /// </summary>
    private const float PortraitX = -560;
    private static readonly Vector2 NameSize = new(900, 60);
    private const float NameY = 110;
    private const float NameFontSize = 44;
    private static readonly Vector2 TextSize = new(900, 150);
    private const float TextX = 40;
    private const float TextY = 10;
    private const float PartIconSize = 96;
    private const float PartIconX = 580;
    private static readonly Vector2 ButtonSize = new(300, Theme.Theme.ButtonHeight);
    private const float ButtonX = 460;
    private const float ButtonY = -95;

    private static readonly Vector2 BubbleSize = new(520, 190);
    private static readonly Vector2 BubbleTextSize = new(440, 120);
    private const float BubbleShift = 200;
    private const float BubbleLift = 110;

    // Above the character's head, in world units.
    private static readonly Vector3 HeadOffset = new(0, 2.3f, 0);

    /// <summary>
    /// A panel above the HUD's bottom row with the character's portrait, name and words over a dimmed world; the row's
    /// buttons stay in sight while a character talks.
    /// </summary>
    public static SceneObject Dialog(UiKit kit)
    {
        var view = ScreenRoot<NpcDialogView>("NpcDialog");
        var root = view.SceneObject;
        var backdrop = Backdrop(root, Dim);
        view.BackgroundPanel = backdrop.SceneObject.AddComponent<Button>();
        view.BackgroundPanel.TargetGraphic = backdrop;

        var panel = kit.Panel(root, DialogSize);
        // Half the panel's height, 170, is added to the row's because the panel's middle is being
        // placed; without it the lower half would hang over the HUD's buttons.
        FromBottom(panel.Rect, DialogSize.Y / 2 + Hud.HudParts.BottomRow);
        view.NpcDialogPanel = panel.Rect;
        view.DialogPanel = panel.Rect.SceneObject.AddComponent<Button>();
        view.DialogPanel.TargetGraphic = panel.Rect.SceneObject.GetComponent<Image>();
        // The group sits on the panel and not on the root, so fading it leaves the dimmed backdrop
        // as it is.
        view.DialogCanvasGroups = [panel.Rect.SceneObject.AddComponent<CanvasGroup>()];
        var body = panel.Body.SceneObject;
        view.DialogNpcPortrait = At(ZoneIcon(body, "Portrait", PortraitSize), PortraitX, 0);
        view.DialogNpcName = At(
            PlainText(
                body,
                "Name",
                NameSize,
                NameFontSize,
                Theme.Theme.TitleFace,
                TextAnchor.MiddleLeft
            ),
            TextX,
            NameY
        );
        // The words lie in a rectangle of their own size, so moving DialogContent carries them
        // along without touching the label's layout.
        view.DialogContent = UiObjects.CreateRect("Content", body, TextSize);
        view.DialogContent.AnchoredPosition = new Vector2(TextX, TextY);
        view.DialogText = PlainText(
            view.DialogContent.SceneObject,
            "Text",
            TextSize,
            alignment: TextAnchor.UpperLeft
        );
        view.DialogIcon = At(ZoneIcon(body, "Icon", PartIconSize), PartIconX, TextY);
        view.Continue = DialogButton(kit, body, "Continue", PanelsTexts.Continue);
        view.Okay = DialogButton(kit, body, "Okay", PanelsTexts.Okay);
        // The tutorial points at the button that closes the dialog.
        view.Okay.SceneObject.AddComponent<UiStaticReferenceComponent>().ZoneType = ZoneTypeNames
            .Key
            .UIDialogButton;
        return root;
    }

    /// <summary>A cream bubble over the character; a tap anywhere turns its page.</summary>
    public static SceneObject Speechbubble(UiKit kit)
    {
        var view = ScreenRoot<NpcSpeechbubbleView>("NpcSpeechbubble");
        view.TargetOffset = HeadOffset;
        var root = view.SceneObject;
        // Invisible, yet still a graphic the pointer can hit: it gives the button a target without
        // dimming the world.
        var catcher = Backdrop(root, Color.Transparent, "Tap catcher");
        view.BackgroundPanel = catcher.SceneObject.AddComponent<Button>();
        view.BackgroundPanel.TargetGraphic = catcher;
        (view.SpeechBubbleLeft, view.LeftDialogText) = Bubble(kit, root, "Left", -BubbleShift);
        (view.SpeechBubbleRight, view.RightDialogText) = Bubble(kit, root, "Right", BubbleShift);
        return root;
    }

    /// <summary>
    /// Returns the holder and not the panel, so that moving the holder keeps the panel's own shift.
    /// Panels 520 wide and shifted by 200 span x -460 to 60 on the left and -60 to 460 on the
    /// right; shown together they would overlap by 120.
    /// </summary>
    private static (RectTransform, LocalizedText) Bubble(
        UiKit kit,
        SceneObject root,
        string side,
        float shift
    )
    {
        // The holder follows the character; the panel in it sits to one side, above the head.
        var holder = UiObjects.CreateRect(side + " bubble", root, Vector2.Zero);
        var panel = kit.Panel(holder.SceneObject, BubbleSize);
        panel.Rect.AnchoredPosition = new Vector2(shift, BubbleLift);
        // Taps on the bubble must reach the catcher behind it. This relies on kit.Panel having put
        // an Image on the panel's own object; without one the line throws.
        panel.Rect.SceneObject.GetComponent<Image>()!.RaycastTarget = false;
        var text = PlainText(panel.Body.SceneObject, "Text", BubbleTextSize);
        return (holder, text);
    }

    /// <summary>
    /// Continue and Okay get the same size and place, so showing both at once would stack them.
    /// </summary>
    private static Button DialogButton(UiKit kit, SceneObject body, string name, string key)
    {
        var button = Button(kit, body, name, key, ButtonStyle.Green, ButtonSize);
        button.SceneObject.GetRect().AnchoredPosition = new Vector2(ButtonX, ButtonY);
        return button;
    }
}
