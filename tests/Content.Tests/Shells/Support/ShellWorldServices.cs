/*
 * Collects the services that shells are filled from into one installer object, created with an
 * object initializer. Services marked required have no default and must be given by the creator,
 * so the world and its shells work on the same instances. The rest start as Inert.Of objects,
 * apart from the UI wrapper, which is constructed directly. Some objects are offered twice, under
 * their own type and under an interface, through getters that read the first member on each
 * access, so the two views can't drift apart.
 */
using Brindor.Foundation.Messaging.GameHub;
using Brindor.Game.Assets.Service;
using Brindor.Game.Audio;
using Brindor.Game.Characters.Agents;
using Brindor.Game.Characters.Interactions;
using Brindor.Game.Characters.Trees.Movement;
using Brindor.Game.Cinematics;
using Brindor.Game.Effects.Service;
using Brindor.Game.Modes;
using Brindor.Game.Production.Shells;
using Brindor.Game.Scenery;
using Brindor.Game.UI.Restriction;
using Brindor.Game.UI.Service;
using Brindor.Game.World.Energy;
using Brindor.Game.World.Navigation;
using Brindor.Game.World.Overlays;
using Brindor.Game.World.RayCasts;
using Brindor.Game.World.References;
using Brindor.Game.World.Selection;
using Brindor.Game.World.Splatmaps;
using Brindor.Game.World.Streaming;
using Brindor.Game.WorldObjects.Farming;
using Brindor.Game.Zone.Info;
using Brindor.Modules.Services.TickProviders;
using Brindor.Modules.Services.TimedTasks;
using Brindor.Modules.Services.TimeProvider;
using Brindor.Modules.StateCharts.Factory;
using Brindor.WindowTesting;
using GameHub = Brindor.Modules.MessageHub.MessageHub;

namespace Brindor.Content.Tests.Shells.Support;

/// <summary>
/// The services the shells' world runs, for the game's own template pass to fill the shells from; what the world
/// does not run is inert, so a shell that reaches for it finds nothing happens.
/// </summary>
public sealed class ShellWorldServices : DataAssetInstaller
{
    public required GameHub MessageHub { get; init; }

    /// <summary>
    /// Reads MessageHub on each access, so a subscriber through the interface and a test holding
    /// the concrete hub meet on one object.
    /// </summary>
    public IMessageHubService Messages => MessageHub;

    public required ITickProvider Ticks { get; init; }

    public required IInfoService Info { get; init; }

    public required ITimeProvider Time { get; init; }

    public required ITimedTaskService TimedTasks { get; init; }

    public required AssetService Assets { get; init; }

    /// <summary>
    /// The interface view of Assets; a test keeps the concrete AssetService for calls that the
    /// interface may not offer.
    /// </summary>
    public IAssetService AssetService => Assets;

    public required IGameWorldReferenceService References { get; init; }

    public required NavMeshBuilderService Navigation { get; init; }

    public INavMeshBuilderService NavMeshBuilder => Navigation;

    public required IWorldObjectSelectionService Selection { get; init; }

    public required IEnergyViewService EnergyView { get; init; }

    public required IEnergyBubbleService EnergyBubbles { get; init; }

    public required IGameWorldOverlayService Overlays { get; init; }

    public required ISplatmapPatchService Patches { get; init; }

    public required IInteractionQueueService Queue { get; init; }

    public required IAiAgentUpdateService Agents { get; init; }

    public required AgentObserverService Observer { get; init; }

    public IAgentObserverService AgentObserver => Observer;

    public required ICropFarmingState Farming { get; init; }

    public IAudioService Audio { get; init; } = Inert.Of<IAudioService>();

    public IRayCastService RayCasts { get; init; } = Inert.Of<IRayCastService>();

    public IVisualEffectService Effects { get; init; } = Inert.Of<IVisualEffectService>();

    /// <summary>
    /// Has a plain setter where the other stored services have init, so it can be exchanged after
    /// this object is built. What was already filled with the earlier value keeps that value.
    /// </summary>
    public IWorldAssetService WorldAssets { get; set; } = Inert.Of<IWorldAssetService>();

    /// <summary>
    /// Follows WorldAssets because it is read anew each time: after WorldAssets is exchanged, the
    /// next read gives the new service.
    /// </summary>
    public IObstructionSource Obstructions => WorldAssets;

    /// <summary>
    /// A new wrapper for each ShellWorldServices, so two worlds don't share one.
    /// </summary>
    public UiServiceWrapper UiService { get; init; } = new();

    public IMicroVegetationService MicroVegetation { get; init; } =
        Inert.Of<IMicroVegetationService>();

    public IUIHighlightService Highlight { get; init; } = Inert.Of<IUIHighlightService>();

    public IDeepLinkGuidanceService Guidance { get; init; } = Inert.Of<IDeepLinkGuidanceService>();

    /// <summary>
    /// Required although its neighbours above have inert defaults: leaving it out of the
    /// initializer is a compile error.
    /// </summary>
    public required IInputRestrictionService Restriction { get; init; }
}
