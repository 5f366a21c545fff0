using Brindor.Game.UI.Hud;
using Brindor.Game.World.References;
using Brindor.Game.World.Streaming;
using Brindor.Game.Zone.Info;
using Brindor.Modules.Services.TickProviders;
using Brindor.Modules.StateCharts.Factory;
using GameHub = Brindor.Modules.MessageHub.MessageHub;

namespace Brindor.Game.Tests.Tutorial;

/// <summary>The few services a test's timelines and conditions are filled from, each left out where it is null.</summary>
internal sealed class TutorialServices : DataAssetInstaller
{
    public GameHub? Hub;

    [BindInterface(typeof(ITickProvider))]
    public TickProvider? Ticks;

    [BindInterface(typeof(IInfoService))]
    public InfoService? Info = new();

    [BindInterface(typeof(IWorldAssetService))]
    public WorldAssetService? World = new();

    [BindInterface(typeof(IGameWorldReferenceService))]
    public GameWorldReferenceService? References = new();

    public MainHudService? MainHud = new();

    public UiReferenceService? UiReferences;

    [BindInterface(typeof(Game.AppFlow.Root.IUiServiceWrapper))]
    public Modes.Support.RecordingUi? Ui;

    /// <summary>A pass that fills from these services alone.</summary>
    public TemplateInjector Injector => new(this);
}
