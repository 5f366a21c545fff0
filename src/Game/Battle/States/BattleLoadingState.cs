/*
 * Builds the battle model, loads what the battle needs and hands over to the chart, all in one
 * coroutine that LoadAssets drives. SetupData comes first and stores the model in
 * BattleDataProvider, the same provider that later gives the battlefield's scene id. The main
 * scene follows, then the battlefield, then the unit views, each awaited before the next begins.
 * Services that answer by callback are turned into waits with a local done flag and a loop that
 * yields a frame at a time. Complete is reached only at the end of a full load; a failed one goes
 * through OnFailure, which undoes the scenes recorded in the two loaded flags.
 */
using System.Collections;
using Brindor.Battle.Definitions;
using Brindor.Battle.Model;
using Brindor.Battle.Shipped;
using Brindor.Battle.Units;
using Brindor.Core.Routines;
using Brindor.Core.Routines.Promises;
using Brindor.Engine.Assets.Catalogue;
using Brindor.Engine.Scenes;
using Brindor.Foundation.Logging;
using Brindor.Foundation.Logging.Tags;
using Brindor.Foundation.Messaging.GameHub;
using Brindor.Game.Assets.Database;
using Brindor.Game.Assets.Service;
using Brindor.Game.Battle.Presentation;
using Brindor.Game.Battle.Scenes;
using Brindor.Game.Cameras;
using Brindor.Game.UI.Catalogue;
using Brindor.Game.UI.Feedback.TextUserFeedback;
using Brindor.Game.UI.Service;
using Brindor.Game.UI.Views;
using Brindor.Game.World.Loading;
using Brindor.Game.Zone.Info;
using Brindor.Modules.StateCharts.Factory;
using Brindor.Modules.StateCharts.GameStates;
using Brindor.ZoneSimulation.Config.Stages;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Game.Battle.States;

/// <summary>
/// Brings a battle in from the zone: the model from the encounter, the definitions of its enemies and of the
/// player's abilities, the two battle scenes with the battlefield's camera shown, and the unit views' templates.
/// A failure leaves the battle as a cancel does, after telling the player.
/// </summary>
public sealed class BattleLoadingState : AActivityStateChartState
{
    public const string FailureMessage = "Failed to load BattleScene with error: ";
    public const string BattlefieldMissingMessage = "The battlefield scene did not load";
    /// <summary>
    /// Passed through GameUiView.Translate before it is shown, so this is a lookup key and not the
    /// player's text.
    /// </summary>
    public const string LoadingFailedKey = "BattleMessages.LoadingFailed";

    // Long enough to be read while the island comes back.
    private const float NoticeSeconds = 6;

    /// <summary>The battlefield every encounter is fought on: 40 by 40 cells.</summary>
    public const int BattlefieldSize = 40;

    [field: Inject]
    private ICoroutineService CoroutineService { get; } = null!;

    [field: Inject]
    private IAssetService AssetService { get; } = null!;

    [field: Inject]
    private IMessageHubService MessageHubService { get; } = null!;

    [field: Inject]
    private IBattlefieldSceneDataProvider BattlefieldSceneDataProvider { get; } = null!;

    [field: Inject]
    private IBattleSceneService BattleSceneService { get; } = null!;

    [field: Inject]
    private IUnitViewFactory UnitViewFactory { get; } = null!;

    [field: Inject]
    private IBattleDataProvider BattleDataProvider { get; } = null!;

    [field: Inject]
    private IInfoService InfoService { get; } = null!;

    [field: Inject]
    private IAbilityViewDefinitionProvider AbilityViewDefinitionProvider { get; } = null!;

    [field: Inject]
    private IAbilityDataProvider AbilityDataProvider { get; } = null!;

    [field: Inject]
    private ILoadingScreenService LoadingScreenService { get; } = null!;

    [field: Inject]
    private IUiServiceWrapper UiService { get; } = null!;

    [field: Inject]
    private IUiDefinitions UiDefinitions { get; } = null!;

    /// <summary>
    /// Set only once the scene has arrived and is not null, so OnFailure unloads exactly the scenes
    /// that this run got in.
    /// </summary>
    private bool _mainLoaded;
    private bool _fieldLoaded;

    /// <summary>
    /// Success leaves through Complete at the end of LoadAssets. OnFailure never calls Complete, so
    /// a failed load cannot slip on into the battle's next state.
    /// </summary>
    protected override void OnDoActivity() =>
        CoroutineService.StartCoroutineWithPromise(LoadAssets(), OnFailure);

    // The loading screen stays up for ever unless the battle is left: the player is told, and the zone comes back.
    private void OnFailure(PromiseFailureYieldInstruction failure)
    {
        CoreLogger.Error(BrindorLoggerCategories.Game_Battle, FailureMessage + failure.Error);
        var hub = MessageHubService;
        // What did load goes, as the unloading would take it, and the loading screen closes as it would have; the
        // way back to the island opens its own.
        var scenes = BattleSceneService;
        // The chart gives the loading state no transition on UnloadCombatEvent, so
        // BattleUnloadState is not entered from here and the scenes must be taken down by hand.
        // Nothing waits for the unloading, hence the empty callbacks.
        if (_fieldLoaded)
            scenes.UnloadBattleFieldScene(BattleDataProvider.GetBattleSceneId(), static () => { });
        if (_mainLoaded)
            scenes.UnloadMainBattleScene(static () => { });
        LoadingScreenService?.CloseLoadingScreen();
        if (UiDefinitions?.TextUserFeedbackUi is { } feedback)
            UiService?.OpenUi(feedback);
        hub.Publish(
            new ShowNotificationTextEvent(
                GameUiView.Translate(LoadingFailedKey),
                SpawnPositions.Center,
                FloatingTime: NoticeSeconds
            )
        );
        // BattleStateChart answers this by publishing UnloadBattleEvent, the message every
        // cancelled battle is left by. It goes last, when the clean-up and the notice have already
        // been asked for.
        hub.Publish(new Brindor.Battle.Messages.BattleMessages.BattleCancelled());
    }

    private IEnumerator LoadAssets()
    {
        // Cleared on each run, so that a failure in a later battle does not unload scenes on the
        // strength of an earlier one.
        _mainLoaded = false;
        _fieldLoaded = false;
        yield return SetupData();
        var scenes = BattleSceneService;
        SceneInstance? main = null;
        // Kept apart from the scene itself because the callback may bring null: done with a null
        // scene means the load failed and throws below, where waiting for a scene alone would
        // never end.
        var mainDone = false;
        scenes.LoadMainBattleScene(scene =>
        {
            main = scene;
            mainDone = true;
        });
        while (!mainDone)
            yield return null;
        var mainScene =
            main ?? throw new InvalidOperationException("The main battle scene did not load");
        _mainLoaded = true;
        // The main scene is the active one only while the battlefield loads; the battlefield takes
        // over before the unit views are initialised.
        SceneLoader.ActiveScene = mainScene.Scene;
        BattlefieldSceneDataProvider.StoreMainSceneComponents(mainScene);
        SceneInstance? field = null;
        var fieldDone = false;
        scenes.LoadBattleFieldScene(
            BattleDataProvider.GetBattleSceneId(),
            scene =>
            {
                field = scene;
                fieldDone = true;
            }
        );
        while (!fieldDone)
            yield return null;
        var battlefield = field ?? throw new InvalidOperationException(BattlefieldMissingMessage);
        _fieldLoaded = true;
        SceneLoader.ActiveScene = battlefield.Scene;
        var sceneData = BattlefieldSceneDataProvider;
        sceneData.StoreComponentsFromScene(battlefield);
        // Must follow StoreComponentsFromScene, since the camera shown is read from what that call
        // has just stored. BattleUnloadState later switches back to MoveMode.
        MessageHubService.Publish(
            new SwitchCameraEvent(GameCamera.CameraMode.CustomCamera, sceneData.VirtualCamera)
        );
        // Awaited while the loading screen still covers the scenes, so the battle is not seen
        // before the views' templates are ready.
        yield return UnitViewFactory.Initialize();
        LoadingScreenService.CloseLoadingScreen();
        // Fires the loading state's plain transition to the init state, so everything the later
        // states rely on has to be in place above this line.
        Complete();
    }

    /// <summary>
    /// Needs a current stage with an encounter and a loaded game design; a null in either throws
    /// and ends the load. An encounter without a battlefield id gets an empty scene id, and an id
    /// that is not among the shipped battlefields gets no obstacles.
    /// </summary>
    private IEnumerator SetupData()
    {
        var info = InfoService;
        var state = info.Stage!.BattleEncounter.GetCurrentBattleState();
        var config = info.GameDesign!.BattleEncounters.Get(state.EntityId);
        // The encounter names its battlefield; the obstacles the armies walk round come with the shipped one.
        var shipped = BattleContent.Battlefields.GetValueOrDefault(
            config.BattleFieldId ?? string.Empty
        );
        var model = new BattleModel
        {
            Battlefield = new BattlefieldDefinition
            {
                SceneId = config.BattleFieldId ?? string.Empty,
                Obstacles = shipped is null ? [] : [.. shipped.Obstacles],
                Size = (BattlefieldSize, BattlefieldSize),
                SpawnGrid = [new SpawnGridVO(-9, -5, 6, 9)],
            },
        };
        // Stored before SetupBattle runs, because that method takes the model back from the
        // provider instead of receiving it.
        var provider = BattleDataProvider;
        provider.model = model;
        yield return SetupBattle(config);
        yield return SetupAbilities();
    }

    private IEnumerator SetupBattle(ZoneBattleEncounterConfig config)
    {
        var model = BattleDataProvider.model;
        model.WaveIndex = 0;
        model.MaxDeploymentPoints = config.MaxDeploymentPoints;
        var definitions = new List<UnitDefinition>();
        yield return LoadDefinitions(definitions, config.Waves.SelectMany(wave => wave.Enemies));
        model.Waves = CreateBattleWaves(definitions, config);
        // The first wave's squads go into a list of their own, so adding to or removing from Units
        // leaves Waves[0] as it was. An encounter without waves starts with no units.
        model.Units = model.Waves.Count > 0 ? [.. model.Waves[0]] : [];
    }

    /// <summary>Loads one definition per enemy squad type, in order, skipping types already loaded.</summary>
    private IEnumerator LoadDefinitions(
        List<UnitDefinition> definitions,
        IEnumerable<ZoneSquadConfig> enemySquads
    )
    {
        foreach (var squad in enemySquads)
        {
            // Each load is awaited before the next check, so squads of types A, B, A cause two
            // loads. A type whose config came back null is not in the list and is asked for again
            // at its next squad.
            if (GetUnitDefinition(definitions, squad.SquadType) is null)
                yield return LoadUnitConfig(squad.SquadType, definitions);
        }
    }

    private IEnumerator LoadUnitConfig(Key unitType, List<UnitDefinition> definitions)
    {
        var done = false;
        AssetService.LoadAsset<UnitConfig>(
            unitType,
            AssetCategory.UnitConfig,
            config =>
            {
                // Set whether or not a config came, so a missing one cannot hold up the loading.
                done = true;
                // A type without a config is logged by the asset service and left out of its waves.
                if (config is not null)
                    definitions.Add(new UnitDefinition(unitType, config));
            }
        );
        while (!done)
            yield return null;
    }

    public static UnitDefinition? GetUnitDefinition(
        List<UnitDefinition> definitions,
        Key squadType
    ) => definitions.Find(definition => definition.UnitId == squadType);

    /// <summary>The enemy squads of every wave, each with its squad id drawn now, wave by wave.</summary>
    public static List<List<BattleUnitVO>> CreateBattleWaves(
        List<UnitDefinition> definitions,
        ZoneBattleEncounterConfig config
    )
    {
        var waves = new List<List<BattleUnitVO>>();
        foreach (var wave in config.Waves)
        {
            var squads = new List<BattleUnitVO>();
            // The index counts the configured enemies, not the squads kept: with three enemies
            // whose second has no definition, the two squads are built with 0 and 2.
            for (var i = 0; i < wave.Enemies.Count; i++)
            {
                var squad = wave.Enemies[i];
                if (GetUnitDefinition(definitions, squad.SquadType) is not { } definition)
                    continue;
                squads.Add(
                    new BattleUnitVO(definition, 0, squad.InitialUnitAmount, i, true)
                    {
                        X = squad.StartPositionX,
                        Y = squad.StartPositionY,
                    }
                );
            }
            // Added even when it is empty, so that a wave's place in this list matches its place
            // in the config.
            waves.Add(squads);
        }
        return waves;
    }

    /// <summary>
    /// Unlike a unit type, an ability without a config is an error and not left out. Keys must be
    /// distinct, as adding one twice throws.
    /// </summary>
    private IEnumerator LoadBattleAbilityConfig(Key key, Dictionary<Key, AbilityConfig> configs)
    {
        var done = false;
        AssetService.LoadAsset<AbilityConfig>(
            key,
            AssetCategory.BattleAbilityConfig,
            config =>
            {
                // Comes before the add, so the wait below ends even if the next statement throws.
                done = true;
                configs.Add(
                    key,
                    config ?? throw new InvalidOperationException($"No ability config for {key}")
                );
            }
        );
        while (!done)
            yield return null;
    }

    private IEnumerator SetupAbilities()
    {
        var unlocked = InfoService.Player!.BattleAbilities.GetUnlockedBattleAbilities();
        var configs = new Dictionary<Key, AbilityConfig>();
        foreach (var key in unlocked)
            yield return LoadBattleAbilityConfig(key, configs);
        var views = AbilityViewDefinitionProvider;
        foreach (var (key, config) in configs)
        {
            // Only this concrete provider has view definitions to load; with any other
            // implementation the step is passed over.
            if (views is AbilityViewDefinitionProvider loaded)
                yield return loaded.LoadAbilityViewDefinitions(
                    AssetService,
                    [config.AbilityDefinition.DefinitionId!]
                );
            // The key and the effects are put on the definition before the ability provider
            // receives it, so neither Initialize nor AddToDeck sees a half-built ability.
            config.AbilityDefinition.ZoneType = key;
            config.AbilityDefinition.BuildEffects();
        }
        var abilities = AbilityDataProvider;
        abilities.Initialize(configs.Values);
        // The deck takes every loaded ability, which makes it the player's whole set of unlocked
        // ones.
        foreach (var config in configs.Values)
            abilities.AddToDeck(config.AbilityDefinition);
    }
}
