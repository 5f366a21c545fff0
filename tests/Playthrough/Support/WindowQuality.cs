using Brindor.Engine.Preferences;
using Brindor.Game.Account.Servers;
using Brindor.Game.Performance;

namespace Brindor.Playthrough.Support;

/// <summary>
/// The graphics quality a window test's game draws at, kept in its preferences as a player who fixed a level in
/// the settings leaves it: the software renderer then does the same work every frame, however loaded the machine.
/// </summary>
public static class WindowQuality
{
    /// <summary>
    /// The level a window test draws at unless its subject is the world's own looks, the last of the game's: no
    /// shadows, reflections or grass, and the world at half the window's resolution, which spares most of the
    /// software renderer's work.
    /// </summary>
    public const int Cheapest = 3;

    /// <summary>
    /// The level the game starts a desktop player at, which a test about the world's own looks checks: fixed, so
    /// that automatic tuning does not step it down in the middle of the test on a loaded machine.
    /// </summary>
    public const int GameDefault = 1;

    /// <summary>The level as the game applies it.</summary>
    public static int Clamped(int level) =>
        Math.Clamp(level, 0, PerformanceTuningSettings.DefaultLevels.Count - 1);

    /// <summary>
    /// Stores <paramref name="level"/> with automatic tuning off for the game that plays on
    /// <paramref name="server"/>; it reads them as it enters the island. A choice already stored stays.
    /// </summary>
    public static void Keep(IPreferencesStore store, Uri server, int level)
    {
        ArgumentNullException.ThrowIfNull(store);
        ArgumentNullException.ThrowIfNull(server);
        // The game keys its preferences as it keys the sign-in of the server it plays on.
        var prefix = new SelectedServer(server.ToString().TrimEnd('/')).SecureKeyPrefix;
        var levelKey = prefix + PerformanceTuningService.PerformanceLevelKey;
        if (store.HasKey(levelKey))
            return;
        store.SetInt(levelKey, Clamped(level));
        store.SetInt(prefix + PerformanceTuningService.AutomaticPerformanceTuningEnabledKey, 0);
    }
}
