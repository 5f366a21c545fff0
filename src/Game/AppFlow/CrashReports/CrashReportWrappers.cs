/*
 * Runs the app framework handler and the crash report handler as services that exist only between
 * a start and a stop. Each StartService builds its handler from the injected dependencies, keeps
 * it in the service's State and then initializes it; the public calls are forwarded to that
 * instance. The crash report service takes the framework handler as a dependency and also listens
 * on the message hub, so a login reaches its handler through OnAuthenticated.
 */
using Brindor.Core.Diagnostics;
using Brindor.Game.Network.StartUp;
using Brindor.Modules.Services.Base;
using Brindor.Modules.StateCharts.Factory;

namespace Brindor.Game.AppFlow.CrashReports;

/// <summary>The app framework handler as a service of the game.</summary>
public sealed class AppFrameworkHandlerWrapper
    : BaseService<AppFrameworkHandlerState>,
        IAppFrameworkHandler,
        IDisposable
{
    [field: Inject]
    public Brindor.Foundation.Messaging.IMessageHubService MessageHubService { get; } = null!;

    public IAppFramework Framework { get; set; } = new LocalAppFramework();

    /// <summary>
    /// IsActive is tested first so that State is read only while the service runs; before the
    /// start, or without a handler, the answer is false.
    /// </summary>
    public bool IsInitialized => IsActive && (State.Service?.IsInitialized ?? false);

    protected override void StartService()
    {
        State.Service = new AppFrameworkHandler(
            MessageHubService ?? throw new InvalidOperationException("No message hub"),
            Framework
        );
        State.Service.Initialize();
    }

    public void Dispose()
    {
        // A service that was never started has no handler to release, so disposing it does
        // nothing.
        if (IsActive)
            State.Service?.Dispose();
    }
}

/// <summary>The crash report handler as a service of the game; tags reports with the account on login.</summary>
public sealed class CrashReportHandlerWrapper
    : BaseService<CrashReportHandlerState>,
        ICrashReportHandler,
        IDisposable
{
    [field: Inject]
    public Brindor.Foundation.Messaging.IMessageHubService MessageHubService { get; } = null!;

    [field: Inject]
    public IAppFrameworkHandler AppFrameworkHandler { get; } = null!;

    [field: Inject]
    public ICrashReporter CrashReporter { get; } = null!;

    public void LogException(Exception exception) => Handler.LogException(exception);

    public void LogExceptionWithMessage(Exception exception, string message) =>
        Handler.LogExceptionWithMessage(exception, message);

    public void LogCrashReportTestException() => Handler.LogCrashReportTestException();

    public void LogCrashReportTestMessage() => Handler.LogCrashReportTestMessage();

    public void Dispose()
    {
        if (IsActive)
            State.Service?.Dispose();
    }

    protected override void StartService()
    {
        var hub = MessageHubService ?? throw new InvalidOperationException("No message hub");
        // The arguments are checked before the assignment, so a missing dependency throws with no
        // handler stored and no subscription made.
        State.Service = new CrashReportHandler(
            hub,
            AppFrameworkHandler ?? throw new InvalidOperationException("No app framework handler"),
            CrashReporter ?? throw new InvalidOperationException("No crash reporter")
        );
        // Subscribing comes after State.Service is set because OnAuthenticated goes through
        // Handler, which throws while there is none.
        hub.Subscribe<NetworkMessages.AuthenticationSuccessMessage>(OnAuthenticated, this);
        State.Service.Initialize();
    }

    protected override void StopService()
    {
        // The subscription goes first, so no login message reaches a handler that is already
        // disposed.
        MessageHubService?.UnsubscribeAll(this);
        Dispose();
    }

    private void OnAuthenticated(NetworkMessages.AuthenticationSuccessMessage message) =>
        Handler.SetAuthenticatedUser(
            message.SessionInfo.AccountId,
            message.SessionInfo.MarketId,
            message.SessionInfo.WorldId
        );

    /// <summary>
    /// Gives the forwarding methods a non-null handler; a call before the start throws instead of
    /// silently dropping the report.
    /// </summary>
    private CrashReportHandler Handler => State.Service ?? throw NotYetActive();
}

/// <summary>The running app framework handler.</summary>
public sealed class AppFrameworkHandlerState : IServiceData
{
    public AppFrameworkHandler? Service { get; set; }
}

/// <summary>The running crash report handler.</summary>
public sealed class CrashReportHandlerState : IServiceData
{
    public CrashReportHandler? Service { get; set; }
}
