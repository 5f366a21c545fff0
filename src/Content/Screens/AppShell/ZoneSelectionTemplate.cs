/*
 * Builds the zone dialog's scene tree and wires it to the ActiveZoneSelectionView on its root.
 * Build puts a TextDropdown on a sunken box, gives it a caption and an arrow button on either
 * side, then stands the OK button at the body's bottom. No press is handled here: the buttons are
 * only handed to the dropdown and the view.
 */
using System.Numerics;
using Brindor.Content.Theme;
using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Game.AppShell.Shared;
using Brindor.Game.AppShell.Zones;
using static Brindor.Content.Screens.AppShell.ShellParts;
using FontStyle = Brindor.Engine.Text.FontStyle;

namespace Brindor.Content.Screens.AppShell;

/// <summary>The developer zone dialog: the chosen zone between two gold arrows, and an OK button.</summary>
internal static class ZoneSelectionTemplate
{
    private static readonly Vector2 PanelSize = new(1000, 520);
    private static readonly Vector2 ArrowSize = new(120, Theme.Theme.ButtonHeight);
    private static readonly Vector2 ChoiceSize = new(520, Theme.Theme.ButtonHeight);
    private static readonly Vector2 OkSize = new(320, Theme.Theme.ButtonHeight);
    /// <summary>
    /// Measured between centres: half the choice (260) and half an arrow (60) make 320, so 340
    /// leaves a gap of 20. Widening either one needs a larger offset.
    /// </summary>
    private const float ArrowOffset = 340;
    private const float ChoiceRise = 30;

    public static SceneObject Build(UiKit kit)
    {
        var screen = ScreenRoot<ActiveZoneSelectionView>("ActiveZoneSelection");
        var body = ErrorScreenTemplates.Dialog(
            kit,
            screen.SceneObject,
            PanelSize,
            AppShellTexts.ZoneTitle
        );

        var choice = UiObjects.CreateRect("Dropdown", body, ChoiceSize);
        choice.AnchoredPosition = new Vector2(0, ChoiceRise);
        kit.Sliced(choice.SceneObject, ThemeImages.Well);
        var dropdown = choice.SceneObject.AddComponent<TextDropdown>();
        var caption = UiObjects.CreateRect("Caption", choice.SceneObject, Vector2.Zero);
        caption.Stretch();
        var label = caption.SceneObject.AddComponent<Label>();
        label.FontSize = Theme.Theme.ButtonTextSize;
        label.FontStyle = FontStyle.Bold;
        label.Color = Theme.Theme.Ink;
        label.Alignment = TextAnchor.MiddleCenter;
        label.AutoSize = true;
        dropdown.CaptionText = label;
        dropdown.PreviousButton = Arrow(kit, body, "Previous", "<", -ArrowOffset);
        dropdown.NextButton = Arrow(kit, body, "Next", ">", ArrowOffset);
        screen.Dropdown = dropdown;

        screen.OkButton = Button(
            kit,
            body,
            "OkButton",
            AppShellTexts.ZoneOk,
            ButtonStyle.Green,
            OkSize
        );
        // Half the button's height puts its lower edge on the body's bottom edge.
        FromBottom(screen.OkButton.SceneObject.GetRect(), Theme.Theme.ButtonHeight / 2);
        return screen.SceneObject;
    }

    /// <summary>
    /// The sign of x picks the side; ChoiceRise keeps the arrow level with the choice box.
    /// </summary>
    private static Button Arrow(UiKit kit, SceneObject body, string name, string glyph, float x)
    {
        var arrow = kit.Button(body, glyph, ButtonStyle.Gold, () => { }, ArrowSize);
        // Drops the empty handler passed only to satisfy kit.Button, so the arrow starts with no
        // listeners.
        arrow.OnClick.RemoveAllListeners();
        arrow.SceneObject.Name = name;
        arrow.SceneObject.GetRect().AnchoredPosition = new Vector2(x, ChoiceRise);
        return arrow;
    }
}
