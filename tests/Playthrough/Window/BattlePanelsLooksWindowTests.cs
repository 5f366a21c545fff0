/*
 * Looks at the army screen first, then opens the battle panels one after another over a
 * BattleModel built here and put straight into BattleDataProvider, which the test does instead of
 * playing a battle. WolvesBattle builds the model, Panel opens, checks and closes one panel, and
 * Wound and the Result change the model between panels. The steps share that one model, so their
 * order matters: a panel moved up or down would be drawn over other numbers. The whole sequence
 * runs once for each window size.
 */
using Brindor.Battle.Model;
using Brindor.Battle.Shipped;
using Brindor.Design.Shipped.Stages;
using Brindor.Game.Battle.Army;
using Brindor.Game.Battle.Panels;
using Brindor.Game.UI.Screens;
using Brindor.Playthrough.Driver;
using Brindor.Playthrough.Support;
using Brindor.ZoneSimulation.State;

namespace Brindor.Playthrough.Window;

/// <summary>
/// Every panel of a battle drawn in a window at the smallest size and at full HD, filled from the wolves' battle:
/// the new player's squads placed, some of them hurt, against both waves of the woods.
/// </summary>
[Collection(ProcessStatics.Name)]
public sealed class BattlePanelsLooksWindowTests
{
    private const string Title = "Brindor battle panels";

    [SkippableTheory]
    [InlineData(1024, 576)]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void The_battle_panels_and_the_army_show_their_texts_and_icons_inside_their_boxes(
        int width,
        int height
    ) =>
        LooksWindow.Run(
            width,
            height,
            Title,
            looks =>
            {
                var screens = looks.Loop.Read(g => g.Game.Screens);
                looks.Open(screens.TypeOf(ArmyScreens.Army)!);
                looks.Look<ArmyScreenView>("army");
                looks.Close(screens.TypeOf(ArmyScreens.Army)!);
                looks.Gone<ArmyScreenView>("the army to close");

                // The wolves' encounter is the woods' own.
                looks.Visit(ShippedIds.Woods);
                // Without a second argument the player fields the first troop type only. The model
                // is in place before the first battle panel opens.
                looks.Do(game => game.Game.Main.BattleDataProvider.model = WolvesBattle(game));
                // A battle hides the island's HUD.
                looks.Do(game => HideIslandHud(game, screens));
                Panel<BattleSetupPanelPresenter>(
                    looks,
                    screens.BattleSetupPanelUi!,
                    "battle-setup"
                );
                Panel<BattleThreatPanelPresenter>(
                    looks,
                    screens.BattleThreatPanelUi!,
                    "battle-threat"
                );
                // The whole army against the same wolves rates the fight easier than the swordsmen alone.
                looks.Do(game =>
                    game.Game.Main.BattleDataProvider.model = WolvesBattle(game, WholeArmy)
                );
                Panel<BattleThreatPanelPresenter>(
                    looks,
                    screens.BattleThreatPanelUi!,
                    "battle-threat-whole-army"
                );
                // Builds the battle anew with the first troop type alone. Its squads are unhurt,
                // which the healing panel needs for its first look below.
                looks.Do(game => game.Game.Main.BattleDataProvider.model = WolvesBattle(game));
                Panel<BattleUiPanelPresenter>(looks, screens.BattlePanelUi!, "battle-hud");
                Panel<AbilityPresenter>(looks, screens.BattleAbilitiesPanelUi!, "battle-abilities");
                Panel<BattlePausePanelPresenter>(
                    looks,
                    screens.BattlePausePanelUi!,
                    "battle-pause"
                );
                // Between waves with nobody hurt, the panel says so instead of asking for a price.
                Panel<BattleHealingPanelPresenter>(
                    looks,
                    screens.BattleHealingPanelUi!,
                    "battle-healing-none"
                );
                // Changes the current model in place, so the healing, prepare and result panels
                // after this are drawn with the hurt squads. It has to stay behind the look at
                // healing with nobody hurt.
                looks.Do(game => Wound(game.Game.Main.BattleDataProvider.model));
                Panel<BattleHealingPanelPresenter>(
                    looks,
                    screens.BattleHealingPanelUi!,
                    "battle-healing"
                );
                Panel<BattlePreparePanelPresenter>(
                    looks,
                    screens.BattlePrepareForWavePanelUi!,
                    "battle-prepare"
                );
                // Set only now, since the panels before it belong to a battle still under way,
                // where Result is Started.
                looks.Do(game => game.Game.Main.BattleDataProvider.model.Result = BattleState.Won);
                // The wolves' spoils, as the battle's own record brings them, so that the continue button is
                // checked against their amounts.
                Panel<BattleResultPanelPresenter>(
                    looks,
                    screens.BattleResultPanelUi!,
                    "battle-result",
                    (game, panel) =>
                        panel.ItemRewardSlotGroupView!.UpdateView(
                            game.Game.Main.ZoneInfoService.GameDesign!.BattleEncounters.Get(
                                ShippedIds.Encounter
                            ).CollectableLootConfig
                        )
                );
            }
        );

    // With fill, the panel is given its content once shown, before it is looked at.
    private static void Panel<T>(
        ScreenLooks looks,
        UiViewType type,
        string name,
        Action<WindowGame, T>? fill = null
    )
        where T : Engine.Scenes.Component
    {
        // Opens, looks, closes, and waits until the panel is gone. The last wait matters because
        // panels are found by their type: the threat and healing panels are each opened twice, and
        // a second search could otherwise meet the first one still closing.
        looks.Do(game => game.Game.Main.UiServiceWrapper.OpenUi(type));
        if (fill is not null)
        {
            // Opening need not show the panel at once, so the fill waits until a search by type
            // finds it; the null-forgiving search on the next line depends on this.
            looks.Loop.WaitUntil(_ => Finding.Shown<T>() is not null, name);
            looks.Do(game => fill(game, Finding.Shown<T>()!));
        }
        looks.Look<T>(name);
        looks.Do(game => game.Game.Main.UiServiceWrapper.CloseUi(type));
        looks.Gone<T>(name + " to close");
    }

    /// <summary>
    /// Handed to Take as the number of troop types; Take stops at the end of the storage, so the
    /// largest int means all of them.
    /// </summary>
    private const int WholeArmy = int.MaxValue;

    // The wolves' waves as the battle brings them in, and the first of the new player's troops placed in front.
    private static BattleModel WolvesBattle(WindowGame game, int troopTypes = 1)
    {
        var config = game.Game.Main.ZoneInfoService.GameDesign!.BattleEncounters.Get(
            ShippedIds.Encounter
        );
        // The lists are made at once with ToList, so each enemy squad is built a single time. The
        // first wave's squads then sit both in Waves and in Units as the same objects, and a
        // change to one shows in both places.
        var waves = config
            .Waves.Select(wave =>
                wave.Enemies.Select(squad => new BattleUnitVO(
                        BattleContent.Unit(squad.SquadType).Definition(),
                        0,
                        squad.InitialUnitAmount,
                        -1,
                        isEnemy: true
                    )
                    {
                        X = squad.StartPositionX,
                        Y = squad.StartPositionY,
                    })
                    .ToList()
            )
            .ToList();
        var troops = game.Game.Main.ZoneInfoService.Player!.Storage.GetContent(
            ZoneSimulation.Catalogue.ZoneTypeNames.Key.TroopStorage
        );
        // Takes the first troopTypes entries in storage order, each with its stored amount as the
        // squad's size. The squads stand in one column at X -6, three apart: indexes 0, 1 and 2
        // come to Y -4, -1 and 2.
        var own = troops
            .Take(troopTypes)
            .Select(
                (troop, i) =>
                    new BattleUnitVO(
                        BattleContent.Unit(troop.ZoneType).Definition(),
                        0,
                        troop.Value,
                        i,
                        false
                    )
                    {
                        X = -6,
                        Y = -4 + 3 * i,
                    }
            )
            .ToList();
        // Only the first wave joins the player's squads in Units; later ones stay in Waves. The
        // encounter must have at least one wave, or waves[0] throws.
        return new BattleModel
        {
            Battlefield = BattleContent.Battlefields[config.BattleFieldId],
            Waves = waves,
            Units = [.. own, .. waves[0]],
            MaxDeploymentPoints = config.MaxDeploymentPoints,
            Result = BattleState.Started,
        };
    }

    private static void HideIslandHud(WindowGame game, Game.UI.Catalogue.UiDefinitions screens)
    {
        UiViewType?[] parts =
        [
            screens.MainHudProfileUi,
            screens.MainHudEnergyUi,
            screens.MainHudHardCurrencyUi,
            screens.TypeOf(Game.Hud.HudScreens.SoftCurrency),
            screens.MainHudSettingsUi,
            screens.MainHudMapUi,
            screens.MainHudQuestsUi,
            screens.MainHudStorageUi,
            screens.MainHudFriendshipUi,
            screens.TypeOf(ArmyScreens.HudButton),
            screens.DynamiteScreenUi,
        ];
        // OfType passes over null entries, so a HUD part with no view type defined is skipped and
        // not handed to CloseUi.
        foreach (var part in parts.OfType<UiViewType>())
            game.Game.Main.UiServiceWrapper.CloseUi(part);
    }

    private static void Wound(BattleModel model)
    {
        // Half of the initial size, not of the current one, in whole numbers: 5 leaves 2, and a
        // squad of 1 drops to 0.
        foreach (var squad in model.Units.Where(unit => !unit.Enemy))
            squad.SquadSize = squad.InitialSquadSize / 2;
        // Empties the wave on the field, as between waves. Later waves are not in Units and keep
        // their full size.
        foreach (var squad in model.Units.Where(unit => unit.Enemy))
            squad.SquadSize = 0;
    }
}
