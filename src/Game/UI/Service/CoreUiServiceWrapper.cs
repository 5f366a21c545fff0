using System.Numerics;
using Brindor.Core.UI.Layers;
using Brindor.Core.UI.Presenters;
using Brindor.Core.UI.Service;
using Brindor.Engine.Scenes;
using Brindor.Game.Assets.Service;
using Brindor.Game.UI.Loading;
using Brindor.Modules.Routines;
using Brindor.Modules.Services.Base;

namespace Brindor.Game.UI.Service;

/// <summary>Builds the UI root and the UI library's service with the game's screen loader.</summary>
public sealed class CoreUiServiceWrapper : BaseService<CoreUiServiceWrapperState>
{
    /// <summary>Depth between neighbouring layers, in world units.</summary>
    public const float DefaultPlaneDistanceBetweenLayerOrdinals = 10;

    public event Action<IUiDefinition, UiLayerDefinition>? UiLoaded;

    public event Action<IUiDefinition, UiLayerDefinition>? UiOpened;

    public event Action<IUiDefinition, UiLayerDefinition>? UiClosed;

    public IAssetService? AssetService { get; set; }

    public float PlaneDistanceBetweenLayerOrdinals { get; set; } =
        DefaultPlaneDistanceBetweenLayerOrdinals;

    public CoroutineService? CoroutineProvider { get; set; }

    public Vector3 RootPosition { get; set; }

    /// <summary>The library service of the running wrapper.</summary>
    public IUiService UiService => State.UiService ?? throw NotYetActive();

    protected override void StartService()
    {
        var assets = AssetService ?? throw Missing(nameof(AssetService));
        var routines = CoroutineProvider ?? throw Missing(nameof(CoroutineProvider));
        var rootObject = new SceneObject("UiRoot");
        rootObject.Transform.Position = RootPosition;
        var root = rootObject.AddComponent<UiRoot>();
        var settings = new UiServiceSettings
        {
            PlaneDistanceBetweenLayerOrdinals = PlaneDistanceBetweenLayerOrdinals,
        };
        var service = new Core.UI.Service.UiService(root, new UiLoader(assets), routines, settings);
        service.UiLoaded += (d, l) => UiLoaded?.Invoke(d, l);
        service.UiOpened += (d, l) => UiOpened?.Invoke(d, l);
        service.UiClosed += (d, l) => UiClosed?.Invoke(d, l);
        State.UiService = service;
    }

    private InvalidOperationException Missing(string field) =>
        new($"{GetType().Name} cannot start without its {field}.");
}

/// <summary>The running library service.</summary>
public sealed class CoreUiServiceWrapperState : IServiceData
{
    public IUiService? UiService { get; set; }
}
