/*
 * Builds the army screen and the HUD button that opens it. Build lays out a titled panel with an
 * empty grid, two lines of text and a close button, and hands the parts to an ArmyScreenView
 * together with a hidden squad slot to copy. No troop data is read here; the slot and its measures
 * come from BattleParts. HudButton is independent of Build.
 */
using System.Numerics;
using Brindor.Content.Icons;
using Brindor.Content.Theme;
using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Engine.UI.Layout;
using Brindor.Game.Battle.Army;
using Brindor.Game.UI.Catalogue;
using Brindor.Game.UI.Screens;
using static Brindor.Content.Screens.AppShell.ShellParts;

namespace Brindor.Content.Screens.Battle;

/// <summary>The army screen, which lists the player's troops, and the HUD button that opens it.</summary>
internal sealed class ArmyTemplate : ScreenTemplate
{
    private static readonly Vector2 PanelSize = new(1000, 700);
    private static readonly Vector2 ButtonSize = new(320, Theme.Theme.ButtonHeight);
    private static readonly Vector2 LineSize = new(860, 110);
    private const int SlotsPerRow = 6;
    /// <summary>
    /// An offset from the body's centre, not a size, as is HintHeight: the slot area ends at 70 -
    /// 140 = -70 and the hint's top is at -140 + 55 = -85, which leaves 15 between them.
    /// </summary>
    private const float SlotsHeight = 70;
    private const float HintHeight = -140;

    public override ScreenDeclaration Screen => ArmyScreens.Army;

    public override SceneObject Build(ScreenTemplateKit templateKit)
    {
        ArgumentNullException.ThrowIfNull(templateKit);
        var kit = templateKit.Kit;
        var view = ScreenRoot<ArmyScreenView>("Army");
        var root = view.SceneObject;
        var body = TitledPanel(kit, root, PanelSize, BattleTexts.ArmyTitle, BattleScreens.Dim);

        // Six slots and five gaps: 6 * 120 + 5 * 12 = 780. The grid gets no column count, so this
        // width is what breaks a row after six slots.
        var width = SlotsPerRow * BattleParts.SlotSize.X + (SlotsPerRow - 1) * BattleParts.SlotGap;
        var content = UiObjects.CreateRect(
            "Troops",
            body,
            new Vector2(width, BattleParts.SlotSize.Y * 2)
        );
        content.AnchoredPosition = new Vector2(0, SlotsHeight);
        var grid = content.SceneObject.AddComponent<GridLayoutGroup>();
        grid.CellSize = BattleParts.SlotSize;
        grid.Spacing = new Vector2(BattleParts.SlotGap);
        grid.ChildAlignment = TextAnchor.UpperCenter;
        view.Content = content.Transform;

        var none = Text(body, "NoTroops", BattleTexts.NoTroops, LineSize);
        none.SceneObject.GetRect().AnchoredPosition = new Vector2(0, SlotsHeight);
        view.NoTroops = none.SceneObject;
        var hint = Text(body, "Recruits", BattleTexts.Recruits, LineSize);
        hint.SceneObject.GetRect().AnchoredPosition = new Vector2(0, HintHeight);

        // The parent is switched off, not the slot, so the slot stays out of sight but keeps its
        // own active flag.
        var templates = UiObjects.CreateRect("Templates", root, Vector2.Zero);
        view.SquadSlotView = BattleParts.SquadSlot(kit, templates.SceneObject);
        templates.SceneObject.SetActive(false);

        view.CloseButton = Button(
            kit,
            body,
            "Close",
            BattleTexts.Close,
            ButtonStyle.Gold,
            ButtonSize
        );
        OnBottom(view.CloseButton, 0);
        return root;
    }

    /// <summary>The army's button, under the settings button, clear of the rows along the bottom.</summary>
    public static SceneObject HudButton(UiKit kit, UiViewType? screen)
    {
        var root = Hud.HudButtonTemplates.ScreenButton(
            kit,
            "Army",
            BattleIcons.Army,
            BattleTexts.ArmyButton,
            screen,
            Hud.HudParts.TopRight,
            0
        );
        // The nulls are waived: a button built without its view or inner button throws here.
        var rect = root.GetComponent<Game.Hud.Buttons.HudScreenButtonView>()!
            .Button!.SceneObject.GetRect();
        rect.AnchoredPosition = new Vector2(-Hud.HudParts.Margin, -Hud.HudParts.TopRow);
        return root;
    }
}
