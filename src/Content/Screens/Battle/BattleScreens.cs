using System.Numerics;
using Brindor.Content.Theme;
using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Game.Battle.Army;
using Brindor.Game.Battle.Encounters;
using Brindor.Game.Progression.RewardScreen;
using Brindor.Game.UI.Catalogue;
using Brindor.Modules.StateCharts.Factory;
using static Brindor.Content.Screens.AppShell.ShellParts;

namespace Brindor.Content.Screens.Battle;

/// <summary>The encounter dialog, which shows who stands in the way and offers the battle, and the army's HUD button; the army screen is declared.</summary>
public sealed class BattleScreens : ScreenTemplateGroup
{
    /// <inheritdoc/>
    public override void Register(TemplateInjector inject, ScreenTemplateKit kit)
    {
        ArgumentNullException.ThrowIfNull(kit);
        Register(kit.Screens, inject, kit.Kit);
    }

    /// <summary>The dimming behind the battle's dialogs.</summary>
    internal static readonly System.Drawing.Color Dim = System.Drawing.Color.FromArgb(
        0x99,
        0x2A,
        0x18,
        0x08
    );
    private static readonly Vector2 PanelSize = new(1000, 860);
    private static readonly Vector2 ButtonSize = new(320, Theme.Theme.ButtonHeight);
    private static readonly Vector2 LineSize = new(820, 60);
    private const int SmallSlots = 4;
    private const int BigSlots = 6;
    private const float BigSlotScale = 0.75f;
    private const int BossSlots = 2;
    private const float OrdinaryX = -130;
    private const float BossesX = 300;

    private static readonly Vector2 LootRowSize = new(820, 190);

    // The loot cards at a little over half the reward screen's size, so a row of five fits the dialog.
    private const float LootCardScale = 0.6f;
    private const int LootCards = 5;

    // From the top of the body down: the intro line, the army under it, the waves line under that, then the
    // spoils with their cards.
    private const float IntroHeight = 270;
    private const float ArmyHeight = 140;
    private const float WavesHeight = 25;
    private const float SpoilsHeight = -40;
    private const float LootHeight = -160;

    public static void Register(UiDefinitions screens, TemplateInjector inject, UiKit kit)
    {
        ArgumentNullException.ThrowIfNull(screens);
        ArgumentNullException.ThrowIfNull(inject);
        ScreenTemplate.Register(
            inject,
            screens,
            (Game.Battle.Encounters.EncounterScreens.Overview, () => Dialog(kit, screens)),
            (
                ArmyScreens.HudButton,
                () => ArmyTemplate.HudButton(kit, screens.TypeOf(ArmyScreens.Army))
            )
        );
        BattlePanelScreens.Register(screens, inject, kit);
    }

    private static SceneObject Dialog(UiKit kit, UiDefinitions screens)
    {
        var view = ScreenRoot<EncounterOverviewDialogView>("EncounterOverviewDialog");
        var root = view.SceneObject;
        var body = TitledPanel(kit, root, PanelSize, BattleTexts.Title, Dim);

        var intro = Text(body, "Intro", BattleTexts.Intro, LineSize);
        intro.SceneObject.GetRect().AnchoredPosition = new Vector2(0, IntroHeight);

        // Ordinary squads in a row of few large slots or many small ones, the bosses beside them.
        view.EnemySmallGroup = BattleParts.SlotRow(
            kit,
            body,
            "Enemies",
            SmallSlots,
            OrdinaryX,
            ArmyHeight
        );
        view.EnemyBigGroup = BattleParts.SlotRow(
            kit,
            body,
            "ManyEnemies",
            BigSlots,
            OrdinaryX,
            ArmyHeight,
            BigSlotScale
        );
        view.EnemyBossesGroup = BattleParts.SlotRow(
            kit,
            body,
            "Bosses",
            BossSlots,
            BossesX,
            ArmyHeight
        );

        view.WavesText = Plain(body, "Waves", LineSize, Theme.Theme.BodyFace);
        view.WavesContainer = view.WavesText.SceneObject;
        view.WavesContainer.GetRect().AnchoredPosition = new Vector2(0, WavesHeight);

        var spoils = Text(body, "Spoils", BattleTexts.Spoils, LineSize);
        spoils.SceneObject.GetRect().AnchoredPosition = new Vector2(0, SpoilsHeight);
        view.ItemRewardSlotGroupView = Loot(kit, screens, body);

        view.StartBattleButton = Button(
            kit,
            body,
            "Fight",
            BattleTexts.Fight,
            ButtonStyle.Green,
            ButtonSize
        );
        OnBottom(view.StartBattleButton, ButtonSize.X / 2 + Theme.Theme.Spacing);
        view.CloseButton = Button(
            kit,
            body,
            "NotNow",
            BattleTexts.NotNow,
            ButtonStyle.Gold,
            ButtonSize
        );
        OnBottom(view.CloseButton, -ButtonSize.X / 2 - Theme.Theme.Spacing);
        return root;
    }

    // The row of loot cards, their template kept hidden beside it.
    private static ItemRewardSlotGroupView Loot(UiKit kit, UiDefinitions screens, SceneObject body)
    {
        var area = UiObjects.CreateRect("Loot", body, LootRowSize);
        area.AnchoredPosition = new Vector2(0, LootHeight);
        area.SceneObject.AddComponent<CanvasGroup>();
        var view = area.SceneObject.AddComponent<ItemRewardSlotGroupView>();
        view.MaxItemsOnScreen = LootCards;
        var row = Hud.RewardTemplates.CardRow(area.SceneObject, Vector2.Zero, Theme.Theme.Spacing);
        row.Stretch();
        view.RewardParent = row;
        var templates = UiObjects.CreateRect("Templates", area.SceneObject, Vector2.Zero);
        view.ItemRewardTemplate = Hud.RewardTemplates.Card<ItemRewardItemView>(
            kit,
            templates.SceneObject,
            screens,
            LootCardScale
        );
        templates.SceneObject.SetActive(false);
        return view;
    }

    // A label the view writes itself: it is built of several texts, so it is not translated as a whole.
    private static Label Plain(
        SceneObject body,
        string name,
        Vector2 size,
        Engine.Text.FontStyle face
    )
    {
        var text = Text(body, name, string.Empty, size, Theme.Theme.BodySize, face);
        var label = text.SceneObject.GetComponent<Label>()!;
        SceneObject.DestroyImmediate(text);
        return label;
    }
}
