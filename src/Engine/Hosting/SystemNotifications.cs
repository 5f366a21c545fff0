namespace Brindor.Engine.Hosting;

/// <summary>Shows notices outside the game's window, through the desktop's notification service.</summary>
public interface ISystemNotifier
{
    /// <summary>
    /// Hands the notice over and returns at once; a desktop without the service shows nothing. The game's own
    /// number for the notice is given back when the player clicks it.
    /// </summary>
    void Show(int id, string title, string text);

    /// <summary>Takes the game's number of a notice the player clicked, the first of those not yet taken.</summary>
    bool TryTakeClicked(out int id);

    /// <summary>Takes back every notice shown so far that the desktop still holds.</summary>
    void CloseAll();
}

/// <summary>
/// The desktop's notifications, as the window that runs the game offers them; without a window (headless, in
/// tests) a notice goes nowhere.
/// </summary>
public static class SystemNotifications
{
    /// <summary>The window's notifier; the window hands it to each game it runs.</summary>
    public static ISystemNotifier? Notifier
    {
        get => EngineContext.Current.Get<State>().Notifier;
        set => EngineContext.Current.Get<State>().Notifier = value;
    }

    /// <summary>Whether the player is away from the game: its window is minimised or another has the focus.</summary>
    public static bool IsInBackground => ApplicationState.IsPaused || !ApplicationState.HasFocus;

    public static void Show(int id, string title, string text) => Notifier?.Show(id, title, text);

    public static bool TryTakeClicked(out int id)
    {
        id = 0;
        return Notifier?.TryTakeClicked(out id) == true;
    }

    public static void CloseAll() => Notifier?.CloseAll();

    private sealed class State
    {
        public ISystemNotifier? Notifier { get; set; }
    }
}
