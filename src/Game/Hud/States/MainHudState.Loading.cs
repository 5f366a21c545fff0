/*
 * Bridges the HUD chart to battles and screen loading. Battle outcomes and encounter restarts
 * leave as zone actions on the hub, the first published at once and the second deferred.
 * Preloading fans one chart activity out into a split per screen that has a template, and each
 * split completes from its own preload callback. The parent activity is not completed here, so an
 * override of the preload method has to do that after adding its own screens.
 */
using Brindor.Foundation.Build;
using Brindor.Game.UI.Screens;
using Brindor.Game.World.Loading;
using Brindor.StateCharts;
using Brindor.ZoneSimulation.Actions;

namespace Brindor.Game.Hud.States;

// The battle's outcome handed to the zone, and the screens loaded while the loading screen is up.
public abstract partial class MainHudState
{
    /// <summary>Reports the loaded battle's outcome; the zone judges the encounter inside the publish.</summary>
    public void EvaluateBattleResult()
    {
        // All three values are taken from the battle before the publish, so whatever the handlers
        // do to the battle cannot change the action they receive.
        var battle = BattleData;
        var result = battle.GetResult();
        var playerCasualties = battle.GetPlayerCasualties();
        var enemyCasualties = battle.GetEnemyCasualties();
        Hub.Publish(
            new ZoneBattleResultAction
            {
                BattleState = result,
                PlayerCasualties = playerCasualties,
                EnemyCasualties = enemyCasualties,
            }
        );
    }

    /// <summary>A battle is pending but none is loaded: start the stage's encounter again.</summary>
    public void RestartBattle()
    {
        // A missing stage and a stage without encounters both end in this exception, before
        // anything is published.
        var encounters =
            Info.Stage?.BattleEncounter
            ?? throw new InvalidOperationException("No stage is loaded to restart a battle on");
        // The encounter id is read now; only the delivery of the action waits.
        Hub.PublishDeferred(
            new ZoneBattleEncounterAction { Id = encounters.GetCurrentBattleEncounter() }
        );
    }

    /// <summary>Preloads the HUD's common screens; the subclass adds its own and completes the activity.</summary>
    public virtual void PreloadUiWithActivity(IStateChartDoActivity activity)
    {
        var v = Views;
        // Entries may be null or lack a template; the per-screen method filters them, so the list
        // needs no checks of its own.
        UiViewType?[] common =
        [
            v.FlyingResourcesFallbackTargetViewType,
            v.PlayerControlsViewType,
            v.GameWorldOverlayViewType,
            v.HighlightOverlayViewType,
            v.MainHudProfileViewType,
            v.MainHudEnergyViewType,
            v.MainHUDResourceDropsViewType,
            v.MainHudHardCurrencyViewType,
            v.MainHudSoftCurrencyViewType,
            v.MainHudMapViewType,
            v.MainHudFriendshipViewType,
            v.MainHudArmyViewType,
            v.MainHudStorageViewType,
            v.MainHudQuestsViewType,
            v.EnergyShopViewType,
            v.HardCurrencyShopViewType,
            v.DummyScreenViewType,
            v.ProfileScreenViewType,
            v.RenameScreenViewType,
            v.ArmyScreenViewType,
            v.SettingsScreenViewType,
            v.FriendshipOverviewScreenViewType,
            v.FriendshipDetailScreenViewType,
            v.WorldMapScreenViewType,
            v.StorageScreenViewType,
            v.DynamiteScreenViewType,
            v.QuestsScreenViewType,
            v.CollectionsScreenViewType,
            v.CollectionCompleteViewType,
            v.BuildingConstructionScreenViewType,
            v.ProductionScreenViewType,
            v.ConversionScreenViewType,
            v.TraderScreenViewType,
            v.SkillTreeScreenViewType,
            v.CropFarmingScreenViewType,
            v.MainHudSettingsViewType,
            v.DialogScreenViewType,
            v.SpeechBubbleViewType,
            v.LevelUpScreenViewType,
            v.CompleteStagePopup,
            v.RewardScreen,
            v.InfoPanelViewViewType,
            v.AnimalFeederFillViewType,
            v.BlockedPopup,
            v.OnExitWindow,
            v.EncounterScreenViewType,
            v.DialogAnchorsViewType,
            v.MainHudSurveyViewType,
        ];
        foreach (var view in common)
            PreloadUiViewWithActivity(view, activity);
        // Same build condition as showing the skip overlay, so builds that cannot open it do not
        // load it.
        if (BuildDefines.AreCheatsEnabled)
            PreloadUiViewWithActivity(v.SkipCinematicViewType, activity);
    }

    /// <summary>Preloads one screen under a split of the activity; a type without a screen is skipped.</summary>
    public void PreloadUiViewWithActivity(
        UiViewType? viewType,
        IStateChartDoActivity parentActivity
    )
    {
        ArgumentNullException.ThrowIfNull(parentActivity);
        // Leaving before the split matters: a split taken for a skipped type would have no
        // callback to complete it. Passing the check also proves the type non-null for the call
        // below.
        if (!HasScreen(viewType))
            return;
        var split = parentActivity.Split();
        Ui.PreloadUi(
            viewType!,
            () =>
            {
                // Progress goes out before the split completes, so it is reported before the chart
                // can react to the completion. Three types with one lacking a template give two
                // splits and two small steps.
                Hub.Publish(new LoadingProgressEvent(LoadingTaskSize.Small));
                split?.Complete();
            }
        );
    }
}
