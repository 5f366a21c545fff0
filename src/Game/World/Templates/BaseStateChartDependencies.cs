using Brindor.Engine.Assets;
using Brindor.Game.Assets.Database;
using Brindor.Game.Assets.Service;
using Brindor.Game.Characters.Interactions;
using Brindor.Game.UI.Restriction;
using Brindor.Game.UI.Service;
using Brindor.Game.World.Energy;
using Brindor.Game.World.Environment;
using Brindor.Game.World.Navigation;
using Brindor.Game.World.Overlays;
using Brindor.Game.World.References;
using Brindor.Game.World.Selection;
using Brindor.Game.World.Splatmaps;
using Brindor.Game.World.Streaming;
using Brindor.Game.WorldObjects.Factories;
using Brindor.Game.WorldObjects.Farming;
using Brindor.Game.WorldObjects.Production;
using Brindor.Game.Zone.Info;
using Brindor.Modules.Services.TimedTasks;
using Brindor.Modules.Services.TimeProvider;
using GameMessageHub = Brindor.Modules.MessageHub.MessageHub;

namespace Brindor.Game.World.Templates;

/// <summary>The one shared set of services that every world-object template reaches.</summary>
public sealed class BaseStateChartDependencies : DataAsset
{
    public GameMessageHub? MessageHub { get; set; }

    public UiServiceWrapper? UiService { get; set; }

    public IInfoService? InfoService { get; set; }

    public IAssetService? AssetService { get; set; }

    public IWorldAssetService? WorldAssetService { get; set; }

    public ITimeProvider? TimeService { get; set; }

    public ITimedTaskService? TimedTaskService { get; set; }

    public IGameWorldReferenceService? GameWorldReferenceService { get; set; }

    /// <summary>Set by start-up right after this asset is loaded.</summary>
    public GameAssetDatabase? GameAssetDatabase { get; set; }

    public NavMeshBuilderService? NavMeshBuilderService { get; set; }

    public IMicroVegetationService? MicroVegetationService { get; set; }

    public ISplatmapPatchService? SplatmapPatchService { get; set; }

    public IInputRestrictionService? InputRestrictionService { get; set; }

    public IWorldObjectSelectionService? WorldObjectSelectionService { get; set; }

    public IEnergyBubbleService? EnergyBubbleService { get; set; }

    public IEnergyViewService? EnergyViewService { get; set; }

    public IInteractionQueueService? InteractionQueueService { get; set; }

    public IGameWorldOverlayService? OverlayService { get; set; }

    public IUiHighlightService? HighlightService { get; set; }

    public IWorldAssetLoader? WorldAssetLoader { get; set; }

    public ICropRenderViewFactory? CropRenderViewFactory { get; set; }

    public Modes.IDeepLinkGuidanceService? GuidanceService { get; set; }

    public Audio.IAudioService? AudioService { get; set; }
}
