using Brindor.Engine.Hosting;

namespace Brindor.Core.Utilities.Platform;

/// <summary>
/// Leaves the game without ending it, as the exit dialog asks: on a phone the app's task goes to the
/// background; on the desktop the host minimises its window, and the session goes on.
/// </summary>
public static class AndroidUtils
{
    /// <summary>Set by the host that has a window; a headless run has none, and the call then does nothing.</summary>
    public static Action? SendToBackground
    {
        get => Current.SendToBackground;
        set => Current.SendToBackground = value;
    }

    public static void SuspendToBackgroundOnAndroid() => SendToBackground?.Invoke();

    private static State Current => EngineContext.Current.Get<State>();

    private sealed class State
    {
        public Action? SendToBackground { get; set; }
    }
}
