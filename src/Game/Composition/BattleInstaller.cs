/*
 * Declares the services a battle's states can ask for, with attributes instead of code describing
 * the wiring. Services with a setter and `new()` are created along with this installer and belong
 * to battles; the get-only ones marked for injection start as null, and the binding pass fills
 * their backing fields with the main installer's objects. CompositionRoot loads this installer as
 * an asset, runs FillDependenciesMapping with the main installer as parent, then InstallServices,
 * and only then starts the battle's services. An injected property read before that pass gives
 * null, despite its non-nullable type.
 */
using Brindor.Battle.Definitions;
using Brindor.Battle.Flow;
using Brindor.Battle.Model;
using Brindor.Battle.Units;
using Brindor.Core.Account.Device;
using Brindor.Core.Account.Portal;
using Brindor.Core.Account.SingleSignOn;
using Brindor.Core.Network.Interfaces;
using Brindor.Foundation.Messaging.GameHub;
using Brindor.Game.Account.Portal;
using Brindor.Game.Account.SingleSignOn;
using Brindor.Game.AppShell.Loading;
using Brindor.Game.Assets.Service;
using Brindor.Game.Audio;
using Brindor.Game.Cinematics;
using Brindor.Game.Device;
using Brindor.Game.Network.Config;
using Brindor.Game.Network.Http;
using Brindor.Game.Network.StartupData;
using Brindor.Game.Performance;
using Brindor.Game.Tutorial.Timelines;
using Brindor.Game.UI.Service;
using Brindor.Game.World.Loading;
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
        // The property initializer has already created a service without scenes by the time this
        // body runs, and this assignment replaces it. Doing so in the constructor puts the filled
        // service in place before FillDependenciesMapping can look at the property.
        BattleSceneService = new()
        {
            MainBattleScene = mainScene,
            BattlefieldScenes = battlefields,
        };
    }

    /// <summary>
    /// The same machine that CompositionRoot initializes with the root chart. That happens after
    /// this installer is bound, so the reference is filled while the machine has not started yet.
    /// </summary>
    [field: Inject]
    [BindInterface(typeof(IGameStateMachine))]
    public GameStateMachine GameStateMachine { get; } = null!;

    /// <summary>The main installer's hub: battles and the zone speak on one hub.</summary>
    [field: Inject]
    [BindInterface(typeof(IMessageHubService))]
    [BindInterface(typeof(Brindor.Foundation.Messaging.IMessageHubService))]
    public IMessageHubService MessageHub { get; } = null!;

    /// <summary>
    /// A separate instance from the main installer's CoroutineService, though CompositionRoot gives
    /// both the same underlying provider. It gets that provider through SetCoroutineProvider only
    /// after the battle's services have been started, so their start must not count on running
    /// routines here.
    /// </summary>
    [BindInterface(typeof(Core.Routines.ICoroutineService))]
    public CoroutineService CoroutineService { get; set; } = new();

    /// <summary>
    /// Created once with the installer and not per battle, so what it keeps from one fight is still
    /// there at the next unless something clears it.
    /// </summary>
    [BindInterface(typeof(IBattleService))]
    public BattleService BattleService { get; set; } = new();

    /// <summary>The main installer's provider, which the HUD reads the outcome from.</summary>
    [field: Inject]
    [BindInterface(typeof(IBattleDataProvider))]
    public BattleDataProvider BattleDataProvider { get; } = null!;

    /// <summary>The main installer's provider, which tracking reads too.</summary>
    [field: Inject]
    [BindInterface(typeof(IAbilityDataProvider))]
    public AbilityDataProvider AbilityDataProvider { get; } = null!;

    [BindInterface(typeof(IUnitViewDefinitionProvider))]
    public UnitViewDefinitionProvider UnitViewDefinitionProvider { get; set; } = new();

    /// <summary>
    /// Owned by battles, while AbilityDataProvider, also about abilities, is the main installer's:
    /// a change to this object stays here, a change to that one is seen outside battles too.
    /// </summary>
    [BindInterface(typeof(IAbilityViewDefinitionProvider))]
    public AbilityViewDefinitionProvider AbilityViewDefinitionProvider { get; set; } = new();

    [field: Inject]
    [BindInterface(typeof(Effects.Service.IVisualEffectService))]
    public Effects.Service.VisualEffectService VisualEffectService { get; } = null!;

    [BindInterface(typeof(IUnitDataProvider))]
    public UnitDataProvider UnitDataProvider { get; set; } = new();

    /// <summary>
    /// Typed as the interface itself, unlike the other injected services, so code holding this
    /// installer sees only the interface's members.
    /// </summary>
    [field: Inject]
    [BindInterface(typeof(IUiServiceWrapper))]
    public IUiServiceWrapper UiServiceWrapper { get; } = null!;

    [field: Inject]
    [BindInterface(typeof(UI.Catalogue.IUiDefinitions))]
    public UI.Catalogue.UiDefinitions UiDefinitions { get; } = null!;

    /// <summary>
    /// The battle's own object, whereas ITimeProvider resolves to the main installer's TimeService.
    /// A state that asks for both gets them from two different installers.
    /// </summary>
    [BindInterface(typeof(IDateTimeProvider))]
    public DateTimeProvider DateTimeProvider { get; set; } = new();

    [field: Inject]
    [BindInterface(typeof(Zone.Info.IInfoService))]
    public Zone.Info.InfoService InfoService { get; } = null!;

    [field: Inject]
    [BindInterface(typeof(ICoreNetworkHttp))]
    public NetworkHTTPWrapper NetworkHTTP { get; } = null!;

    /// <summary>
    /// A game restart sets InitialPlayerData to null on the main installer's provider. As battles
    /// hold that same object, they see the data gone and need no clearing of their own.
    /// </summary>
    [field: Inject]
    [BindInterface(typeof(INetworkDataProvider))]
    public NetworkDataProvider NetworkDataProvider { get; } = null!;

    [field: Inject]
    [BindInterface(typeof(IDeviceInfoService))]
    public DeviceInfoServiceWrapper DeviceInfoService { get; } = null!;

    /// <summary>
    /// Shared, so the Logout that CompositionRoot calls on a restart holds for battles too.
    /// </summary>
    [field: Inject]
    [BindInterface(typeof(IPortalService))]
    public PortalServiceWrapper PortalServiceWrapper { get; } = null!;

    [field: Inject]
    [BindInterface(typeof(ISingleSignOnServiceHandler))]
    public SingleSignOnServiceHandlerWrapper SingleSignOnServiceHandler { get; } = null!;

    [field: Inject]
    [BindInterface(typeof(ISingleSignOnService))]
    public SingleSignOnServiceWrapper SingleSignOnService { get; } = null!;

    [field: Inject]
    [BindInterface(typeof(ITimeProvider))]
    public TimeService TimeService { get; } = null!;

    [field: Inject]
    [BindInterface(typeof(ILocalPersistenceService))]
    public LocalPersistenceService LocalPersistenceService { get; } = null!;

    [field: Inject]
    [BindInterface(typeof(IJsonSerializer))]
    public JsonSerializerService JsonSerializerService { get; } = null!;

    [field: Inject]
    [BindInterface(typeof(INetworkConfig))]
    public NetworkConfig NetworkConfig { get; } = null!;

    [field: Inject]
    [BindInterface(typeof(Performance.IReflectionRenderService))]
    public Scenery.Water.ReflectionRenderService ReflectionRenderService { get; } = null!;

    /// <summary>
    /// One object answers three interfaces. Each attribute is its own binding, so removing one
    /// leaves states that ask for that interface without this service, even if the other two still
    /// resolve.
    /// </summary>
    [field: Inject]
    [BindInterface(typeof(IGameWorldReferenceService))]
    [BindInterface(typeof(Scenery.ISceneryReferences))]
    [BindInterface(typeof(Performance.IGameCameraSource))]
    public GameWorldReferenceService GameWorldReferenceService { get; } = null!;

    /// <summary>
    /// CompositionRoot sets the Locator on the main installer's service just before binding this
    /// installer; a fresh instance here would lack it.
    /// </summary>
    [field: Inject]
    [BindInterface(typeof(ICinematicService))]
    public CinematicService CinematicService { get; } = null!;

    /// <summary>
    /// Has to be the main installer's instance, since CompositionRoot hands the asset provider and
    /// the asset database to that one alone.
    /// </summary>
    [field: Inject]
    [BindInterface(typeof(IAssetService))]
    public AssetService AssetService { get; } = null!;

    [field: Inject]
    [BindInterface(typeof(Characters.Interactions.IInteractionQueueService))]
    public Characters.Interactions.InteractionQueueService InteractionQueueService { get; } = null!;

    [field: Inject]
    [BindInterface(typeof(Tutorial.Restriction.IInputRestrictionService))]
    public Tutorial.Restriction.InputRestrictionService InputRestrictionService { get; } = null!;

    [field: Inject]
    [BindInterface(typeof(ITimedTaskService))]
    public TimedTaskService TimedTaskService { get; } = null!;

    [field: Inject]
    [BindInterface(typeof(IWorldAssetService))]
    public WorldAssetService WorldAssetService { get; } = null!;

    [field: Inject]
    [BindInterface(typeof(IGameWorldSceneService))]
    public GameWorldSceneService GameWorldSceneService { get; } = null!;

    [field: Inject]
    [BindInterface(typeof(IPerformanceTuningService))]
    public PerformanceTuningService PerformanceTuningService { get; } = null!;

    /// <summary>The island's weather, stopped over the battlefield; bound under no interface.</summary>
    [field: Inject]
    public Scenery.Weather.WeatherEffectsService WeatherEffectsService { get; } = null!;

    /// <summary>
    /// Both interfaces lead to the same object, so a caller using one acts on the same loading
    /// screen as a caller using the other.
    /// </summary>
    [field: Inject]
    [BindInterface(typeof(ILoadingScreenService))]
    [BindInterface(typeof(World.Loading.ILoadingScreenCover))]
    public LoadingScreenService LoadingScreenService { get; } = null!;

    /// <summary>
    /// The audio root is set on the main installer's service after this installer is bound; it
    /// reaches battles because both hold the same object.
    /// </summary>
    [field: Inject]
    [BindInterface(typeof(IAudioService))]
    public AudioService AudioService { get; } = null!;

    [field: Inject]
    [BindInterface(typeof(IAudioAssetCatalogue))]
    public AudioAssetCatalogue AudioAssetCatalogue { get; } = null!;

    /// <summary>
    /// CompositionRoot forwards the frame hooks to the main installer's provider and to no other,
    /// so an instance created here would get no ticks.
    /// </summary>
    [field: Inject]
    [BindInterface(typeof(Modules.Services.TickProviders.ITickProvider))]
    public Modules.Services.TickProviders.TickProvider TickProvider { get; } = null!;

    /// <summary>
    /// Does not receive the scene catalogue passed to the constructor; that goes to
    /// BattleSceneService.
    /// </summary>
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
    [field: Inject]
    [BindInterface(typeof(Audio.Battle.IBattleAudioController))]
    public Audio.Battle.BattleAudioController BattleAudioController { get; } = null!;

    /// <summary>The battle's model of the fight being set up; bound under no interface.</summary>
    public BattleModel? battleModel { get; set; }

    /// <summary>
    /// Call this only after the binding pass, as BattleAudioController is null until then. The
    /// battle's other services are not released here.
    /// </summary>
    public void Dispose()
    {
        // Ends the battle's own routine service; the main installer's separate instance is not
        // touched.
        CoroutineService.Dispose();
        // This controller is injected, so the object disposed here is the one the main installer
        // holds as well.
        BattleAudioController.Dispose();
    }
}
