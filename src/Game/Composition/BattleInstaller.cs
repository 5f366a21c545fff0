using Brindor.Battle.Definitions;
using Brindor.Battle.Flow;
using Brindor.Battle.Model;
using Brindor.Battle.Units;
using Brindor.Core.Account.Device;
using Brindor.Core.Account.Portal;
using Brindor.Core.Account.SingleSignOn;
using Brindor.Core.Network.Interfaces;
using Brindor.Game.Account.Portal;
using Brindor.Game.Account.SingleSignOn;
using Brindor.Game.AppShell.Loading;
using Brindor.Game.Assets.Service;
using Brindor.Game.Audio;
using Brindor.Game.Cinematics;
using Brindor.Game.Device;
using Brindor.Game.Network.Config;
using Brindor.Game.Network.StartupData;
using Brindor.Game.Performance;
using Brindor.Game.UI.Service;
using Brindor.Game.World.References;
using Brindor.Game.World.Streaming;
using Brindor.Modules.DateTimeProvider;
using Brindor.Modules.Routines;
using Brindor.Modules.Serialization;
using Brindor.Modules.Services.LocalPersistence;
using Brindor.Modules.Services.TimedTasks;
using Brindor.Modules.Services.TimeProvider;
using Brindor.Modules.Services.TimeServices;
using Brindor.Modules.StateCharts.Factory;
using Brindor.Modules.StateCharts.GameStates;
using CoreMessageHubService = Brindor.Foundation.Messaging.IMessageHubService;
using GameMessageHub = Brindor.Modules.MessageHub.MessageHub;
using GameMessageHubService = Brindor.Foundation.Messaging.GameHub.IMessageHubService;

namespace Brindor.Game.Composition;

/// <summary>
/// The services of battles, offered under their interfaces to the battle's states: the battle's own, and those of
/// the main installer that battles use. Those are marked <see cref="InjectAttribute"/>: the binding pass takes each
/// from the main installer, given as the parent. <see cref="StartOrder.Battle"/> names those the start starts.
/// </summary>
public sealed class BattleInstaller : DataAssetInstaller, IDisposable
{
    /// <summary>An installer whose scene service has no scenes: only for what needs none of a run.</summary>
    public BattleInstaller() { }

    /// <summary>The battles' installer of one run, whose scene service loads the content's battle scenes.</summary>
    public BattleInstaller(
        Core.Assets.References.SceneAssetReference mainScene,
        Battle.Scenes.BattlefieldScenesCatalogue battlefields
    )
    {
        BattleSceneService = new()
        {
            MainBattleScene = mainScene,
            BattlefieldScenes = battlefields,
        };
    }

    [Inject]
    [BindInterface(typeof(IGameStateMachine))]
    public GameStateMachine GameStateMachine = null!;

    /// <summary>The main installer's hub: battles and the zone speak on one hub.</summary>
    [Inject]
    [BindInterface(typeof(GameMessageHubService))]
    [BindInterface(typeof(CoreMessageHubService))]
    public GameMessageHub MessageHub = null!;

    [BindInterface(typeof(Core.Routines.ICoroutineService))]
    public CoroutineService CoroutineService { get; set; } = new();

    [BindInterface(typeof(IBattleService))]
    public BattleService BattleService { get; set; } = new();

    /// <summary>The main installer's provider, which the HUD reads the outcome from.</summary>
    [Inject]
    [BindInterface(typeof(IBattleDataProvider))]
    public BattleDataProvider BattleDataProvider = null!;

    /// <summary>The main installer's provider, which tracking reads too.</summary>
    [Inject]
    [BindInterface(typeof(IAbilityDataProvider))]
    public AbilityDataProvider AbilityDataProvider = null!;

    [BindInterface(typeof(IUnitViewDefinitionProvider))]
    public UnitViewDefinitionProvider UnitViewDefinitionProvider { get; set; } = new();

    [BindInterface(typeof(IAbilityViewDefinitionProvider))]
    public AbilityViewDefinitionProvider AbilityViewDefinitionProvider { get; set; } = new();

    [Inject]
    [BindInterface(typeof(Effects.Service.IVisualEffectService))]
    public Effects.Service.VisualEffectService VisualEffectService = null!;

    [BindInterface(typeof(IUnitDataProvider))]
    public UnitDataProvider UnitDataProvider { get; set; } = new();

    [Inject]
    [BindInterface(typeof(IUiServiceWrapper))]
    public IUiServiceWrapper UiServiceWrapper = null!;

    [Inject]
    [BindInterface(typeof(UI.Catalogue.IUiDefinitions))]
    public UI.Catalogue.UiDefinitions UiDefinitions = null!;

    [BindInterface(typeof(IDateTimeProvider))]
    public DateTimeProvider DateTimeProvider { get; set; } = new();

    [Inject]
    [BindInterface(typeof(Zone.Info.IInfoService))]
    public Zone.Info.InfoService InfoService = null!;

    [Inject]
    [BindInterface(typeof(ICoreNetworkHttp))]
    public NetworkHTTPWrapper NetworkHTTP = null!;

    [Inject]
    [BindInterface(typeof(INetworkDataProvider))]
    public NetworkDataProvider NetworkDataProvider = null!;

    [Inject]
    [BindInterface(typeof(IDeviceInfoService))]
    public DeviceInfoServiceWrapper DeviceInfoService = null!;

    [Inject]
    [BindInterface(typeof(IPortalService))]
    public PortalServiceWrapper PortalServiceWrapper = null!;

    [Inject]
    [BindInterface(typeof(ISingleSignOnServiceHandler))]
    public SingleSignOnServiceHandlerWrapper SingleSignOnServiceHandler = null!;

    [Inject]
    [BindInterface(typeof(ISingleSignOnService))]
    public SingleSignOnServiceWrapper SingleSignOnService = null!;

    [Inject]
    [BindInterface(typeof(ITimeProvider))]
    public TimeService TimeService = null!;

    [Inject]
    [BindInterface(typeof(ILocalPersistenceService))]
    public LocalPersistenceService LocalPersistenceService = null!;

    [Inject]
    [BindInterface(typeof(IJsonSerializer))]
    public JsonSerializerService JsonSerializerService = null!;

    [Inject]
    [BindInterface(typeof(INetworkConfig))]
    public NetworkConfig NetworkConfig = null!;

    [Inject]
    [BindInterface(typeof(Scenery.Water.IReflectionRenderService))]
    public Scenery.Water.ReflectionRenderService ReflectionRenderService = null!;

    [Inject]
    [BindInterface(typeof(IGameWorldReferenceService))]
    public GameWorldReferenceService GameWorldReferenceService = null!;

    [Inject]
    [BindInterface(typeof(ICinematicService))]
    public CinematicService CinematicService = null!;

    [Inject]
    [BindInterface(typeof(IAssetService))]
    public AssetService AssetService = null!;

    [Inject]
    [BindInterface(typeof(Characters.Interactions.IInteractionQueueService))]
    public Characters.Interactions.InteractionQueueService InteractionQueueService = null!;

    [Inject]
    [BindInterface(typeof(UI.Restriction.IInputRestrictionService))]
    public UI.Restriction.InputRestrictionService InputRestrictionService = null!;

    [Inject]
    [BindInterface(typeof(ITimedTaskService))]
    public TimedTaskService TimedTaskService = null!;

    [Inject]
    [BindInterface(typeof(IWorldAssetService))]
    public WorldAssetService WorldAssetService = null!;

    [Inject]
    [BindInterface(typeof(IGameWorldSceneService))]
    public GameWorldSceneService GameWorldSceneService = null!;

    [Inject]
    [BindInterface(typeof(IPerformanceTuningService))]
    public PerformanceTuningService PerformanceTuningService = null!;

    /// <summary>The island's weather, stopped over the battlefield; bound under no interface.</summary>
    [Inject]
    public Scenery.Weather.WeatherEffectsService WeatherEffectsService = null!;

    [Inject]
    [BindInterface(typeof(ILoadingScreenService))]
    public LoadingScreenService LoadingScreenService = null!;

    [Inject]
    [BindInterface(typeof(IAudioService))]
    public AudioService AudioService = null!;

    [Inject]
    [BindInterface(typeof(IAudioAssetCatalogue))]
    public AudioAssetCatalogue AudioAssetCatalogue = null!;

    [Inject]
    [BindInterface(typeof(Modules.Services.TickProviders.ITickProvider))]
    public Modules.Services.TickProviders.TickProvider TickProvider = null!;

    [BindInterface(typeof(Battle.Scenes.IBattlefieldSceneDataProvider))]
    public Battle.Scenes.BattlefieldSceneDataProvider BattlefieldSceneDataProvider { get; set; } =
        new();

    [BindInterface(typeof(Brindor.Battle.Flow.IBattleStateChartDataProvider))]
    public Battle.Scenes.BattleStateChartDataProvider BattleStateChartDataProvider { get; set; } =
        new();

    [BindInterface(typeof(Battle.Presentation.IUnitViewFactory))]
    public Battle.Presentation.UnitViewFactory UnitViewFactory { get; set; } = new();

    /// <summary>Bound, and started by the battle's flow only when it needs it.</summary>
    [BindInterface(typeof(Battle.Scenes.IBattleSceneService))]
    public Battle.Scenes.BattleSceneService BattleSceneService { get; set; } = new();

    /// <summary>The main installer's controller.</summary>
    [Inject]
    [BindInterface(typeof(Audio.Battle.IBattleAudioController))]
    public Audio.Battle.BattleAudioController BattleAudioController = null!;

    /// <summary>The battle's model of the fight being set up; bound under no interface.</summary>
    public BattleModel? battleModel { get; set; }

    public void Dispose()
    {
        CoroutineService.Dispose();
        BattleAudioController.Dispose();
    }
}
