namespace Brindor.Core.Utilities.Platform;

/// <summary>
/// Leaves the game without ending it, as the exit dialog asks: on a phone the app's task goes to the
/// background; on the desktop the host minimises its window, and the session goes on.
/// </summary>
public static class AndroidUtils
{
    /// <summary>Set by the host that has a window; a headless run has none, and the call then does nothing.</summary>
    public static Action? SendToBackground { get; set; }

    public static void SuspendToBackgroundOnAndroid() => SendToBackground?.Invoke();

    /// <summary>Forgets the host's hook; the host calls it between runs.</summary>
    public static void Reset() => SendToBackground = null;
}
