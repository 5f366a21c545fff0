using Brindor.Core.UI.Presenters;
using Brindor.Engine.Scenes;
using Brindor.Foundation.Messaging.GameHub;
using Brindor.Game.Market;
using Brindor.Game.UI.Screens;
using Brindor.Game.UI.Service;
using Brindor.Game.World.Objects;
using Brindor.Modules.StateCharts.Factory;
using static Brindor.Game.Hud.States.MainHudState;

namespace Brindor.Game.WorldObjects.Services;

/// <summary>Opens and closes a service building's screen and switches its animation with it.</summary>
public sealed class ServiceBuildingComponent : Component
{
    private IServiceBuildingView? _serviceBuilding;

    [field: Inject]
    public UiServiceWrapper UiService { get; } = null!;

    [field: Inject]
    public IMessageHubService MessageHub { get; } = null!;

    public WorldObjectComponent? WorldObject { get; set; }

    public UiViewType? ServiceBuildingWindow { get; set; }

    public AbstractServiceBuildingViewDataProvider? WindowDataProvider { get; set; }

    /// <summary>True: this opens the screen; false: a hosting screen is asked to.</summary>
    public bool IsMainHudWindow { get; set; }

    public void PrepareView(IServiceBuildingView view) => _serviceBuilding = view;

    public void OpenBuildingScreen()
    {
        var window = Window;
        var data = WindowDataProvider?.GetUiData();
        // The HUD keeps the state of its screens, so it is asked to open one rather than bypassed.
        if (IsMainHudWindow)
            MessageHub.Publish(new OpenUiCommand(window, data));
        else
            MessageHub.Publish(
                new StartBuildingInteractionAction(WorldObject?.EntityId ?? default, window, data)
            );
        _serviceBuilding?.StartInteractionIdleAnimation(true);
    }

    public void CloseBuildingScreen()
    {
        UiService.CloseUi(Window);
        _serviceBuilding?.StartIdleAnimation(true);
    }

    private UiViewType Window =>
        ServiceBuildingWindow ?? throw new InvalidOperationException($"{Name} has no screen");
}

/// <summary>Builds the data a service building's screen opens with.</summary>
public abstract class AbstractServiceBuildingViewDataProvider : Component
{
    public WorldObjectComponent? WorldObjectComponent { get; set; }

    public abstract IUiData GetUiData();
}

/// <summary>Opens the market for its building on a chosen tab.</summary>
public sealed class MarketServiceBuildingViewDataProvider : AbstractServiceBuildingViewDataProvider
{
    public MarketScreenView.MarketScreen InitialTab { get; set; }

    public override IUiData GetUiData() =>
        new MarketInitialData
        {
            BuildingReferenceId = WorldObjectComponent?.EntityId ?? default,
            ScreenToOpen = InitialTab,
        };
}

/// <summary>Opens the storage of its building's kind, never on the upgrade tab.</summary>
public sealed class StorageServiceBuildingViewDataProvider : AbstractServiceBuildingViewDataProvider
{
    public override IUiData GetUiData() =>
        new StorageInitialData(WorldObjectComponent?.ZoneType ?? default, false);
}
