using Brindor.Foundation.Logging;
using Brindor.Foundation.Messaging;

namespace Brindor.Core.Diagnostics;

/// <summary>Whether the crash reporter's framework could be brought up.</summary>
public enum AppFrameworkStatus
{
    Available,
    UnavailableMissing,
    UnavailableOther,
}

/// <summary>The crash reporter's framework: checks its dependencies once, asynchronously.</summary>
public interface IAppFramework
{
    void CheckAndFixDependencies(Action<AppFrameworkStatus> onChecked);
}

/// <summary>A framework on this machine, which has nothing to fetch: always available at once.</summary>
public sealed class LocalAppFramework : IAppFramework
{
    public void CheckAndFixDependencies(Action<AppFrameworkStatus> onChecked)
    {
        ArgumentNullException.ThrowIfNull(onChecked);
        onChecked(AppFrameworkStatus.Available);
    }
}

/// <summary>Tells whether the crash reporter's framework is ready.</summary>
public interface IAppFrameworkHandler
{
    bool IsInitialized { get; }
}

/// <summary>Holds the messages of the crash reporter's framework.</summary>
public static class AppFrameworkMessages
{
    /// <summary>The framework is ready.</summary>
    public sealed class AppFrameworkInitialized : IMessage;
}

/// <summary>Brings up the crash reporter's framework and announces when it is ready.</summary>
public sealed class AppFrameworkHandler(
    IMessageHubService messageHubService,
    IAppFramework framework
) : IAppFrameworkHandler, IDisposable
{
    private IAppFramework? _appFramework;

    public bool IsInitialized => _appFramework is not null;

    public void Initialize() =>
        framework.CheckAndFixDependencies(status =>
        {
            if (status == AppFrameworkStatus.Available)
            {
                _appFramework = framework;
                messageHubService.Publish(new AppFrameworkMessages.AppFrameworkInitialized());
                return;
            }
            CoreLogger.Error(
                LoggerModules.ModuleIntegration_AppFramework,
                $"Could not resolve all crash reporting dependencies: {status}",
                null
            );
        });

    public void Dispose() => (_appFramework as IDisposable)?.Dispose();
}
