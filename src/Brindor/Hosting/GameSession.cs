using Brindor.Content.Wiring;
using Brindor.Engine.Diagnostics;
using Brindor.Engine.Hosting;
using Brindor.Engine.Preferences;
using Brindor.Engine.Timing;
using Brindor.Game.AppFlow.Diagnostics;
using Brindor.Options;

namespace Brindor.Hosting;

/// <summary>One run of the game inside the window, with the player's preferences kept in the data folder.</summary>
public sealed class GameSession : IDisposable
{
    public const string PreferencesFileName = "preferences.json";

    // The step closing runs while it drains the uploads: the window no longer draws.
    private const float CloseFrameSeconds = 1f / EngineHost.DefaultTargetFrameRate;

    /// <summary>How many times the game's rate the window may run at while a zone loads.</summary>
    public const int LoadingFrameRateFactor = 4;

    private readonly EngineHost _host;
    private readonly RunningGame _game;
    private bool _ended;
    private string? _loadFailure;
    private bool _closedByPlayer;

    /// <param name="options">What the player asked for.</param>
    /// <param name="ownBackend">The backend this process runs, when it runs one; it may still be starting.</param>
    /// <param name="application">Quits and opens addresses for the game's screens.</param>
    /// <param name="output">Where the game says each time it is playable, for scripts that wait for it.</param>
    /// <param name="preferences">The preferences already read from the data folder; read anew when none is given.</param>
    public GameSession(
        LaunchOptions options,
        BackendPlan? ownBackend,
        DesktopApplication application,
        TextWriter? output = null,
        FilePreferencesStore? preferences = null
    )
    {
        ArgumentNullException.ThrowIfNull(options);
        ArgumentNullException.ThrowIfNull(application);
        Options = options;
        BackendAddress = options.Server ?? ownBackend?.Address;
        PlayerPreferences.Store = preferences ?? ReadPreferences(options.DataFolder);
        _host = new EngineHost(new SystemClock());
        _game = GameContent.Install(
            options.DataFolder,
            BackendAddress,
            application,
            localBackendKey: ownBackend?.OwnerKey,
            tutorial: true,
            localBackend: ownBackend?.Address
        );
        Playable = _game.Root.SceneObject.AddComponent<PlayableWatch>();
        Playable.Watch(_game.Main.MessageHub, _game.Main.LoadingScreenService);
        if (output is not null)
            Playable.BecamePlayable += () =>
            {
                output.WriteLine(PlayableWatch.Line);
                StartupTimeline.End(output);
            };
        EngineLog.MessageReceived += OnLogMessage;
    }

    /// <summary>The preferences kept in <paramref name="dataFolder"/>.</summary>
    public static FilePreferencesStore ReadPreferences(string dataFolder) =>
        new(Path.Combine(dataFolder, PreferencesFileName));

    /// <summary>Fires each time a zone has loaded and the loading screen has gone.</summary>
    public PlayableWatch Playable { get; }

    public LaunchOptions Options { get; }

    /// <summary>Where the game logs in: the chosen server, else the embedded backend; null for offline play.</summary>
    public Uri? BackendAddress { get; }

    /// <summary>
    /// Read every frame: the game sets its own rate once it runs. Until a zone is playable the window may run
    /// faster, since most loading steps wait for the next frame and the game's rate would only add the waits up;
    /// it stays bounded, so a screen shown in the meantime, such as an error, does not spin the processor.
    /// </summary>
    public int TargetFrameRate =>
        !IsLoading
            ? EngineHost.TargetFrameRate
            : EngineHost.TargetFrameRate * LoadingFrameRateFactor;

    /// <summary>Until a zone is playable: the loading screen covers the world, so the window may draw fewer frames.</summary>
    public bool IsLoading => !Playable.IsPlayable;

    /// <exception cref="StartupFailureException">Something failed while the island loaded: it will never show.</exception>
    public void RunFrame(float deltaTime)
    {
        _host.RunFrame(deltaTime);
        if (_loadFailure is { } failure)
        {
            throw new StartupFailureException(SaveFailures.IslandNotShown(Options, failure));
        }
    }

    /// <summary>The player closed the game: once it has shut down, its crash report no longer counts as a crash's.</summary>
    public void EndNormally() => _closedByPlayer = true;

    /// <summary>
    /// Uploads what is queued and leaves the game's charts, then quits the engine; that flushes the preferences
    /// and puts every engine static back.
    /// </summary>
    public void Dispose()
    {
        if (_ended)
        {
            return;
        }
        _ended = true;
        EngineLog.MessageReceived -= OnLogMessage;
        try
        {
            _game.Close(() => _host.RunFrame(CloseFrameSeconds));
            if (_closedByPlayer)
                _game.CrashReport?.MarkClosed();
        }
        finally
        {
            EngineHost.Quit();
        }
    }

    // A view that throws while the island loads never reports itself loaded, and loading waits have no time-out:
    // the player would watch the loading screen for ever. Whatever the save holds, the failure is told instead.
    private void OnLogMessage(string text, string stackTrace, LogType type)
    {
        if (type == LogType.Exception && IsLoading)
        {
            _loadFailure ??= text;
        }
    }
}
