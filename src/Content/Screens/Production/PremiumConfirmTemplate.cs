/*
 * Builds the dialog that asks before gems are spent, with a PremiumConfirmView on its root. Build
 * lays a dim and a panel under that root, adds the question, a purpose line and two answers made
 * by Answer, and hands each of them to the view. No click handler is passed here and the purpose
 * starts empty, so both have to come through the view once the tree exists.
 */
using System.Drawing;
using System.Numerics;
using Brindor.Content.Theme;
using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Game.Tutorial.Restriction;
using Brindor.Game.UI.Hud;
using Brindor.Game.UI.Restriction;
using static Brindor.Content.Screens.AppShell.ShellParts;

namespace Brindor.Content.Screens.Production;

/// <summary>The small question over a gem price: spend this many gems on what they buy, or not.</summary>
internal static class PremiumConfirmTemplate
{
    private static readonly Color Dim = Color.FromArgb(0x30, 0x2A, 0x18, 0x08);
    private static readonly Vector2 PanelSize = new(560, 380);
    private static readonly Vector2 ButtonSize = new(200, Theme.Theme.ButtonHeight);

    public static SceneObject Build(UiKit kit)
    {
        var view = ScreenRoot<PremiumConfirmView>("PremiumConfirm");
        // A question the game asks can be answered whatever else the tutorial holds back, such as a slot's
        // price asked beside the one the tutorial frees for a drop.
        var root = view.SceneObject.Tag(InputRestrictionService.NotInputRestrictedTag);
        Backdrop(root, Dim);
        var panel = kit.Panel(root, PanelSize);
        // The panel's transform, not the root's, so moving the container leaves the backdrop where
        // it is.
        view.Container = panel.Rect.Transform;
        var title = Text(
            panel.Body.SceneObject,
            "Question",
            ProductionTexts.ConfirmTitle,
            new Vector2(PanelSize.X - 80, 70),
            Theme.Theme.TitleSize * 0.7f,
            Theme.Theme.TitleFace
        );
        title.SceneObject.GetRect().AnchoredPosition = new Vector2(0, 100);
        view.Question = title;
        var purpose = Text(
            panel.Body.SceneObject,
            "Purpose",
            string.Empty,
            new Vector2(PanelSize.X - 80, 100),
            Theme.Theme.BodySize * 0.85f
        );
        purpose.SceneObject.GetRect().AnchoredPosition = new Vector2(0, 20);
        view.Purpose = purpose;
        view.ConfirmButton = Answer(
            kit,
            panel,
            "Yes",
            ProductionTexts.ConfirmYes,
            ButtonStyle.Green,
            120
        );
        view.CancelButton = Answer(
            kit,
            panel,
            "No",
            ProductionTexts.ConfirmNo,
            ButtonStyle.Gold,
            -120
        );
        return root;
    }

    /// <summary>
    /// Both answers share one line, 95 below the panel's middle, and across places a button's own
    /// middle. At 120 and -120 the 200-wide buttons leave 40 between them and end 220 from the
    /// middle, inside the panel's half width of 280.
    /// </summary>
    private static Button Answer(
        UiKit kit,
        ThemedPanel panel,
        string name,
        string key,
        ButtonStyle style,
        float across
    )
    {
        var button = Button(kit, panel.Body.SceneObject, name, key, style, ButtonSize);
        button.SceneObject.GetRect().AnchoredPosition = new Vector2(across, -95);
        return button;
    }
}
