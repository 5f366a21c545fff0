/*
 * Starts the installed game on a headless host with a null backend, so that tests can use its real
 * services and load its templates. The constructor returns only once the game reports that it is
 * running. From then on nothing moves by itself: Await and Template step the same host until a
 * load is done.
 */
using Brindor.Content.Wiring;
using Brindor.Engine.Assets.Catalogue;
using Brindor.Engine.Hosting;
using Brindor.Engine.Scenes;
using Brindor.Game.Device;

namespace Brindor.Content.Tests.Wiring;

/// <summary>The shipped game started headless with no backend, in a data folder of its own that goes with it.</summary>
internal sealed class OfflineGame : IDisposable
{
    private readonly string _data = Path.Combine(
        Path.GetTempPath(),
        "brindor-" + Guid.NewGuid().ToString("N")
    );
    private readonly HeadlessHost _host;

    public OfflineGame()
    {
        _host = new HeadlessHost();
        Game = GameContent.Install(_data, backend: null, new NoApplication(), tutorial: false);
        Stepping.StepUntil(
            () =>
            {
                // Checked before each frame, so a failed start ends the test with its cause at
                // once instead of stepping on.
                Assert.Null(Game.Root.StartupFailure);
                _host.Step();
            },
            () => Game.IsRunning
        );
    }

    public RunningGame Game { get; }

    /// <summary>Steps frames until <paramref name="operation"/> is done.</summary>
    public void Await(ContentOperation operation)
    {
        while (!operation.IsDone)
            _host.Step();
    }

    public SceneTemplate Template(string key)
    {
        var load = ContentCatalogue.LoadAsset<SceneTemplate>(key);
        Await(load);
        return load.Result!;
    }

    public void Dispose()
    {
        // The host stops before its folder is deleted. The folder may not exist, and
        // Directory.Delete throws on a missing one.
        _host.Dispose();
        if (Directory.Exists(_data))
            Directory.Delete(_data, recursive: true);
    }

    private sealed class NoApplication : IApplicationControl
    {
        public void Quit() { }

        public bool OpenAddress(string address) => true;
    }
}
