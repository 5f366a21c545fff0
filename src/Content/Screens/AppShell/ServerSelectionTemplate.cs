/*
 * Builds the server popup as a scene tree in code and wires its parts to the presenter on the
 * root. Build makes the root and the dialog body, fits a scroll list over a bottom strip of
 * switches, and stores the list's content, a card template and the toggles on the presenter. No
 * card is made during Build: the template holds a factory that calls Entry when it runs. The list
 * and the strip share the body's height through the same constants, so a change to one moves the
 * other.
 */
using System.Numerics;
using Brindor.Content.Theme;
using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Engine.UI.Layout;
using Brindor.Game.AppShell.ServerSelection;
using static Brindor.Content.Screens.AppShell.ShellParts;
using FontStyle = Brindor.Engine.Text.FontStyle;

namespace Brindor.Content.Screens.AppShell;

/// <summary>
/// The developer server popup: a scrolling list of environment cards, each its name over its address, and the
/// four start switches beneath.
/// </summary>
internal static class ServerSelectionTemplate
{
    private static readonly Vector2 PanelSize = new(1400, 980);
    private const float SwitchRows = 2;
    private const float SwitchRowHeight = 84;
    private const float BoxSize = 60;
    private const float CheckInset = 14;
    private const float UrlSize = 26;
    /// <summary>
    /// Used both as the grid's cell size and to work out how much width a switch's label has left.
    /// </summary>
    private static readonly Vector2 SwitchSize = new(600, SwitchRowHeight);
    private const float TitleRoom = Theme.Theme.TitleSize * 1.4f + Theme.Theme.Spacing;

    public static SceneObject Build(UiKit kit)
    {
        var popup = ScreenRoot<ServerSelectionPopupPresenter>("ServerSelection");
        var body = ErrorScreenTemplates.Dialog(
            kit,
            popup.SceneObject,
            PanelSize,
            AppShellTexts.ServersTitle
        );

        var switchRoom = SwitchRows * SwitchRowHeight + Theme.Theme.Spacing;
        var list = kit.ScrollList(body, Vector2.Zero, "Servers");
        list.Rect.Stretch();
        // On a stretched rect a negative size is a margin, here the title's room and the switches'
        // room together. The shift below then shares it out: with 100 for the title and 200 for
        // the switches, the list is 300 shorter and 50 higher, which leaves 100 free above and 200
        // below.
        list.Rect.SizeDelta = new Vector2(0, -(TitleRoom + switchRoom));
        list.Rect.AnchoredPosition = new Vector2(0, (switchRoom - TitleRoom) / 2);
        popup.ServersContent = list.Content.SceneObject;
        popup.ServerListEntryTemplate = new SceneTemplate("ServerEntry", () => Entry(kit));

        var grid = UiObjects.CreateRect(
            "Switches",
            body,
            new Vector2(0, SwitchRows * SwitchRowHeight)
        );
        // Anchors span the bottom edge and the pivot sits on it, so the zero width means the
        // body's full width and the height of 168 grows upwards.
        grid.AnchorMin = Vector2.Zero;
        grid.AnchorMax = new Vector2(1, 0);
        grid.Pivot = new Vector2(0.5f, 0);
        var layout = grid.SceneObject.AddComponent<GridLayoutGroup>();
        // Two cells of 600 take 1200 of the panel's 1400, so the four switches fill the two rows
        // that SwitchRows reserves. A fifth would need a third row.
        layout.CellSize = SwitchSize;
        layout.ChildAlignment = TextAnchor.MiddleCenter;
        popup.CreateNewUserToggle = Switch(
            kit,
            grid.SceneObject,
            "CreateNewUser",
            AppShellTexts.ServersNewUser
        );
        popup.SkipTutorialToggle = Switch(
            kit,
            grid.SceneObject,
            "SkipTutorial",
            AppShellTexts.ServersSkipTutorial
        );
        popup.DisableSsoToggle = Switch(
            kit,
            grid.SceneObject,
            "DisableSso",
            AppShellTexts.ServersNoSignOn
        );
        popup.RememberServerUrlToggle = Switch(
            kit,
            grid.SceneObject,
            "RememberServer",
            AppShellTexts.ServersRemember
        );
        return popup.SceneObject;
    }

    // One card per server, built fresh for each.
    private static SceneObject Entry(UiKit kit)
    {
        var card = new SceneObject("ServerEntry").AddComponent<RectTransform>();
        card.SizeDelta = new Vector2(0, Theme.Theme.RowHeight);
        card.SceneObject.AddComponent<LayoutElement>().PreferredHeight = Theme.Theme.RowHeight;
        var image = kit.Sliced(card.SceneObject, ThemeImages.Card);
        var entry = card.SceneObject.AddComponent<ServerSelectionButtonListEntry>();
        var button = card.SceneObject.AddComponent<Button>();
        button.TargetGraphic = image;
        entry.ServerButton = button;
        // The name's band starts at 0.45 of the card's height and the address's ends at 0.5, so
        // the two overlap slightly.
        entry.ServerNameText = Line(
            card.SceneObject,
            "Name",
            Theme.Theme.BodySize,
            FontStyle.Bold,
            0.45f,
            1f
        );
        entry.ServerUrlText = Line(card.SceneObject, "Url", UrlSize, FontStyle.Regular, 0f, 0.5f);
        return card.SceneObject;
    }

    /// <summary>
    /// Bottom and top are shares of the card's height. The face also picks the colour: bold gets
    /// the full ink, anything else the soft one.
    /// </summary>
    private static Label Line(
        SceneObject card,
        string name,
        float size,
        FontStyle face,
        float bottom,
        float top
    )
    {
        var rect = UiObjects.CreateRect(name, card, Vector2.Zero);
        rect.AnchorMin = new Vector2(0, bottom);
        rect.AnchorMax = new Vector2(1, top);
        // Leaves one Padding free at the left and right, and 4 units above and below.
        rect.SizeDelta = new Vector2(-2 * Theme.Theme.Padding, -8);
        var label = rect.SceneObject.AddComponent<Label>();
        label.FontSize = size;
        label.FontStyle = face;
        label.Color = face == FontStyle.Bold ? Theme.Theme.Ink : Theme.Theme.InkSoft;
        label.Alignment = TextAnchor.MiddleLeft;
        label.AutoSize = true;
        // Caps the automatic sizing at the asked size, so long text can shrink but short text
        // doesn't grow.
        label.MaxFontSize = size;
        return label;
    }

    // A sunken box with a green tick, and its label to the right.
    internal static Toggle Switch(UiKit kit, SceneObject grid, string name, string key)
    {
        var cell = UiObjects.CreateRect(name, grid, SwitchSize);
        var box = UiObjects.CreateRect("Box", cell.SceneObject, new Vector2(BoxSize));
        box.AnchorMin = box.AnchorMax = new Vector2(0, 0.5f);
        // Half the box's width brings its left edge onto the cell's left edge.
        box.AnchoredPosition = new Vector2(BoxSize / 2, 0);
        var image = kit.Sliced(box.SceneObject, ThemeImages.Well);
        var tick = UiObjects.CreateRect("Tick", box.SceneObject, Vector2.Zero);
        tick.Stretch();
        // Insets the tick by 14 on each side, which leaves a 32-unit square in the 60-unit box.
        tick.SizeDelta = new Vector2(-2 * CheckInset);
        tick.SceneObject.AddComponent<Image>().Color = Theme.Theme.Green;
        // The toggle sits on the box, so the returned component's object is the box. To hide a
        // whole switch, label included, hide its parent cell.
        var toggle = box.SceneObject.AddComponent<Toggle>();
        toggle.TargetGraphic = image;
        toggle.Graphic = tick.SceneObject;
        tick.SceneObject.SetActive(false);
        var label = Text(
            cell.SceneObject,
            "Label",
            key,
            new Vector2(SwitchSize.X - BoxSize - Theme.Theme.Spacing, SwitchRowHeight)
        );
        var rect = label.SceneObject.GetRect();
        rect.AnchorMin = rect.AnchorMax = new Vector2(0, 0.5f);
        rect.Pivot = new Vector2(0, 0.5f);
        // With its pivot on the left, the label starts one Spacing after the box and ends exactly
        // at the cell's right edge, as its width is the rest of the 600.
        rect.AnchoredPosition = new Vector2(BoxSize + Theme.Theme.Spacing, 0);
        // Text centres its label, so the alignment is set again here; it puts the Label on the
        // same object, so the lookup finds one.
        label.SceneObject.GetComponent<Label>()!.Alignment = TextAnchor.MiddleLeft;
        return toggle;
    }
}
