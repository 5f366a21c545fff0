using Brindor.Engine.Hosting;
using Brindor.Engine.Preferences;
using Brindor.Engine.Timing;
using Brindor.Options;

namespace Brindor.Hosting;

/// <summary>One run of the engine inside the window, with the player's preferences kept in the data folder.</summary>
public sealed class GameSession : IDisposable
{
    public const string PreferencesFileName = "preferences.json";

    private readonly EngineHost _host;
    private bool _ended;

    /// <param name="options">What the player asked for.</param>
    /// <param name="embeddedBackend">The address of the backend this process runs, when it runs one.</param>
    public GameSession(LaunchOptions options, Uri? embeddedBackend = null)
    {
        ArgumentNullException.ThrowIfNull(options);
        Options = options;
        BackendAddress = options.Server ?? embeddedBackend;
        PlayerPreferences.Store = new FilePreferencesStore(
            Path.Combine(options.DataFolder, PreferencesFileName)
        );
        _host = new EngineHost(new SystemClock());
    }

    public LaunchOptions Options { get; }

    /// <summary>Where the game logs in: the chosen server, else the embedded backend; null for offline play.</summary>
    public Uri? BackendAddress { get; }

    /// <summary>Read every frame: the game sets its own rate once it runs.</summary>
    public int TargetFrameRate => EngineHost.TargetFrameRate;

    public void RunFrame(float deltaTime) => _host.RunFrame(deltaTime);

    /// <summary>Quits the engine; that flushes the preferences and puts every engine static back.</summary>
    public void Dispose()
    {
        if (_ended)
        {
            return;
        }
        _ended = true;
        EngineHost.Quit();
    }
}
