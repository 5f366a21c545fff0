using Brindor.Engine.Assets;
using Brindor.Game.Assets.Database;
using Brindor.Game.Assets.Service;
using Brindor.Game.Characters.Interactions;
using Brindor.Game.Production.Shells;
using Brindor.Game.Scenery;
using Brindor.Game.UI.Restriction;
using Brindor.Game.UI.Service;
using Brindor.Game.World.Energy;
using Brindor.Game.World.Navigation;
using Brindor.Game.World.Overlays;
using Brindor.Game.World.References;
using Brindor.Game.World.Selection;
using Brindor.Game.World.Splatmaps;
using Brindor.Game.World.Streaming;
using Brindor.Game.WorldObjects.Factories;
using Brindor.Game.WorldObjects.Farming;
using Brindor.Game.Zone.Info;
using Brindor.Modules.Services.TimedTasks;
using Brindor.Modules.Services.TimeProvider;
using Brindor.Modules.StateCharts.Factory;
using GameMessageHub = Brindor.Modules.MessageHub.MessageHub;

namespace Brindor.Game.World.Templates;

/// <summary>
/// The one shared set of services that every world-object template reaches. Start-up fills the marked ones from the
/// installer in one pass, which fails at once on any it cannot fill.
/// </summary>
public sealed class BaseStateChartDependencies : DataAsset
{
    [Inject]
    public GameMessageHub? MessageHub { get; set; }

    [Inject]
    public UiServiceWrapper? UiService { get; set; }

    [Inject]
    public IInfoService? InfoService { get; set; }

    [Inject]
    public IAssetService? AssetService { get; set; }

    [Inject]
    public IWorldAssetService? WorldAssetService { get; set; }

    [Inject]
    public ITimeProvider? TimeService { get; set; }

    [Inject]
    public ITimedTaskService? TimedTaskService { get; set; }

    [Inject]
    public IGameWorldReferenceService? GameWorldReferenceService { get; set; }

    /// <summary>Set by start-up right after this asset is loaded.</summary>
    public GameAssetDatabase? GameAssetDatabase { get; set; }

    [Inject]
    public NavMeshBuilderService? NavMeshBuilderService { get; set; }

    [Inject]
    public IMicroVegetationService? MicroVegetationService { get; set; }

    [Inject]
    public ISplatmapPatchService? SplatmapPatchService { get; set; }

    [Inject]
    public IInputRestrictionService? InputRestrictionService { get; set; }

    [Inject]
    public IWorldObjectSelectionService? WorldObjectSelectionService { get; set; }

    [Inject]
    public IEnergyBubbleService? EnergyBubbleService { get; set; }

    [Inject]
    public IEnergyViewService? EnergyViewService { get; set; }

    [Inject]
    public IInteractionQueueService? InteractionQueueService { get; set; }

    [Inject]
    public IGameWorldOverlayService? OverlayService { get; set; }

    [Inject]
    public IUiHighlightService? HighlightService { get; set; }

    public IWorldAssetLoader? WorldAssetLoader { get; set; }

    public ICropRenderViewFactory? CropRenderViewFactory { get; set; }

    [Inject]
    public Modes.IDeepLinkGuidanceService? GuidanceService { get; set; }

    [Inject]
    public Audio.IAudioService? AudioService { get; set; }
}
