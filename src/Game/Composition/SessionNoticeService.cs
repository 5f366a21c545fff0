using Brindor.Engine.Assets;
using Brindor.Foundation.Logging;
using Brindor.Game.Network.Session;
using Brindor.Modules.StateCharts.Factory;

namespace Brindor.Game.Composition;

/// <summary>
/// Holds the login's notice that is showing and answers its buttons; the notice is also written to the log so
/// a failed start is never silent.
/// </summary>
public sealed class SessionNoticeService : DataAsset, ISessionNoticeService
{
    /// <summary>Where the generic popup listens; without one the notice is only held and logged.</summary>
    [field: Inject]
    public Foundation.Messaging.GameHub.IMessageHubService MessageHub { get; } = null!;

    public SessionNotice? Showing { get; private set; }

    public int Opened { get; private set; }

    public void Open(SessionNotice notice)
    {
        ArgumentNullException.ThrowIfNull(notice);
        Opened++;
        Showing = notice;
        BrindorCoreLogger.Warning($"Login notice: {notice.BodyTextLocaKey}");
        // The popup's buttons go through this service, so the notice held here closes with it.
        // A hub that has stopped, at the game's end, delivers nothing.
        if (
            MessageHub is { } hub
            && hub is not Modules.Services.Base.BaseService { IsActive: false }
        )
            new Network.Session.SessionNoticePopups(hub).Open(
                notice with
                {
                    OptionalGreenButtonCallback = PressGreen,
                    OptionalRedButtonCallback = notice.OptionalRedButtonCallback is null
                        ? null
                        : PressRed,
                }
            );
    }

    /// <summary>The green button: closes the notice, then runs its callback.</summary>
    public void PressGreen() => Take()?.OptionalGreenButtonCallback?.Invoke();

    /// <summary>The red button: closes the notice, then runs its callback.</summary>
    public void PressRed() => Take()?.OptionalRedButtonCallback?.Invoke();

    private SessionNotice? Take()
    {
        var notice = Showing;
        Showing = null;
        return notice;
    }
}
