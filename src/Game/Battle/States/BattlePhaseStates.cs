using System.Collections;
using Brindor.Battle.Flow;
using Brindor.Battle.Messages;
using Brindor.Battle.Model;
using Brindor.Core.Routines;
using Brindor.Engine.Rendering;
using Brindor.Engine.Timing;
using Brindor.Foundation.Messaging.GameHub;
using Brindor.Game.AppFlow;
using Brindor.Game.Audio;
using Brindor.Game.Battle.Grid;
using Brindor.Game.Battle.Placement;
using Brindor.Game.Battle.Presentation;
using Brindor.Game.Battle.Scenes;
using Brindor.Game.Scenery.Shaders;
using Brindor.Game.UI.Catalogue;
using Brindor.Game.UI.Restriction;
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
    [Inject]
    private IBattleService _battleService = null!;

    protected override void OnEntry() => Switch(true);

    protected override void OnExit()
    {
        Switch(false);
        _battleService.SelectUnit(null);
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
    [Inject]
    private ICoroutineService _coroutineService = null!;

    [Inject]
    private IBattleDataProvider _battleDataProvider = null!;

    protected override void OnDoActivity() => _coroutineService.StartCoroutine(StartCombat());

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
        var battle = _battleDataProvider;
        return battle
            .GetOwnUnits()
            .Concat(battle.GetEnemyUnits())
            .All(squad => !squad.IsAlive || views.GetUnitView(squad.SquadId) is not null);
    }
}

/// <summary>The fight itself, to its music.</summary>
public sealed class BattleCombatState : AStateChartState
{
    [Inject]
    private IAudioService? _audioService = null;

    [Inject]
    private IAudioAssetCatalogue? _audioAssetCatalogue = null;

    protected override void OnEntry()
    {
        if (_audioAssetCatalogue?.MusicBattle is { } music)
            _audioService?.PlayMusic(music, 0);
    }
}

/// <summary>An ability being aimed: the fight halts, the world darkens and the camera holds still.</summary>
public sealed class BattleTargetAbilityState : AStateChartState
{
    [Inject]
    private IMessageHubService _messageHubService = null!;

    [Inject]
    private IBattlefieldSceneDataProvider? _battlefieldSceneDataProvider = null;

    [Inject]
    private IInputRestrictionService? _inputRestrictionService = null;

    protected override void OnEntry()
    {
        _messageHubService.Publish(new BattleMessages.BattleSetPaused(true, false));
        ShaderGlobals.EnableKeyword(ShaderConstants.DarkenShaderKeyword);
        if (_battlefieldSceneDataProvider?.CameraController is { } camera)
        {
            camera.ControllerConfig._enableDragInput = false;
            camera.ControllerConfig._enableEdgePanning =
                _inputRestrictionService?.IsCameraDraggingDisabled() == true;
        }
    }

    protected override void OnExit()
    {
        _messageHubService.Publish(new BattleMessages.BattleSetPaused(false, false));
        ShaderGlobals.DisableKeyword(ShaderConstants.DarkenShaderKeyword);
        if (_battlefieldSceneDataProvider?.CameraController is { } camera)
        {
            camera.ControllerConfig._enableDragInput = true;
            camera.ControllerConfig._enableEdgePanning = false;
        }
    }
}

/// <summary>The player's pause; leaving it resumes the fight unless the fight ended meanwhile.</summary>
public sealed class BattlePauseState : AStateChartState
{
    [Inject]
    private IMessageHubService _messageHubService = null!;

    [Inject]
    private IBattleDataProvider _battleDataProvider = null!;

    protected override void OnEntry() =>
        _messageHubService.Publish(new BattleMessages.BattleSetPaused(true, true));

    protected override void OnExit()
    {
        if (_battleDataProvider.GetResult() == BattleState.Started)
            _messageHubService.Publish(new BattleMessages.BattleSetPaused(false, true));
    }
}

/// <summary>The result; its nested screen state shows it.</summary>
public sealed class BattleResultState : AStateChartState;

/// <summary>Between waves: the prepare banner, then the next wave joins and the healing begins.</summary>
public sealed class InitHealingState : AActivityStateChartState
{
    [Inject]
    private IBattleService _battleService = null!;

    [Inject]
    private IUiServiceWrapper _uiService = null!;

    [Inject]
    private IUiDefinitions _uiDefinitions = null!;

    [Inject]
    private IMessageHubService _messageHub = null!;

    protected override void OnEntry()
    {
        _messageHub.Subscribe<BattleMessages.PrepareForNextWaveShown>(_ => OnPrepareShown(), this);
        var screens = _uiDefinitions;
        var ui = _uiService;
        if (screens.BattlePrepareForWavePanelUi is { } prepare)
            ui.OpenUi(prepare);
        if (screens.BattleAbilitiesPanelUi is { } abilities)
            ui.CloseUi(abilities);
    }

    protected override void OnExit()
    {
        if (_uiDefinitions.BattlePrepareForWavePanelUi is { } prepare)
            _uiService.CloseUi(prepare);
        _messageHub.UnsubscribeAll(this);
    }

    private void OnPrepareShown()
    {
        _battleService.SetNextWave();
        _messageHub.Publish(new BattleMessages.HealingPhaseInitialized());
        Complete();
    }
}

/// <summary>Unloads both battle scenes and, once both are gone, gives the game camera back to the island.</summary>
public sealed class BattleUnloadState : AActivityStateChartState
{
    [Inject]
    private IBattleDataProvider _battleDataProvider = null!;

    [Inject]
    private IBattleSceneService _battleSceneService = null!;

    [Inject]
    private ICoroutineService _coroutineService = null!;

    [Inject]
    private IMessageHubService _messageHubService = null!;

    protected override void OnDoActivity() => _coroutineService.StartCoroutine(Unload());

    private IEnumerator Unload()
    {
        var scenes = _battleSceneService;
        var fieldDone = false;
        var mainDone = false;
        scenes.UnloadBattleFieldScene(
            _battleDataProvider.GetBattleSceneId(),
            () => fieldDone = true
        );
        scenes.UnloadMainBattleScene(() => mainDone = true);
        while (!fieldDone || !mainDone)
            yield return null;
        _messageHubService.Publish(
            new Cameras.SwitchCameraEvent(Cameras.GameCamera.CameraMode.MoveMode)
        );
        Complete();
    }
}

/// <summary>Starts a battle again that a restart broke off; nothing leads here yet.</summary>
public sealed class BattleResumeState : AStateChartState
{
    [Inject]
    private IBattleService _battleService = null!;

    [Inject]
    private IDateTimeProvider _dateTimeProvider = null!;

    protected override void OnEntry() => _battleService.StartBattle(_dateTimeProvider.UtcNow, true);
}
