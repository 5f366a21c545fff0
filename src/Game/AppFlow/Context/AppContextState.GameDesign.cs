/*
 * Reads the stage and player configurations through the asset service and packs them, with the
 * fetched zone data, into the containers the zone simulation starts from. LoadGameDesignData
 * starts the loads, CreateGameDesignConfig builds the configuration on leaving that state, and
 * SetupLoadZoneAndActivateZoneServicesState hands it on once the chart's choices have found no
 * failure. A stage missing while the zone runs takes a second path, from LoadNewStageData to
 * ReloadZoneWithNewStage. Both paths read texts through ReadDesign, which gathers failures in
 * _designFailure.
 */
using Brindor.Engine.Assets;
using Brindor.Engine.Diagnostics;
using Brindor.Foundation.Logging;
using Brindor.Game.AppFlow.ZoneData;
using Brindor.Game.Assets.Database;
using Brindor.Game.Assets.Service;
using Brindor.Game.Network.Events;
using Brindor.Game.Zone.Simulation;
using Brindor.Modules.StateCharts.Factory;
using Brindor.StateCharts;
using Brindor.ZoneSimulation.Containers;
using Brindor.ZoneSimulation.Ids;

namespace Brindor.Game.AppFlow.Context;

// The game design read from the game's own texts, and the stages added while the zone runs.
public sealed partial class AppContextState
{
    public const string ReloadingWithNewStage = "Reloading ZoneSimulation with new stage";

    // The running simulation shares these lists, so they are cleared and refilled, never replaced.
    private readonly List<ZoneStageConfig> _stagesConfig = [];
    private readonly List<ZoneStageConfig> _newStageConfigs = [];
    private readonly List<ZoneStageState> _newStageData = [];
    private ZonePlayerConfig? _playerConfig;
    private ZoneConfigContainer? _configContainer;
    /// <summary>
    /// The first reason the design or the shared world could not be loaded. It is cleared by a new
    /// fetch and once a failed stage addition has been reported.
    /// </summary>
    private ZoneDataException? _designFailure;

    [field: Inject]
    private IAssetService AssetService { get; } = null!;

    [field: Inject]
    private IZoneSimulationService ZoneSimulationService { get; } = null!;

    private void LoadGameDesignData(IStateChartDoActivity activity)
    {
        _stagesConfig.Clear();
        _playerConfig = null;
        // Each load gets its own split, so two stages and the player configuration make three. A
        // stage is added when its text arrives, so the list follows the order of the callbacks,
        // not that of StageData.
        foreach (var stage in LoadZoneDataState.StageData)
            LoadStageConfig(stage.EntityId, _stagesConfig, activity.Split());
        Assets.LoadAsset<TextAsset, GameDesign>(
            GameDesign.GENERATED_ZonePlayerConfig,
            AssetCategory.GameDesignData,
            text =>
                ReadDesign(() =>
                    _playerConfig = LoadZoneDataState.ReadAsset<ZonePlayerConfig>(
                        text,
                        "the player configuration"
                    )
                ),
            createInstance: false,
            activity.Split()
        );
        activity.Complete();
    }

    private void CreateGameDesignConfig()
    {
        // Still null when its text could not be read; that reason is then already in
        // _designFailure, and ??= keeps it over this more general one.
        if (_playerConfig is null)
        {
            _designFailure ??= new ZoneDataException(
                "The game's data lacks the player configuration"
            );
            return;
        }
        _configContainer = new ZoneConfigContainer(_stagesConfig, _playerConfig);
    }

    private void SetupLoadZoneAndActivateZoneServicesState()
    {
        var services = LoadZoneAndActivateZoneServicesState;
        services.SkipTutorialSelected = SkipTutorial;
        services.Container.Config = _configContainer;
        services.StartingLevel = StartingLevel;
        services.Container.State = new ZoneStateContainer(
            LoadZoneDataState.StageData,
            LoadZoneDataState.PlayerState
                ?? throw new InvalidOperationException("The zone data has no player state")
        );
    }

    private void LoadNewStageData(IStateChartDoActivity activity)
    {
        _newStageConfigs.Clear();
        _newStageData.Clear();
        // Taken once, so that both loads and their error texts speak of the same stage.
        var stage = ZoneState.NextStageId;
        LoadStageConfig(stage, _newStageConfigs, activity.Split());
        Assets.LoadAsset<TextAsset>(
            stage,
            AssetCategory.StageState,
            text =>
                ReadDesign(() =>
                    _newStageData.Add(
                        LoadZoneDataState.ReadAsset<ZoneStageState>(text, $"stage {stage}")
                    )
                ),
            createInstance: false,
            activity.Split()
        );
        activity.Complete();
    }

    // A stage whose texts could not be read is not added: the zone stays on its stage and the error screen says why.
    private void ReloadZoneWithNewStage()
    {
        EngineLog.Log(ReloadingWithNewStage);
        // Both halves are needed: a stage whose configuration was read but whose state failed
        // leaves counts of 1 and 0 and is turned down.
        if (_newStageConfigs.Count == 0 || _newStageData.Count == 0)
        {
            var reason =
                $"Stage {ZoneState.NextStageId} cannot be added: {_designFailure?.Message ?? "its data is missing"}";
            // Cleared because the zone goes on running: a reason left here would show as
            // ZoneDataFailure and, through ??=, hide that of the next failed stage.
            _designFailure = null;
            BrindorCoreLogger.Error(reason);
            Hub.Publish(new ZoneErrorEvent(reason, null, ErrorSource.Client));
            return;
        }
        ZoneSimulationService.AddNewStages(_newStageConfigs, _newStageData);
    }

    private void LoadStageConfig(
        EntityId stage,
        List<ZoneStageConfig> into,
        IStateChartDoActivity? split
    ) =>
        Assets.LoadAsset<TextAsset>(
            stage,
            AssetCategory.StageConfig,
            text =>
                ReadDesign(() =>
                    into.Add(
                        LoadZoneDataState.ReadAsset<ZoneStageConfig>(
                            text,
                            $"stage {stage}'s configuration"
                        )
                    )
                ),
            createInstance: false,
            split
        );

    /// <summary>
    /// Runs inside the load callbacks and keeps a ZoneDataException instead of letting it escape.
    /// The first one wins: if a stage fails and then the player configuration, the stage's reason
    /// is reported. A failed read also skips its own Add or assignment, which is what the later
    /// null and count checks rely on.
    /// </summary>
    private void ReadDesign(Action read)
    {
        var failure = ZoneDataException.Catch(read);
        _designFailure ??= failure;
    }

    private IAssetService Assets =>
        AssetService ?? throw new InvalidOperationException("No asset service");
}
