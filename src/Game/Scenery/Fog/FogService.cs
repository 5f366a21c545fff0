using Brindor.Engine.Scenes;
using Brindor.Foundation.Messaging.GameHub;
using Brindor.Game.Zone.Info;
using Brindor.Modules.Services.Base;
using Brindor.Modules.StateCharts.Factory;
using Brindor.ZoneSimulation.Modules.Unveil;

namespace Brindor.Game.Scenery.Fog;

/// <summary>Passes newly unveiled groups to the stage's fog, which clears them outward from the player.</summary>
public class FogService : BaseService, IFogService
{
    [field: Inject]
    public IMessageHubService MessageHub { get; } = null!;

    [field: Inject]
    public ISceneryReferences GameWorldReferenceService { get; } = null!;

    // Set on the service for the stage's fog; the service itself reads neither: the fog view is the stage's.
    public SceneTemplate? FogTemplate { get; set; }

    [field: Inject]
    public IInfoService InfoService { get; } = null!;

    protected override void StartService() =>
        MessageHub.Subscribe<UnveilGroupDiscoveredEvent>(OnUnveilGroupDiscovered, this);

    protected override void StopService() =>
        MessageHub.Unsubscribe<UnveilGroupDiscoveredEvent>(OnUnveilGroupDiscovered, this);

    // Before the stage is loaded, or on a stage without fog, there is nothing to clear; the next build reads
    // the unveiled groups from the zone anyway.
    private void OnUnveilGroupDiscovered(UnveilGroupDiscoveredEvent message)
    {
        if (GameWorldReferenceService is { AreStageScenesLoaded: true, Fog: { } fog })
            fog.UnveilGroups(message.Groups, false);
    }
}
