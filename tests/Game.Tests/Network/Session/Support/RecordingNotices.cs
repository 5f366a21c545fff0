using Brindor.Game.Network.Session;

namespace Brindor.Game.Tests.Network.Session.Support;

/// <summary>Stands in for the generic popup: keeps every notice, and presses its buttons as a player would.</summary>
public sealed class RecordingNotices : ISessionNoticeService
{
    public List<SessionNotice> Opened { get; } = [];

    public SessionNotice? Showing { get; private set; }

    public void Open(SessionNotice notice)
    {
        Opened.Add(notice);
        Showing = notice;
    }

    public void PressGreen() => Press(Take().OptionalGreenButtonCallback);

    public void PressRed() => Press(Take().OptionalRedButtonCallback);

    private SessionNotice Take()
    {
        var notice = Showing ?? throw new InvalidOperationException("No notice is showing");
        Showing = null;
        return notice;
    }

    private static void Press(Action? callback) => callback?.Invoke();
}
