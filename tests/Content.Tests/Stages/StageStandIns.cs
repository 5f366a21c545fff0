using System.Numerics;
using Brindor.Foundation.Messaging.GameHub;
using Brindor.Game.Audio;
using Brindor.Game.Cameras;
using Brindor.Game.Characters.Persistence;
using Brindor.Game.Hud.States;
using Brindor.Game.Performance;
using Brindor.Game.Tutorial.Highlights;
using Brindor.Game.UI.Screens;
using Brindor.Game.World.Navigation;
using Brindor.Game.World.RayCasts;
using Brindor.Game.World.References;
using Brindor.Game.Zone.Info;
using Brindor.Modules.MessageHub;
using Brindor.Modules.Services.TickProviders;
using Brindor.Modules.StateCharts.Factory;
using Brindor.WindowTesting;
using Brindor.ZoneSimulation.Ids;

namespace Brindor.Content.Tests.Stages;

/// <summary>The player stands at the stage's start, as on a first visit.</summary>
internal sealed class StartPlace(IInfoService info) : ICharacterLocationService
{
    public Vector3 GetPosition(EntityId stageId) => info.Stage!.Location.GetStartPosition(stageId);

    public void SetPosition(Vector3 position) { }
}

/// <summary>The best quality level: everything shown.</summary>
internal sealed class AllShown : IPerformanceTuningService
{
    public bool IsMicroVegetationEnabled() => true;

    public bool IsMicroVegetationShadowEnabled() => true;

    public bool IsWaterReflectionEnabled() => true;

    public void ApplyCurrentPerformanceLevel() { }

    // The level never changes.
    public event Action? OnPerformanceLevelChanged
    {
        add { }
        remove { }
    }
}

/// <summary>The services the stage scenes' marked members are filled from, as the game's installer holds them.</summary>
internal sealed class StageServices : DataAssetInstaller
{
    [BindInterface(typeof(IMessageHubService))]
    public required MessageHub MessageHub { get; init; }

    /// <summary>The screens asked for and closed as the main HUD's chart hears them.</summary>
    public IScreenCommands ScreenCommands => field ??= new MainHudScreenCommands(MessageHub);

    public required ITickProvider Ticks { get; init; }

    public required IInfoService Info { get; init; }

    public required IRayCastService RayCasts { get; init; }

    [BindInterface(typeof(Game.Scenery.ISceneryReferences))]
    public required IGameWorldReferenceService References { get; init; }

    /// <summary>The casts and the references as the game camera reads them.</summary>
    public ICameraRayCasts CameraRayCasts => RayCasts;

    public ICameraWorld CameraWorld => References;

    public IMarkedObjects MarkedObjects => field ??= new HighlightMarks(MessageHub);

    public required INavMeshBuilderService Navigation { get; init; }

    [BindInterface(typeof(Game.Zone.Stages.IPlayerStagePosition))]
    public required ICharacterLocationService CharacterLocation { get; init; }

    public IPerformanceTuningService Tuning { get; init; } = new AllShown();

    public IAudioService Audio { get; init; } = Inert.Of<IAudioService>();

    /// <summary>Never started: nothing is led to, so the footprints stay put away.</summary>
    public Game.Guidance.DeepLinkGuidanceService Guidance { get; init; } = new();

    /// <summary>A pass that fills the stages' scenes from these services.</summary>
    public TemplateInjector Injector() => new(this);
}
