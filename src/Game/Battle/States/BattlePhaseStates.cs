using System.Collections;
using Brindor.Battle.Flow;
using Brindor.Battle.Messages;
using Brindor.Battle.Model;
using Brindor.Core.Routines;
using Brindor.Engine.Rendering;
using Brindor.Engine.Timing;
using Brindor.Foundation.Messaging.GameHub;
using Brindor.Game.Audio;
using Brindor.Game.Battle.Grid;
using Brindor.Game.Battle.Placement;
using Brindor.Game.Battle.Presentation;
using Brindor.Game.Battle.Scenes;
using Brindor.Game.Scenery.Shaders;
using Brindor.Game.Tutorial.Restriction;
using Brindor.Game.UI.Catalogue;
using Brindor.Game.UI.Service;
using Brindor.Modules.DateTimeProvider;
using Brindor.Modules.StateCharts.Factory;
using Brindor.Modules.StateCharts.GameStates;
using Brindor.ZoneSimulation.State;

namespace Brindor.Game.Battle.States;

/// <summary>
/// The placing of squads, before the fight and between waves: the cells under the squads, the grid and the
/// dragging are switched on while it lasts. One object serves the set-up, the ability pick and the healing.
/// </summary>
public sealed class BattleSetupState : AStateChartState
{
    [field: Inject]
    private IBattleService BattleService { get; } = null!;

    protected override void OnEntry() => Switch(true);

    protected override void OnExit()
    {
        Switch(false);
        BattleService.SelectUnit(null);
    }

    private static void Switch(bool enabled)
    {
        if (BattleSceneLookup.Find<UnitHighlightPresenter>() is { } highlight)
            highlight.Enabled = enabled;
        if (BattleSceneLookup.Find<BattleGridPresenter>() is { } grid)
            grid.Enabled = enabled;
        if (BattleSceneLookup.Find<BattleMoveInteractionController>() is { } placement)
            placement.Enabled = enabled;
    }
}

/// <summary>
/// Starts the fight a frame after the chart enters it, once every squad's view stands where it will start: the
/// fight is filled from the views, and a squad placed a moment ago may still be loading its figures.
/// </summary>
public sealed class BattleInitCombatState : AActivityStateChartState
{
    [field: Inject]
    private ICoroutineService CoroutineService { get; } = null!;

    [field: Inject]
    private IBattleDataProvider BattleDataProvider { get; } = null!;

    protected override void OnDoActivity() => CoroutineService.StartCoroutine(StartCombat());

    // A view whose figures fail to load, which is logged, must not hold the fight for ever.
    private const float MostSecondsForViews = 30;

    private IEnumerator StartCombat()
    {
        var since = EngineTime.RealtimeSinceStartup;
        do yield return null;
        while (
            !EverySquadIsShown() && EngineTime.RealtimeSinceStartup - since < MostSecondsForViews
        );
        BattleSceneLookup.Find<BattleSimulationHost>()?.StartBattle();
        Complete();
    }

    // Without a presenter there are no views to wait for.
    private bool EverySquadIsShown()
    {
        if (BattleSceneLookup.Find<UnitPresenter>() is not { } views)
            return true;
        var battle = BattleDataProvider;
        return battle
            .GetOwnUnits()
            .Concat(battle.GetEnemyUnits())
            .All(squad => !squad.IsAlive || views.GetUnitView(squad.SquadId) is not null);
    }
}

/// <summary>The fight itself, to its music.</summary>
public sealed class BattleCombatState : AStateChartState
{
    [field: Inject]
    private IAudioService AudioService { get; } = null!;

    [field: Inject]
    private IAudioAssetCatalogue AudioAssetCatalogue { get; } = null!;

    protected override void OnEntry()
    {
        if (AudioAssetCatalogue?.MusicBattle is { } music)
            AudioService?.PlayMusic(music, 0);
    }
}

/// <summary>An ability being aimed: the fight halts, the world darkens and the camera holds still.</summary>
public sealed class BattleTargetAbilityState : AStateChartState
{
    [field: Inject]
    private IMessageHubService MessageHubService { get; } = null!;

    [field: Inject]
    private IBattlefieldSceneDataProvider BattlefieldSceneDataProvider { get; } = null!;

    [field: Inject]
    private IInputRestrictionService InputRestrictionService { get; } = null!;

    protected override void OnEntry()
    {
        MessageHubService.Publish(new BattleMessages.BattleSetPaused(true, false));
        ShaderGlobals.EnableKeyword(ShaderConstants.DarkenShaderKeyword);
        if (BattlefieldSceneDataProvider?.CameraController is { } camera)
        {
            camera.ControllerConfig._enableDragInput = false;
            camera.ControllerConfig._enableEdgePanning =
                InputRestrictionService?.IsCameraDraggingDisabled() == true;
        }
    }

    protected override void OnExit()
    {
        MessageHubService.Publish(new BattleMessages.BattleSetPaused(false, false));
        ShaderGlobals.DisableKeyword(ShaderConstants.DarkenShaderKeyword);
        if (BattlefieldSceneDataProvider?.CameraController is { } camera)
        {
            camera.ControllerConfig._enableDragInput = true;
            camera.ControllerConfig._enableEdgePanning = false;
        }
    }
}

/// <summary>The player's pause; leaving it resumes the fight unless the fight ended meanwhile.</summary>
public sealed class BattlePauseState : AStateChartState
{
    [field: Inject]
    private IMessageHubService MessageHubService { get; } = null!;

    [field: Inject]
    private IBattleDataProvider BattleDataProvider { get; } = null!;

    protected override void OnEntry() =>
        MessageHubService.Publish(new BattleMessages.BattleSetPaused(true, true));

    protected override void OnExit()
    {
        if (BattleDataProvider.GetResult() == BattleState.Started)
            MessageHubService.Publish(new BattleMessages.BattleSetPaused(false, true));
    }
}

/// <summary>The result; its nested screen state shows it.</summary>
public sealed class BattleResultState : AStateChartState;

/// <summary>Between waves: the prepare banner, then the next wave joins and the healing begins.</summary>
public sealed class InitHealingState : AActivityStateChartState
{
    [field: Inject]
    private IBattleService BattleService { get; } = null!;

    [field: Inject]
    private IUiServiceWrapper UiService { get; } = null!;

    [field: Inject]
    private IUiDefinitions UiDefinitions { get; } = null!;

    [field: Inject]
    private IMessageHubService MessageHub { get; } = null!;

    protected override void OnEntry()
    {
        MessageHub.Subscribe<BattleMessages.PrepareForNextWaveShown>(_ => OnPrepareShown(), this);
        var screens = UiDefinitions;
        var ui = UiService;
        if (screens.BattlePrepareForWavePanelUi is { } prepare)
            ui.OpenUi(prepare);
        if (screens.BattleAbilitiesPanelUi is { } abilities)
            ui.CloseUi(abilities);
    }

    protected override void OnExit()
    {
        if (UiDefinitions.BattlePrepareForWavePanelUi is { } prepare)
            UiService.CloseUi(prepare);
        MessageHub.UnsubscribeAll(this);
    }

    private void OnPrepareShown()
    {
        BattleService.SetNextWave();
        MessageHub.Publish(new BattleMessages.HealingPhaseInitialized());
        Complete();
    }
}

/// <summary>Unloads both battle scenes and, once both are gone, gives the game camera back to the island.</summary>
public sealed class BattleUnloadState : AActivityStateChartState
{
    [field: Inject]
    private IBattleDataProvider BattleDataProvider { get; } = null!;

    [field: Inject]
    private IBattleSceneService BattleSceneService { get; } = null!;

    [field: Inject]
    private ICoroutineService CoroutineService { get; } = null!;

    [field: Inject]
    private IMessageHubService MessageHubService { get; } = null!;

    protected override void OnDoActivity() => CoroutineService.StartCoroutine(Unload());

    private IEnumerator Unload()
    {
        var scenes = BattleSceneService;
        var fieldDone = false;
        var mainDone = false;
        scenes.UnloadBattleFieldScene(
            BattleDataProvider.GetBattleSceneId(),
            () => fieldDone = true
        );
        scenes.UnloadMainBattleScene(() => mainDone = true);
        while (!fieldDone || !mainDone)
            yield return null;
        MessageHubService.Publish(
            new Cameras.SwitchCameraEvent(Cameras.GameCamera.CameraMode.MoveMode)
        );
        Complete();
    }
}

/// <summary>Starts a battle again that a restart broke off; nothing leads here yet.</summary>
public sealed class BattleResumeState : AStateChartState
{
    [field: Inject]
    private IBattleService BattleService { get; } = null!;

    [field: Inject]
    private IDateTimeProvider DateTimeProvider { get; } = null!;

    protected override void OnEntry() => BattleService.StartBattle(DateTimeProvider.UtcNow, true);
}
