using System.Collections;
using System.Globalization;
using System.Text;
using Brindor.Core.Account.Portal;
using Brindor.Core.Account.SecuredData;
using Brindor.Core.Modularity;
using Brindor.Core.Routines;
using Brindor.Foundation.Build;
using Brindor.Foundation.Logging;
using Brindor.Game.Account.Servers;
using Brindor.Game.AppFlow.Settings;
using Brindor.Game.AppShell.ServerSelection;
using Brindor.Game.Network.Config;
using Brindor.Game.Network.Gateway;
using Brindor.Game.Network.Logging;
using Brindor.Game.Network.StartUp;
using Brindor.Game.Network.StartupData;
using Brindor.Game.UI.Service;
using Brindor.Modules.StateCharts.Factory;
using Brindor.Modules.StateCharts.GameStates;
using Brindor.StateCharts;

namespace Brindor.Game.AppFlow.Boot;

/// <summary>Checks that the configuration arrived; goes on either way.</summary>
public sealed class InitConstantsState : AStateChartState
{
    public const string NoProviderMessage = "Config Data Provider not Injected";
    public const string NoDotEnvMessage = "Config Data. DotEnvConfig not loaded";

    [field: Inject]
    private IConfigDataProvider ConfigDataProvider { get; } = null!;

    protected override void OnEntry()
    {
        if (ConfigDataProvider is null)
            CoreLogger.Error(LoggerGame.Game_Boot, NoProviderMessage, null);
        else if (ConfigDataProvider.DotEnvConfig is null)
            CoreLogger.Error(LoggerGame.Game_Boot, NoDotEnvMessage, null);
    }
}

/// <summary>Waits until the module registry is ready.</summary>
public sealed class WaitForModularityReadyState : AActivityStateChartState
{
    protected override void OnDoActivity()
    {
        var registry =
            ModularityService.Instance
            ?? throw new InvalidOperationException("The module registry is not installed");
        if (registry.IsReady)
            Complete();
        else
            registry.OnReady += () => Complete();
    }
}

/// <summary>A state that waits one frame in a routine and then completes.</summary>
public abstract class OneFrameState : AActivityStateChartState
{
    [field: Inject]
    private protected ICoroutineService CoroutineService { get; } = null!;

    protected override void OnDoActivity() =>
        (
            CoroutineService ?? throw new InvalidOperationException("No routine service")
        ).StartCoroutine(Step());

    /// <summary>The state's step-wise routine; each names its step and waits one frame.</summary>
    protected abstract IEnumerator Step();

    protected IEnumerator WaitOneFrame()
    {
        yield return null;
        Complete();
    }
}

/// <summary>Gives the asset system one frame.</summary>
public sealed class InitAddressableState : OneFrameState
{
    protected override IEnumerator Step() => InitAddressable();

    private IEnumerator InitAddressable() => WaitOneFrame();
}

/// <summary>Gives the loading screen one frame.</summary>
public sealed class InitLoadingScreenState : OneFrameState
{
    protected override IEnumerator Step() => InitLoadingScreen();

    private IEnumerator InitLoadingScreen() => WaitOneFrame();
}

/// <summary>
/// Loads the zone's screens beside the authentication, whose trips to the backend leave the frames idle; with none
/// to load it waits one frame.
/// </summary>
public sealed class PreloadAssetsState : OneFrameState
{
    /// <summary>Loads the screens under the activity it is given and completes it.</summary>
    public Action<IStateChartDoActivity>? PreloadScreens { get; set; }

    protected override void OnDoActivity()
    {
        if (PreloadScreens is { } preload)
            preload(StateChartDoActivity ?? throw new InvalidOperationException(NoActivityMessage));
        else
            base.OnDoActivity();
    }

    protected override IEnumerator Step() => WaitOneFrame();
}

/// <summary>
/// Selects the build's master server; without one the boot stops here with an error. With the developer tools
/// the server popup lists the servers here, and the boot goes on with the one chosen there.
/// </summary>
public sealed class ServerSelectionState : AActivityStateChartState
{
    public const string NoMasterUrlMessage =
        "MasterURL not set and debug settings are not active. Please build a new version";

    [field: Inject]
    private IConfigDataProvider ConfigDataProvider { get; } = null!;

    [field: Inject]
    private INetworkDataProvider NetworkDataProvider { get; } = null!;

    [field: Inject]
    private Brindor.Foundation.Messaging.IMessageHubService MessageHub { get; } = null!;

    [field: Inject]
    private IUiServiceWrapper UiService { get; } = null!;

    [field: Inject]
    private IServerConfig ServerConfig { get; } = null!;

    protected override void OnDoActivity()
    {
        if (BuildDefines.AreDebugToolsEnabled)
        {
            OpenServerSelection();
            return;
        }
        var url = ConfigDataProvider?.DotEnvConfig?.MasterServerURL;
        if (!string.IsNullOrEmpty(url) && NetworkDataProvider is not null)
        {
            NetworkDataProvider.NetworkModel.SelectServer(url);
            Complete();
            return;
        }
        CoreLogger.Error(LoggerGame.Game_Network, NoMasterUrlMessage, null);
    }

    private void OpenServerSelection()
    {
        var servers = ServerConfig;
        MessageHub.Subscribe<ServerSelectionResultMessage>(OnServerChosen, this);
        UiService.OpenUi(
            servers.SelectionScreen
                ?? throw new InvalidOperationException("No server popup is registered"),
            new ServerSelectionUiData(servers.ServerList)
        );
    }

    private void OnServerChosen(ServerSelectionResultMessage chosen)
    {
        MessageHub.Unsubscribe<ServerSelectionResultMessage>(OnServerChosen, this);
        NetworkDataProvider.NetworkModel.SelectServer(chosen.MasterUrl);
        Complete();
    }
}

/// <summary>Starts the session chart and waits for its start-up data; without a server it plays offline at once.</summary>
public sealed class AuthenticateAndStartupState : AActivityStateChartState
{
    private static readonly CompositeFormat AuthorizationFormat = CompositeFormat.Parse(
        NetworkModel.AuthorizationTokenFormat
    );

    [field: Inject]
    private Brindor.Foundation.Messaging.IMessageHubService MessageHub { get; } = null!;

    [field: Inject]
    private INetworkDataProvider NetworkDataProvider { get; } = null!;

    [field: Inject]
    private IPortalService PortalService { get; } = null!;

    [field: Inject]
    private INetworkService NetworkService { get; } = null!;

    [field: Inject]
    private IConfigDataProvider ConfigDataProvider { get; } = null!;

    protected override void OnDoActivity()
    {
        var server = NetworkDataProvider.NetworkModel.SelectedServer;
        if (server is null || string.IsNullOrEmpty(server.MasterUrl))
        {
            Complete();
            return;
        }
        var hub = MessageHub;
        hub.Subscribe<NetworkMessages.StartupRequestSuccessMessage>(OnStartupSuccess, this);
        if (ConfigDataProvider?.BuildConfig?.AuthToken is { } token)
        {
            var value = string.Format(CultureInfo.InvariantCulture, AuthorizationFormat, token);
            PortalService.AddHeader(NetworkModel.AuthorizationHeaderKey, value);
            NetworkService.AddDefaultHeader(NetworkModel.AuthorizationHeaderKey, value);
        }
        if (server.FormerKeyPrefix is { } former)
            MoveFormerCredentials(former, server.SecureKeyPrefix);
        PortalService.SetMasterServer(
            server.MasterUrl + NetworkModel.CoreApiPath,
            server.SecureKeyPrefix
        );
        hub.Publish(new NetworkMessages.StartNetworkStateChartMessage());
    }

    // A store that cannot be read is left for the sign-in, which tells the player and offers to sign in again.
    private static void MoveFormerCredentials(string former, string current)
    {
        try
        {
            Core.Account.Portal.PortalService.MoveCredentials(former, current);
        }
        catch (SecureDataException) { }
    }

    private void OnStartupSuccess(NetworkMessages.StartupRequestSuccessMessage message)
    {
        MessageHub.Unsubscribe<NetworkMessages.StartupRequestSuccessMessage>(
            OnStartupSuccess,
            this
        );
        Complete();
    }
}

/// <summary>The shop needs nothing at boot.</summary>
public sealed class InitShopState : AStateChartState;

/// <summary>Nothing left to prepare: completes at once.</summary>
public sealed class InitGameState : AActivityStateChartState
{
    protected override void OnDoActivity() => Complete();
}
