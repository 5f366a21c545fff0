using Brindor.Game.Audio;
using Brindor.Game.Characters.Persistence;
using Brindor.Game.Performance;
using Brindor.Game.World.Navigation;
using Brindor.Game.World.RayCasts;
using Brindor.Game.World.References;
using Brindor.Game.Zone.Info;
using Brindor.Modules.Services.TickProviders;
using GameMessageHub = Brindor.Modules.MessageHub.MessageHub;

namespace Brindor.Content.Stages;

/// <summary>The services that the stage scenes' components are wired to, as an editor would set them.</summary>
public sealed record StageCollaborators(
    GameMessageHub MessageHub,
    ITickProvider TickProvider,
    IInfoService InfoService,
    IRayCastService RayCastService,
    IGameWorldReferenceService GameWorldReferenceService,
    INavMeshBuilderService NavMeshBuilderService,
    ICharacterLocationService CharacterLocationService,
    IPerformanceTuningService PerformanceTuningService,
    IAudioService? AudioService = null
);
