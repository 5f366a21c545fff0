using Brindor.Core.Localization.Service;
using Brindor.Engine.Scenes;
using Brindor.Foundation.Messaging.GameHub;
using Brindor.Game.Assets.Service;
using Brindor.Game.Audio;
using Brindor.Game.Cameras;
using Brindor.Game.Characters.Agents;
using Brindor.Game.Characters.Interactions;
using Brindor.Game.Characters.Trees.Movement;
using Brindor.Game.Effects.Service;
using Brindor.Game.Farming.Charts;
using Brindor.Game.Guidance;
using Brindor.Game.Guidance.Highlight;
using Brindor.Game.Hud.States;
using Brindor.Game.Scenery;
using Brindor.Game.Tutorial.Highlights;
using Brindor.Game.Tutorial.Restriction;
using Brindor.Game.UI.Screens;
using Brindor.Game.UI.Service;
using Brindor.Game.UI.Tooltips;
using Brindor.Game.World.Energy;
using Brindor.Game.World.Fading;
using Brindor.Game.World.Loading;
using Brindor.Game.World.Navigation;
using Brindor.Game.World.Overlays;
using Brindor.Game.World.RayCasts;
using Brindor.Game.World.References;
using Brindor.Game.World.Selection;
using Brindor.Game.World.Splatmaps;
using Brindor.Game.World.Streaming;
using Brindor.Game.Zone.Info;
using Brindor.Modules.MessageHub;
using Brindor.Modules.Services.TickProviders;
using Brindor.Modules.Services.TimedTasks;
using Brindor.Modules.Services.TimeProvider;
using Brindor.Modules.StateCharts.Factory;
using Brindor.WindowTesting;

namespace Brindor.GameTesting;

/// <summary>
/// What a test's shells and templates are filled from by the game's own template pass: the services the test runs,
/// and an inert stand-in for each one it leaves out, so a template that reaches for that finds nothing happens.
/// </summary>
public sealed class WorldServices : DataAssetInstaller
{
    private IInputRestrictionService? _restriction;
    private IAssetService? _assetService;
    private IAgentObserverService? _observer;

    [BindInterface(typeof(IMessageHubService))]
    public required MessageHub MessageHub { get; set; }

    public IMessageHubService Messages => MessageHub;

    /// <summary>The screens asked for and closed as the main HUD's chart hears them.</summary>
    public IScreenCommands ScreenCommands => field ??= new MainHudScreenCommands(MessageHub);

    public required ITickProvider TickProvider { get; set; }

    [BindInterface(typeof(Game.Scenery.ISceneryReferences))]
    public required IGameWorldReferenceService GameWorldReferenceService { get; set; }

    /// <summary>The references as the game camera reads them.</summary>
    public ICameraWorld CameraWorld => GameWorldReferenceService;

    /// <summary>The highlight markers' changes, heard on the hub as in the game.</summary>
    public IMarkedObjects MarkedObjects => field ??= new HighlightMarks(MessageHub);

    public IInfoService InfoService { get; set; } = Inert.Of<IInfoService>();

    public ITimeProvider TimeService { get; set; } = Inert.Of<ITimeProvider>();

    public ITimedTaskService TimedTaskService { get; set; } = Inert.Of<ITimedTaskService>();

    /// <summary>The asset service itself, for the templates that take it by its own type.</summary>
    public AssetService? Assets { get; set; }

    /// <summary><see cref="Assets"/> where set, else what was set here, else an inert one.</summary>
    public IAssetService AssetService
    {
        get => _assetService ?? Assets ?? (_assetService = Inert.Of<IAssetService>());
        set => _assetService = value;
    }

    public IWorldAssetService WorldAssetService { get; set; } = Inert.Of<IWorldAssetService>();

    public IObstructionSource Obstructions => WorldAssetService;

    public UiServiceWrapper UiService { get; set; } = new();

    public TooltipService TooltipService { get; set; } = new();

    public NavMeshBuilderService NavMeshBuilderService { get; set; } = new();

    public INavMeshBuilderService NavMeshBuilder => NavMeshBuilderService;

    public IMicroVegetationService MicroVegetationService { get; set; } =
        Inert.Of<IMicroVegetationService>();

    public ISplatmapPatchService SplatmapPatchService { get; set; } =
        Inert.Of<ISplatmapPatchService>();

    /// <summary>Allows every input, as the game's does until something restricts it.</summary>
    public IInputRestrictionService InputRestrictionService
    {
        get => _restriction ??= Unrestricted(MessageHub);
        set => _restriction = value;
    }

    public IWorldObjectSelectionService WorldObjectSelectionService { get; set; } =
        Inert.Of<IWorldObjectSelectionService>();

    public IEnergyBubbleService EnergyBubbleService { get; set; } =
        Inert.Of<IEnergyBubbleService>();

    public IEnergyViewService EnergyViewService { get; set; } = Inert.Of<IEnergyViewService>();

    public IInteractionQueueService InteractionQueueService { get; set; } =
        Inert.Of<IInteractionQueueService>();

    public IGameWorldOverlayService OverlayService { get; set; } =
        Inert.Of<IGameWorldOverlayService>();

    public IUIHighlightService HighlightService { get; set; } = Inert.Of<IUIHighlightService>();

    public IDeepLinkGuidanceService GuidanceService { get; set; } =
        Inert.Of<IDeepLinkGuidanceService>();

    public IAudioService AudioService { get; set; } = Inert.Of<IAudioService>();

    /// <summary>The process's texts, as the game's own service forwards to them.</summary>
    public ILocalizationService LocalizationService { get; set; } =
        Core.Localization.Service.LocalizationService.Instance;

    public Core.Routines.ICoroutineService CoroutineService { get; set; } =
        Inert.Of<Core.Routines.ICoroutineService>();

    public IRayCastService RayCastService { get; set; } = Inert.Of<IRayCastService>();

    /// <summary>The casts as the game camera aims with them.</summary>
    public ICameraRayCasts CameraRayCasts => RayCastService;

    public IVisualEffectService VisualEffectService { get; set; } =
        Inert.Of<IVisualEffectService>();

    public ICropFarmingState CropFarmingState { get; set; } = Inert.Of<ICropFarmingState>();

    public ICropRenderViewFactory CropRenderViewFactory { get; set; } =
        new Game.Farming.Views.FarmPlotCropRenderViewFactory();

    [BindInterface(typeof(Game.World.Loading.ILoadingScreenCover))]
    public ILoadingScreenService LoadingScreenService { get; set; } =
        Inert.Of<ILoadingScreenService>();

    public IAiAgentUpdateService AiAgentUpdateService { get; set; } =
        Inert.Of<IAiAgentUpdateService>();

    /// <summary>The observer itself, for the sensors that take it by its own type.</summary>
    public AgentObserverService? Observer { get; set; }

    public IAgentObserverService AgentObserverService =>
        (IAgentObserverService?)Observer ?? (_observer ??= Inert.Of<IAgentObserverService>());

    private static InputRestrictionService Unrestricted(MessageHub hub)
    {
        var restriction = TemplateInjector.Fill(new InputRestrictionService(), hub);
        restriction.Start();
        return restriction;
    }

    /// <summary>Fills every marked member of <paramref name="tree"/>, as a shell's template is filled in the game.</summary>
    public SceneObject Fill(SceneObject tree) => new TemplateInjector(this).InjectTree(tree);
}
