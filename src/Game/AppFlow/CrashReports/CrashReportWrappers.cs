using Brindor.Core.Diagnostics;
using Brindor.Game.Network.StartUp;
using Brindor.Modules.Services.Base;
using Brindor.Modules.StateCharts.Factory;
using CoreMessageHubService = Brindor.Foundation.Messaging.IMessageHubService;

namespace Brindor.Game.AppFlow.CrashReports;

/// <summary>The app framework handler as a service of the game.</summary>
public sealed class AppFrameworkHandlerWrapper : BaseService, IAppFrameworkHandler, IDisposable
{
    private AppFrameworkHandler? _service;

    [field: Inject]
    public CoreMessageHubService? MessageHubService { get; set; }

    public IAppFramework Framework { get; set; } = new LocalAppFramework();

    public bool IsInitialized => _service?.IsInitialized ?? false;

    protected override void StartService()
    {
        _service = new AppFrameworkHandler(
            MessageHubService ?? throw new InvalidOperationException("No message hub"),
            Framework
        );
        _service.Initialize();
    }

    public void Dispose() => _service?.Dispose();
}

/// <summary>The crash report handler as a service of the game; tags reports with the account on login.</summary>
public sealed class CrashReportHandlerWrapper : BaseService, ICrashReportHandler, IDisposable
{
    private CrashReportHandler? _service;

    [field: Inject]
    public CoreMessageHubService? MessageHubService { get; set; }

    [field: Inject]
    public IAppFrameworkHandler? AppFrameworkHandler { get; set; }

    public ICrashReporter? CrashReporter { get; set; }

    public void LogException(Exception exception) => Handler.LogException(exception);

    public void LogExceptionWithMessage(Exception exception, string message) =>
        Handler.LogExceptionWithMessage(exception, message);

    public void LogCrashReportTestException() => Handler.LogCrashReportTestException();

    public void LogCrashReportTestMessage() => Handler.LogCrashReportTestMessage();

    public void Dispose() => _service?.Dispose();

    protected override void StartService()
    {
        var hub = MessageHubService ?? throw new InvalidOperationException("No message hub");
        _service = new CrashReportHandler(
            hub,
            AppFrameworkHandler ?? throw new InvalidOperationException("No app framework handler"),
            CrashReporter ?? throw new InvalidOperationException("No crash reporter")
        );
        hub.Subscribe<NetworkMessages.AuthenticationSuccessMessage>(OnAuthenticated, this);
        _service.Initialize();
    }

    protected override void StopService()
    {
        MessageHubService?.UnsubscribeAll(this);
        Dispose();
    }

    private void OnAuthenticated(NetworkMessages.AuthenticationSuccessMessage message) =>
        Handler.SetAuthenticatedUser(
            message.SessionInfo.AccountId,
            message.SessionInfo.MarketId,
            message.SessionInfo.WorldId
        );

    private CrashReportHandler Handler => _service ?? throw NotYetActive();
}
