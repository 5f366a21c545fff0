using Brindor.Backend.Hosting;
using Brindor.Content.Wiring;
using Brindor.Engine.Preferences;
using Brindor.Game.AppFlow.Diagnostics;
using Brindor.Game.Device;
using Brindor.Playthrough.Driver;

namespace Brindor.Playthrough.Support;

/// <summary>The shipped game on a fresh save against its own backend, built inside a test's window loop.</summary>
public sealed class WindowGame : IDisposable
{
    private readonly string _folder;
    private readonly BackendHost _backend;
    private bool _backendStopped;

    private WindowGame(
        string folder,
        Backend.Design.IZoneDesign? design,
        bool tutorial,
        int? quality
    )
    {
        _folder = folder;
        var options = new BackendOptions(Path.Combine(folder, "backend"), 0);
        _backend = BackendHost
            .StartAsync(design is null ? options : options with { Design = design })
            .GetAwaiter()
            .GetResult();
        if (quality is { } level)
        {
            Quality = WindowQuality.Clamped(level);
            WindowQuality.Keep(PlayerPreferences.Store, _backend.Address, level);
        }
        Game = GameContent.Install(
            Path.Combine(folder, "client"),
            _backend.Address,
            new NoDesktop(),
            HeadlessPlayer.StageConfigTexts(design),
            tutorial: tutorial
        );
        Playable = Game.Root.SceneObject.AddComponent<PlayableWatch>();
        Playable.Watch(Game.Main.MessageHub, Game.Main.LoadingScreenService);
    }

    /// <summary>Installs the game; call it on the window's thread.</summary>
    public static WindowGame Start() => Start(null);

    /// <summary>Installs the game on a save whose new player the backend makes from <paramref name="design"/>.</summary>
    public static WindowGame Start(Backend.Design.IZoneDesign? design) => Start(design, false);

    /// <summary>Installs the game as a new player meets it, with the arrival and the tutorial; or without them.</summary>
    public static WindowGame Start(Backend.Design.IZoneDesign? design, bool tutorial) =>
        Start(design, tutorial, WindowQuality.Cheapest);

    /// <summary>
    /// Installs the game at the quality level <paramref name="quality"/>, fixed as a player fixes it in the
    /// settings; with none, the game picks and tunes its level as on a new player's machine.
    /// </summary>
    public static WindowGame Start(
        Backend.Design.IZoneDesign? design,
        bool tutorial,
        int? quality
    ) =>
        new(
            Path.Combine(Path.GetTempPath(), "brindor-window-" + Guid.NewGuid().ToString("N")),
            design,
            tutorial,
            quality
        );

    public RunningGame Game { get; }

    /// <summary>The quality level fixed for this game, if any.</summary>
    public int? Quality { get; }

    /// <summary>Whether the game draws at the level fixed for it, once it has entered the island.</summary>
    public bool DrawsAtItsQuality =>
        Quality is not { } level
        || Game.Main.PerformanceTuningService.GetPerformanceLevel() == level;

    public PlayableWatch Playable { get; }

    /// <summary>
    /// Stops the backend while the window still runs, so that the game's last requests end while its routines are
    /// there to hear them.
    /// </summary>
    public void StopBackend()
    {
        if (_backendStopped)
            return;
        _backendStopped = true;
        _backend.DisposeAsync().AsTask().GetAwaiter().GetResult();
    }

    /// <summary>Call after the window loop has ended.</summary>
    public void Dispose()
    {
        StopBackend();
        if (Directory.Exists(_folder))
            Directory.Delete(_folder, recursive: true);
    }

    private sealed class NoDesktop : IApplicationControl
    {
        public void Quit() { }

        public bool OpenAddress(string address) => true;
    }
}
