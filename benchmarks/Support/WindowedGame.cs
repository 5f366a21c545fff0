using Brindor.Backend.Hosting;
using Brindor.Content.Wiring;
using Brindor.Engine.Desktop.Windowing;
using Brindor.Engine.Hosting;
using Brindor.Engine.Preferences;
using Brindor.Engine.Timing;
using Brindor.Game.AppFlow.Diagnostics;
using Brindor.Game.Device;

namespace Brindor.Benchmarks.Support;

/// <summary>
/// The whole game in a window on a fresh save against its own backend, run as the executable runs it but with the
/// frame rate uncapped, and handed frame by frame to a measurement.
/// </summary>
internal static class WindowedGame
{
    private const float ClosingFrameSeconds = 1f / 30;

    /// <summary>A measurement's frame: runs the game's frame itself and answers false once it is done.</summary>
    public delegate bool Frame(float deltaTime, EngineHost host);

    public static void Play(
        string title,
        int width,
        int height,
        Func<RunningGame, PlayableWatch, Frame> measure,
        Action? afterRun = null
    )
    {
        var folder = Path.Combine(
            Path.GetTempPath(),
            "brindor-bench-" + Guid.NewGuid().ToString("N")
        );
        var backend = BackendHost
            .StartAsync(new BackendOptions(Path.Combine(folder, "backend"), 0))
            .GetAwaiter()
            .GetResult();
        PlayerPreferences.Store = new MemoryPreferencesStore();
        var host = new EngineHost(new SystemClock());
        using (
            var window = DesktopWindow.Open(
                WindowSettings.Default with
                {
                    Title = title,
                    Width = width,
                    Height = height,
                }
            )
        )
        {
            var game = GameContent.Install(
                Path.Combine(folder, "client"),
                backend.Address,
                new NoDesktop()
            );
            var playable = game.Root.SceneObject.AddComponent<PlayableWatch>();
            playable.Watch(game.Main.MessageHub, game.Main.LoadingScreenService);
            var frame = measure(game, playable);
            using var quit = new CancellationTokenSource();
            window.Run(
                deltaTime =>
                {
                    if (!frame(deltaTime, host))
                        quit.Cancel();
                },
                () => 0,
                () => !playable.IsPlayable,
                quit.Token
            );
            // Still in the game's window, before the game lets go of what it drew.
            afterRun?.Invoke();
            game.Close(() => host.RunFrame(ClosingFrameSeconds));
        }
        EngineHost.Quit();
        backend.DisposeAsync().AsTask().GetAwaiter().GetResult();
        Directory.Delete(folder, recursive: true);
    }

    private sealed class NoDesktop : IApplicationControl
    {
        public void Quit() { }

        public bool OpenAddress(string address) => true;
    }
}
