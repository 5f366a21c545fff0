/*
 * Builds the panels of a battle as scene objects and registers a builder for each of them.
 * Register pairs the screen declarations with the private methods below; a builder makes a root
 * with its presenter, lays out the parts and stores them in the presenter's members, and reads no
 * battle state. Setup and Healing share CardStrip, which makes the bottom strip with the cards and
 * the leave button. Healing and Pause share Question for their retreat dialog. The small helpers
 * at the end place things from the ends of the strip.
 */
using System.Numerics;
using Brindor.Battle.Model;
using Brindor.Content.Icons;
using Brindor.Content.Theme;
using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Game.Battle.Panels;
using Brindor.Game.Tutorial.Restriction;
using Brindor.Game.UI.Catalogue;
using Brindor.Game.UI.Hud;
using Brindor.Game.UI.Restriction;
using Brindor.Game.UI.ShaderStates;
using Brindor.Modules.StateCharts.Factory;
using static Brindor.Content.Screens.AppShell.ShellParts;
using static Brindor.Content.Screens.Battle.BattlePanelParts;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Content.Screens.Battle;

/// <summary>The panels of a battle: set-up, healing, threat, the fight's HUD and ability bar, pause, the next wave and the result.</summary>
internal static class BattlePanelScreens
{
    private static readonly Vector2 StripSize = new(1860, 330);
    private static readonly Vector2 ListSize = new(1180, 280);
    private static readonly Vector2 SideButton = new(250, Theme.Theme.ButtonHeight);
    private static readonly Vector2 LabelBox = new(250, 56);
    private static readonly Vector2 TopBox = new(640, 200);
    private static readonly Vector2 BannerSize = new(900, 160);
    private static readonly Vector2 ResultSize = new(1500, 1000);
    private static readonly Vector2 LootSize = new(900, 190);
    private static readonly Vector2 PauseSize = new(760, 460);
    private static readonly Vector2 PanelButton = new(320, Theme.Theme.ButtonHeight);
    /// <summary>
    /// The margin that the panels keep from the screen's border; the bottom strip uses half of it.
    /// </summary>
    private const float Edge = 24;
    private const int Abilities = 3;
    private const float AbilitySize = AbilityWidgetTemplate.Size;

    // Room between two abilities for a ready halo at the height of its pop, clear of the next slot.
    private const float AbilityGap = 48;

    /// <summary>
    /// The declarations are written with their namespace because they live in a class of the same
    /// name as this one. The builders are passed as functions and run later, so they hold on to the
    /// kit, and Result also to the screen definitions that its reward cards need. Prepare uses no
    /// kit art and is passed directly.
    /// </summary>
    public static void Register(UiDefinitions screens, TemplateInjector inject, UiKit kit)
    {
        ScreenTemplate.Register(
            inject,
            screens,
            (Game.Battle.Panels.BattlePanelScreens.Setup, () => Setup(kit)),
            (Game.Battle.Panels.BattlePanelScreens.Healing, () => Healing(kit)),
            (Game.Battle.Panels.BattlePanelScreens.Threat, () => Threat(kit)),
            (Game.Battle.Panels.BattlePanelScreens.Combat, () => CombatHud(kit)),
            (Game.Battle.Panels.BattlePanelScreens.Abilities, () => AbilityBar(kit)),
            (Game.Battle.Panels.BattlePanelScreens.Pause, () => Pause(kit)),
            (Game.Battle.Panels.BattlePanelScreens.PrepareForWave, Prepare),
            (Game.Battle.Panels.BattlePanelScreens.Result, () => Result(kit, screens))
        );
    }

    // A strip along the bottom: the cards on the left, time, points and the buttons on the right.
    private static SceneObject Setup(UiKit kit)
    {
        var (view, strip) = CardStrip<BattleSetupPanelPresenter>(
            kit,
            "BattleSetup",
            healing: false
        );
        // A white veil of about a quarter opacity (0x40 of 0xFF) over the whole strip, built
        // switched off and handed to the presenter. It takes no pointer hits, so while it shows,
        // the cards and buttons of the strip can still be reached.
        var helper = UiObjects.CreateRect("DragBackground", strip, Vector2.Zero);
        helper.Stretch();
        helper.SceneObject.AddComponent<Image>().Color = System.Drawing.Color.FromArgb(
            0x40,
            0xFF,
            0xFF,
            0xFF
        );
        helper.SceneObject.GetComponent<Image>()!.RaycastTarget = false;
        helper.SceneObject.SetActive(false);
        view.UnitCardViewBackgroundHelper = helper.SceneObject;

        // Built at (0, 0) because Right places the box afterwards. The strip's right part has two
        // columns: time, points and recall around x = -400, start and leave around x = -130. The
        // two text rows are 60 apart and 56 tall, so they leave 4 between them.
        var timer = Right(BoldAt(strip, "Time", LabelBox, Theme.Theme.BodySize, 0, 0), -400, 95);
        view.BattleTimerText = timer.SceneObject.AddComponent<TimeText>();
        view.BattleTimerText.LocaKey = BattleTexts.TimeLimit;
        // TimeText writes into the label it is given, so it needs this reference as well as the
        // key of the sentence around the time.
        view.BattleTimerText.TextComponent = timer;
        var points = Right(BoldAt(strip, "Points", LabelBox, Theme.Theme.BodySize, 0, 0), -400, 35);
        view.DeploymentPointsText = points;
        // The same star as on the cards: what the squads cost of the battle's points.
        var star = kit.Icon(points.SceneObject.Parent!, HudIcons.Star, 44);
        star.SceneObject.GetRect().AnchoredPosition = new Vector2(-80, 0);
        view.StartBattleButton = Side(
            kit,
            strip,
            "Start",
            BattleTexts.Start,
            ButtonStyle.Green,
            -130,
            70
        );
        Mark(view.StartBattleButton, Key.UIBattleStartButton);
        view.CallbackButton = Side(
            kit,
            strip,
            "Recall",
            BattleTexts.Recall,
            ButtonStyle.Gold,
            -400,
            -75
        );
        // The buttons and the cards grey out through the panel's own shared state materials.
        view.SceneObject.AddComponent<UiShaderStatesMaterialInstances>();
        view.StartBattleButtonShaderStates = Greyable(view.StartBattleButton);
        view.CallbackButtonShaderStates = Greyable(view.CallbackButton);
        return view.SceneObject;
    }

    /// <summary>
    /// Gives a button a state component that also reaches its child graphics, so that the caption
    /// and the frame change together. The result must be stored in the presenter, which has no
    /// other handle on it here.
    /// </summary>
    private static UiShaderStates Greyable(Button button)
    {
        var states = button.SceneObject.AddComponent<UiShaderStates>();
        states.IncludeGraphicsInChildren = true;
        return states;
    }

    private static SceneObject Healing(UiKit kit)
    {
        var (view, strip) = CardStrip<BattleHealingPanelPresenter>(
            kit,
            "BattleHealing",
            healing: true
        );
        // The hint is 520 wide and centred at -270, so it covers both columns that Setup fills
        // with time, points and the start button. It stands at y = 70, above the two buttons at
        // -75.
        var hint = Text(
            strip,
            "Hint",
            BattleTexts.HealHint,
            new Vector2(520, 110),
            Theme.Theme.BodySize * 0.8f
        );
        Right(hint.SceneObject.GetComponent<Label>()!, -270, 70);
        view.Hint = hint;
        // Both keys are handed over so that the presenter can change the sentence when nobody is
        // wounded; the text starts with the first one.
        view.WoundedHintKey = BattleTexts.HealHint;
        view.NoneWoundedHintKey = BattleTexts.NoneWounded;
        // The presenter's start button is the one for the next wave here, and stands where Setup
        // has its recall button.
        view.StartBattleButton = Side(
            kit,
            strip,
            "NextWave",
            BattleTexts.NextWave,
            ButtonStyle.Green,
            -400,
            -75
        );
        Mark(view.StartBattleButton, Key.UIBattleNextWaveButton);
        view.SceneObject.AddComponent<UiShaderStatesMaterialInstances>();
        view.StartBattleButtonShaderStates = Greyable(view.StartBattleButton);

        // Parented to the screen's root and not to the strip, so that the dimmed question covers
        // the whole screen.
        var popup = UiObjects.CreateRect("ExitPopup", view.SceneObject, Vector2.Zero);
        popup.Stretch();
        (view.ConfirmExitBattleButton, view.CancelExitBattleButton) = Question(
            kit,
            popup.SceneObject,
            BattleTexts.LeaveTitle,
            BattleTexts.LeaveQuestion,
            BattleTexts.Stay
        );
        view.ExitBattlePopup = popup.SceneObject;
        // Shut until the exit button asks: a panel coming in shows no question before it is laid out.
        popup.SceneObject.SetActive(false);
        return view.SceneObject;
    }

    // Top centre: both sides' power under whose it is, with the threat between them, and the wave line under it.
    private static SceneObject Threat(UiKit kit)
    {
        var view = ScreenRoot<BattleThreatPanelPresenter>("BattleThreat");
        var box = UiObjects.CreateRect("Threat", view.SceneObject, TopBox);
        box.AnchorMin = box.AnchorMax = box.Pivot = new Vector2(0.5f, 1);
        box.AnchoredPosition = new Vector2(0, -Edge);
        kit.Sliced(box.SceneObject, ThemeImages.Card);
        // Yours is on the left and theirs on the right, at the same distance from the centre.
        // Names, bars and numbers all take their x from SideX, so a side moves as one.
        Side(box.SceneObject, "YoursName", BattleTexts.YourArmy, -SideX);
        Side(box.SceneObject, "TheirsName", BattleTexts.EnemyArmy, SideX);
        view.PlayerPowerBar = Bar(kit, box.SceneObject, "Yours", -SideX, PowerY);
        view.EnemyPowerBar = Bar(kit, box.SceneObject, "Theirs", SideX, PowerY);
        // Placed at the very spot of the bar and created after it, so the number is drawn on top
        // of the bar.
        view.PlayerPowerText = BoldAt(
            box.SceneObject,
            "YourPower",
            new Vector2(200, 50),
            Theme.Theme.BodySize,
            -SideX,
            PowerY
        );
        view.EnemyPowerText = BoldAt(
            box.SceneObject,
            "TheirPower",
            new Vector2(200, 50),
            Theme.Theme.BodySize,
            SideX,
            PowerY
        );
        // Only a starting picture. The table below holds the icon for every value of BattleThreat,
        // which means that a new value also needs an icon that BattleIcons.Threat names and the
        // kit holds.
        view.ThreatIcon = kit.Icon(box.SceneObject, BattleIcons.Threat(BattleThreat.Easy), 90);
        view.ThreatIcon.SceneObject.GetRect().AnchoredPosition = new Vector2(0, PowerY + 10);
        view.ThreatIcons = new BattleThreatIconConfiguration
        {
            Mappings =
            [
                .. Enum.GetValues<BattleThreat>()
                    .Select(threat => new ThreatToIconMapping(
                        threat,
                        kit.Icons[BattleIcons.Threat(threat)]
                    )),
            ],
        };
        view.WaveText = BoldAt(
            box.SceneObject,
            "Wave",
            new Vector2(560, 50),
            Theme.Theme.BodySize,
            0,
            -60
        );
        // The box around the label, so hiding the container takes the whole wave line away.
        view.WaveContainer = view.WaveText.SceneObject.Parent;
        return view.SceneObject;
    }

    // The threat panel's rows, from the box's centre: whose side, then its power.
    private const float SideX = 170;
    private const float PowerY = 15;
    /// <summary>
    /// The name is 48 tall and reaches down to 62 - 24 = 38; the 40 tall bar below it ends at 15 +
    /// 20 = 35, so 3 stay free between them.
    /// </summary>
    private const float SideNameY = 62;

    /// <summary>
    /// Sets a side's heading; not to be confused with the overload further down, which makes a
    /// button on the strip. The compiler tells them apart by their parameters.
    /// </summary>
    private static void Side(SceneObject box, string name, string key, float x) =>
        Text(box, name, key, new Vector2(260, 48)).SceneObject.GetRect().AnchoredPosition =
            new Vector2(x, SideNameY);

    // The clock and the pause button top right; the wave banner across the middle.
    private static SceneObject CombatHud(UiKit kit)
    {
        var view = ScreenRoot<BattleUiPanelPresenter>("BattleHud");
        var clock = UiObjects.CreateRect("Clock", view.SceneObject, new Vector2(220, 90));
        clock.AnchorMin = clock.AnchorMax = clock.Pivot = Vector2.One;
        // Measured from the top right corner: one margin, the width of the pause button and
        // another margin, so the clock ends to the left of the button. A change of the button's
        // size moves the clock along.
        clock.AnchoredPosition = new Vector2(-Edge - Screens.Hud.HudParts.ButtonSize - Edge, -Edge);
        kit.Sliced(clock.SceneObject, ThemeImages.Card);
        var time = Bold(clock.SceneObject, "Time", Theme.Theme.TitleSize * 0.8f);
        view.BattleTimerText = time.SceneObject.AddComponent<TimeText>();
        view.BattleTimerText.TextComponent = time;
        view.PauseButton = Screens.Hud.HudParts.IconButton(
            kit,
            view.SceneObject,
            "Pause",
            BattleIcons.Pause,
            null
        );
        Screens.Hud.HudParts.Corner(
            view.PauseButton.SceneObject.GetRect(),
            Vector2.One,
            new Vector2(-Edge, -Edge)
        );
        var banner = UiObjects.CreateRect("WaveBanner", view.SceneObject, BannerSize);
        kit.Sliced(banner.SceneObject, ThemeImages.Panel);
        // The presenter takes a list of wave labels; this panel and Prepare both supply just one.
        view.WaveTexts = [Bold(banner.SceneObject, "Text", Theme.Theme.TitleSize)];
        view.WaveBanner = banner.SceneObject;
        return view.SceneObject;
    }

    // The abilities in a row at the bottom centre.
    private static SceneObject AbilityBar(UiKit kit)
    {
        var view = ScreenRoot<AbilityPresenter>("BattleAbilities");
        var row = UiObjects.CreateRect(
            "Abilities",
            view.SceneObject,
            new Vector2(Abilities * (AbilitySize + AbilityGap), AbilitySize)
        );
        row.AnchorMin = row.AnchorMax = row.Pivot = new Vector2(0.5f, 0);
        row.AnchoredPosition = new Vector2(0, Edge);
        for (var i = 0; i < Abilities; i++)
        {
            var widget = AbilityWidgetTemplate.Build(kit, row.SceneObject, "Ability" + i);
            // The slots are spread evenly around the row's centre: with three of them the factors
            // are -1, 0 and 1, times the size plus the gap. The 2f matters for an even count: four
            // slots give -1.5, -0.5, 0.5 and 1.5, where whole number division would push the row
            // off centre.
            widget.SceneObject.GetRect().AnchoredPosition = new Vector2(
                (i - (Abilities - 1) / 2f) * (AbilitySize + AbilityGap),
                0
            );
            // Added from left to right, so the index in the list matches the place on the screen.
            view.AbilityWidgets.Add(widget);
        }
        return view.SceneObject;
    }

    private static SceneObject Pause(UiKit kit)
    {
        // Unlike in Healing, the question fills the screen's own root, so it shows whenever the
        // panel does and has no popup to open first.
        var view = ScreenRoot<BattlePausePanelPresenter>("BattlePause");
        (view.RetreatButton, view.ResumeButton) = Question(
            kit,
            view.SceneObject,
            BattleTexts.PausedTitle,
            BattleTexts.PausedText,
            BattleTexts.Resume
        );
        // The fight halts here when the window loses the focus, also while the tutorial holds the input.
        view.RetreatButton.SceneObject.Tag(InputRestrictionService.NotInputRestrictedTag);
        view.ResumeButton.SceneObject.Tag(InputRestrictionService.NotInputRestrictedTag);
        return view.SceneObject;
    }

    // The tutorial points at the button registered under this key.
    private static void Mark(Button? button, Key key) =>
        button!.SceneObject.AddComponent<UiStaticReferenceComponent>().ZoneType = key;

    // A dimmed question whose gold button retreats and whose green one goes on with the fight.
    private static (Button Retreat, Button GoOn) Question(
        UiKit kit,
        SceneObject root,
        string titleKey,
        string textKey,
        string goOnKey
    )
    {
        // Content goes into the returned body, not into the root. Callers must keep the order of
        // the returned pair, since both buttons have the same type: retreat comes first, going on
        // second.
        var body = TitledPanel(kit, root, PauseSize, titleKey, BattleScreens.Dim);
        Text(body, "Question", textKey, new Vector2(640, 140));
        var retreat = Button(
            kit,
            body,
            "Retreat",
            BattleTexts.Retreat,
            ButtonStyle.Gold,
            PanelButton
        );
        // Each button is moved by half its width plus one spacing, so their inner edges are two
        // spacings apart and the pair stays centred.
        OnBottom(retreat, -PanelButton.X / 2 - Theme.Theme.Spacing);
        var goOn = Button(kit, body, "GoOn", goOnKey, ButtonStyle.Green, PanelButton);
        OnBottom(goOn, PanelButton.X / 2 + Theme.Theme.Spacing);
        return (retreat, goOn);
    }

    private static SceneObject Prepare()
    {
        var view = ScreenRoot<BattlePreparePanelPresenter>("BattlePrepare");
        var banner = UiObjects.CreateRect("Banner", view.SceneObject, BannerSize);
        // A plain dark fill at 80 percent opacity (0xCC of 0xFF) in place of the kit's art, which
        // is why the text is set to a light colour below.
        banner.SceneObject.AddComponent<Image>().Color = System.Drawing.Color.FromArgb(
            0xCC,
            0x2A,
            0x18,
            0x08
        );
        var text = Bold(banner.SceneObject, "Text", Theme.Theme.TitleSize);
        text.Color = Theme.Theme.Cream;
        view.WaveTexts = [text];
        return view.SceneObject;
    }

    // The header, then both armies side by side, each with the share still standing above its squads.
    private static SceneObject Result(UiKit kit, UiDefinitions screens)
    {
        var view = ScreenRoot<BattleResultPanelPresenter>("BattleResult");
        var body = TitledPanel(kit, view.SceneObject, ResultSize, string.Empty, BattleScreens.Dim);
        // The panel's own title is reused for the outcome, so it is looked up by its object's
        // name, inactive objects included. First throws if TitledPanel stops making a label called
        // "Title", and the screen then can't be built.
        var title = body.Parent!.GetComponentsInChildren<Label>(true)
            .First(label => label.SceneObject.Name == "Title");
        // Without its localisation component the label keeps the text that the presenter writes.
        // It is removed at once, so it gets no chance to put its own text back later.
        SceneObject.DestroyImmediate(
            title.SceneObject.GetComponent<Game.Localization.Components.LocalizedPlainText>()
        );
        view.DefeatLabel = title;
        view.VictoryAnimation = kit.Icon(body, BattleIcons.Victory, 110).SceneObject;
        // Both pictures take the same place beside the title, so showing one means hiding the
        // other. That choice is the presenter's; neither is switched off here.
        view.VictoryAnimation.GetRect().AnchoredPosition = new Vector2(-560, 410);
        view.DefeatAnimation = kit.Icon(body, BattleIcons.Defeat, 110).SceneObject;
        view.DefeatAnimation.GetRect().AnchoredPosition = new Vector2(-560, 410);
        var yours = Text(body, "Yours", BattleTexts.YourArmy, new Vector2(600, 56));
        yours.SceneObject.GetRect().AnchoredPosition = new Vector2(-340, 330);
        var theirs = Text(body, "Theirs", BattleTexts.EnemyArmy, new Vector2(600, 56));
        theirs.SceneObject.GetRect().AnchoredPosition = new Vector2(340, 330);
        // The columns are read from the top: heading at 330, bar at 270, squads around 100. The
        // bar ends at 250 and the squads begin at 100 + 146 = 246.
        view.YourArmySlider = Bar(kit, body, "YourShare", -340, 270);
        view.EnemyArmySlider = Bar(kit, body, "TheirShare", 340, 270);
        view.YourUnitsContainer = Squads(body, "YourSquads", -340);
        view.EnemyUnitsContainer = Squads(body, "TheirSquads", 340);
        view.ItemRewardSlotGroupView = Loot(kit, body, screens);
        // The spoils' heading goes with their cards, which show only after a victory.
        var spoils = Text(
            view.ItemRewardSlotGroupView.SceneObject,
            "Spoils",
            BattleTexts.Won,
            new Vector2(900, 50)
        );
        // The loot area is 190 tall, so its top is 95 above its centre; a heading 50 tall at 120
        // starts exactly there and stands outside the area, over the cards.
        spoils.SceneObject.GetRect().AnchoredPosition = new Vector2(0, 120);
        view.SquadSlotViewTemplate = BattleParts.SquadSlot(kit, view.SceneObject);
        // Here the slot itself is switched off, not a parent of it, so a copy has to be switched
        // on before it can show.
        view.SquadSlotViewTemplate.SceneObject.SetActive(false);
        view.ConfirmButton = Button(
            kit,
            body,
            "Continue",
            BattleTexts.Continue,
            ButtonStyle.Green,
            PanelButton
        );
        OnBottom(view.ConfirmButton, 0);
        return view.SceneObject;
    }

    private static SceneObject Squads(SceneObject body, string name, float x)
    {
        // Two rows of slots with a gap: 2 * 140 + 12 = 292 high. Four slots take 4 * 120 + 3 * 12
        // = 516 of the 640 width and a fifth would need 648, so a row holds four and the area
        // eight.
        var rect = UiObjects.CreateRect(
            name,
            body,
            new Vector2(640, 2 * BattleParts.SlotSize.Y + BattleParts.SlotGap)
        );
        rect.AnchoredPosition = new Vector2(x, 100);
        var grid = rect.SceneObject.AddComponent<Engine.UI.Layout.GridLayoutGroup>();
        grid.CellSize = BattleParts.SlotSize;
        grid.Spacing = new Vector2(BattleParts.SlotGap);
        return rect.SceneObject;
    }

    private static Game.Progression.RewardScreen.ItemRewardSlotGroupView Loot(
        UiKit kit,
        SceneObject body,
        UiDefinitions screens
    )
    {
        // Just above the continue button, so that the button never covers the amounts.
        var area = UiObjects.CreateRect("Loot", body, LootSize);
        // The height adds up from the bottom: the button, one spacing, then half the area because
        // the offset goes to its centre. A taller LootSize therefore grows upwards.
        FromBottom(area, Theme.Theme.ButtonHeight + Theme.Theme.Spacing + LootSize.Y / 2);
        area.SceneObject.AddComponent<CanvasGroup>();
        var view =
            area.SceneObject.AddComponent<Game.Progression.RewardScreen.ItemRewardSlotGroupView>();
        view.MaxItemsOnScreen = 5;
        var row = Screens.Hud.RewardTemplates.CardRow(
            area.SceneObject,
            Vector2.Zero,
            Theme.Theme.Spacing
        );
        row.Stretch();
        view.RewardParent = row;
        // The sample card lives under a parent that is switched off, beside the row and not in it,
        // so it is neither seen nor counted among the rewards.
        var templates = UiObjects.CreateRect("Templates", area.SceneObject, Vector2.Zero);
        view.ItemRewardTemplate =
            Screens.Hud.RewardTemplates.Card<Game.Progression.RewardScreen.ItemRewardItemView>(
                kit,
                templates.SceneObject,
                screens,
                0.6f
            );
        templates.SceneObject.SetActive(false);
        return view;
    }

    private static Game.UI.Progress.ProgressBarSizeDeltaView Bar(
        UiKit kit,
        SceneObject parent,
        string name,
        float x,
        float y
    )
    {
        // The position is the track's centre, and the bar itself is fitted into the track by the
        // kit. Threat and Result both use this, so a new size changes both.
        var track = UiObjects.CreateRect(name, parent, new Vector2(260, 40));
        track.AnchoredPosition = new Vector2(x, y);
        return kit.GoldBar(track, 5);
    }

    // The strip of a card panel: the cards on its left and the leave button in its bottom-right corner.
    private static (T View, SceneObject Strip) CardStrip<T>(UiKit kit, string name, bool healing)
        where T : BattleCardPanelPresenter, new()
    {
        // The type parameter lets Setup and Healing get their own presenter back, while the
        // constraint gives access to the members both inherit: the scroll view, the content, the
        // sample card and the leave button.
        var view = ScreenRoot<T>(name);
        var strip = BottomStrip(kit, view.SceneObject);
        var (scroll, content) = CardList(kit, strip, ListSize);
        // The scroll view sits on the viewport, so its parent, the well, is what has to move to
        // the left end.
        Left(scroll.SceneObject.Parent!.GetRect());
        view.ScrollRect = scroll;
        view.Content = content;
        // The sample card stands in the row that real cards go into. Switched off, it is not shown
        // and takes no room there.
        view.UnitCardViewInstance = Card(kit, content, healing);
        view.UnitCardViewInstance.SceneObject.SetActive(false);
        view.ExitBattleButton = Side(
            kit,
            strip,
            "Leave",
            BattleTexts.Leave,
            ButtonStyle.Gold,
            -130,
            -75
        );
        return (view, strip);
    }

    /// <summary>
    /// Places the outer panel at the bottom centre but returns its inner body, so the positions
    /// used for cards and buttons count from the body's edges.
    /// </summary>
    private static SceneObject BottomStrip(UiKit kit, SceneObject root)
    {
        var panel = kit.Panel(root, StripSize, "Strip");
        panel.Rect.AnchorMin = panel.Rect.AnchorMax = panel.Rect.Pivot = new Vector2(0.5f, 0);
        panel.Rect.AnchoredPosition = new Vector2(0, Edge / 2);
        return panel.Body.SceneObject;
    }

    /// <summary>
    /// Anchor and pivot are both the middle of the left edge, so a zero offset makes the rectangle
    /// touch that end, whatever its width.
    /// </summary>
    private static void Left(RectTransform rect)
    {
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = new Vector2(0, 0.5f);
        rect.AnchoredPosition = Vector2.Zero;
    }

    // A button of the strip's right end, its centre (x, y) from the middle of that end.
    private static Button Side(
        UiKit kit,
        SceneObject strip,
        string name,
        string key,
        ButtonStyle style,
        float x,
        float y
    )
    {
        var button = Button(kit, strip, name, key, style, SideButton);
        Place(button.SceneObject.GetRect(), x, y);
        return button;
    }

    // A label whose box stands at the strip's right end, its centre (x, y) from the middle of that end.
    private static Label Right(Label label, float x, float y)
    {
        var box = label.SceneObject.GetRect();
        // A label from BoldAt is called "Text" and fills a box, so the box has to move; another
        // label, such as the "Hint" of Healing, is its own box. An unboxed label named "Text"
        // would move its parent by mistake.
        Place(box.SceneObject.Name == "Text" ? box.SceneObject.Parent!.GetRect() : box, x, y);
        return label;
    }

    /// <summary>
    /// Only the anchors change and the pivot stays in the centre, so x and y give the middle of the
    /// rectangle. A button 250 wide at x = -130 covers -255 to -5, just inside the right end.
    /// </summary>
    private static void Place(RectTransform rect, float x, float y)
    {
        rect.AnchorMin = rect.AnchorMax = new Vector2(1, 0.5f);
        rect.AnchoredPosition = new Vector2(x, y);
    }
}
