/*
 * Boots the shipped game without a window against a backend on this machine and checks its zone
 * loading, restarts, Back key and service wiring. xUnit calls InitializeAsync before each test to
 * start the backend and DisposeAsync after it. Each test calls Start, which creates the headless
 * host and the error recorder and installs the game, and then waits for IsRunning. Nothing moves
 * by itself: StepUntil and Step advance the frames, and the tests follow progress through hub
 * events and the game's own state.
 */
using System.Runtime.CompilerServices;
using Brindor.Backend.Hosting;
using Brindor.Content.Battle;
using Brindor.Content.Screens.Splash;
using Brindor.Content.Shells;
using Brindor.Content.Wiring;
using Brindor.Engine.Hosting;
using Brindor.Engine.Scenes;
using Brindor.Game.Audio;
using Brindor.Game.Device;
using Brindor.Game.Network.Events;
using Brindor.Game.UI.Hud;
using Brindor.Game.World.Loading;

namespace Brindor.Content.Tests.Wiring;

/// <summary>The shipped game started headless through its real start-up and charts against a local backend.</summary>
[Collection(ProcessStatics.Name)]
public sealed class GameContentBootTests : IAsyncLifetime
{
    /// <summary>
    /// A new folder for each test instance, holding the backend's and the client's data apart, so
    /// no saved state passes between tests.
    /// </summary>
    private readonly string _data = Path.Combine(
        Path.GetTempPath(),
        "brindor-" + Guid.NewGuid().ToString("N")
    );
    /// <summary>
    /// Null until start-up reaches them, so clean-up also works after a start that failed halfway.
    /// </summary>
    private RecordedErrors? _recorded;
    private BackendHost? _backend;
    private HeadlessHost? _host;

    public async Task InitializeAsync()
    {
        // Port 0: the backend takes a free port as it binds.
        _backend = await BackendHost.StartAsync(
            new BackendOptions(Path.Combine(_data, "backend"), 0)
        );
    }

    /// <summary>
    /// Takes things down in the reverse of their start: the host stops first, while its backend
    /// still runs, and the folder goes last, once its users have been disposed.
    /// </summary>
    public async Task DisposeAsync()
    {
        _host?.Dispose();
        _recorded?.Dispose();
        if (_backend is not null)
            await _backend.DisposeAsync();
        if (Directory.Exists(_data))
            Directory.Delete(_data, recursive: true);
    }

    [Fact]
    public void The_shipped_game_reaches_its_zone_and_rebuilds_it_once_per_restart_twice_running()
    {
        var game = Start();
        var zonesLoaded = 0;
        StepUntil(game, () => game.IsRunning);
        var hub = game.Main.MessageHub;
        // The count can only be trusted if this is in place before the first zone loads, hence the
        // subscription as soon as the game runs.
        hub.Subscribe<ZoneLoadedEvent>(_ => zonesLoaded++, this);
        // The shipped content has no cinematic scenes yet: the new player's cinematics are skipped at zone start.
        hub.Subscribe<ZoneLoadedEvent>(_ => game.Main.CinematicService.SkipCinematics(), this);
        Assert.NotNull(FindRoot(SplashScreen.ObjectName));

        StepUntil(game, () => zonesLoaded == 1);
        for (var restart = 1; restart <= 2; restart++)
        {
            hub.Publish(new RestartGameEvent());
            // The first restart waits for a count of 2, the second for 3.
            StepUntil(game, () => zonesLoaded == 1 + restart);
        }
        // Extra frames give a surplus reload the chance to show, which the exact count below would
        // then catch.
        Step(10);

        Assert.Equal(3, zonesLoaded);
        Assert.Null(FindRoot(SplashScreen.ObjectName));
        Assert.False(game.Main.LoadingScreenService.IsShowing);
        // Closing is handed a way to step frames, so the game can go on running while it shuts
        // down.
        Assert.True(game.Close(() => Step(1)));
        Assert.Empty(Errors);
    }

    [Fact]
    public void The_back_key_on_the_shipped_home_hud_opens_the_exit_window()
    {
        var game = Start();
        StepUntil(game, () => game.IsRunning);
        var hudsEntered = 0;
        game.Main.MessageHub.Subscribe<MainHudStateEnteredEvent>(_ => hudsEntered++, this);
        // The loading screen goes a frame after the HUD is built: the player presses Back on the HUD they see.
        StepUntil(game, () => hudsEntered == 1 && !game.Main.LoadingScreenService.IsShowing);
        // The lambda reads this variable each time it is called, so clearing it after one frame
        // looks to the game like a key pressed and let go.
        var pressed = true;
        game.Root.BackKeyPressed = () => pressed;
        Step(1);
        pressed = false;

        var exit = game.Screens.ExitPopUpUi!;
        StepUntil(game, () => game.Main.UiService.IsUiCurrentlyOpen(exit));
        Assert.False(game.Main.LoadingScreenService.IsShowing);
    }

    [Fact]
    public void The_shipped_content_reaches_its_services_as_the_installers_make_them()
    {
        var game = Start();
        StepUntil(game, () => game.IsRunning);
        var main = game.Main;
        var world = game.World;

        // What the content gives in the run's settings: none of it may be lost on the way to its service.
        Assert.Same(main.AudioMixer, main.AudioService.AudioMixer);
        // Only the parameter's existence on the mixer matters here; its value is discarded.
        Assert.True(main.AudioMixer.GetFloat("Master" + AudioService.VolumeChannelSuffix, out _));
        Assert.NotNull(main.AudioService.AudioEventConfig?.LootCollected);
        Assert.Same(
            main.AudioService.WorldActionSounds?.Blast,
            main.PlaceDynamiteState.ExplosionAudio
        );
        // The comparison above would also pass with null on both sides, so presence is checked
        // separately.
        Assert.NotNull(main.PlaceDynamiteState.ExplosionAudio);
        Assert.Same(world.PlayerControlLayer, main.InteractionQueueService.PlayerControlLayer);
        Assert.Same(game.Screens.LoadingScreenUi, main.LoadingScreenService.LoadingScreenType);
        Assert.Equal(WorldLayers.GridMask, main.RayCastService.GridLayerLayer);
        Assert.All(
            new[]
            {
                main.PlaceBuildingState.ConstructEffect7X7,
                main.PlaceDynamiteState.ExplosionEffect,
            },
            Assert.NotNull
        );
        Assert.NotNull(main.MoveBuildingState.GridPrefab?.Invoke());
        Assert.Equal(
            BattleScenes.MainSceneKey,
            main.Battle.BattleSceneService.MainBattleScene.GUID
        );
        // The world's templates take the pass, the database and the streamed loader from the main installer.
        Assert.Same(game.Injector, world.Injector);
        Assert.NotNull(world.Dependencies.GameAssetDatabase);
        Assert.Same(main.WorldAssetLoader, world.Dependencies.WorldAssetLoader);
        Assert.NotNull(world.Sounds);
        Assert.Empty(Errors);
    }

    private List<string> Errors => _recorded?.Lines ?? [];

    /// <summary>
    /// The backend must be up already, since its address is passed on. The recorder is created
    /// before the install so that errors logged during it are kept as well.
    /// </summary>
    private RunningGame Start()
    {
        _host = new HeadlessHost();
        _recorded = new RecordedErrors(engineLog: true);
        return GameContent.Install(
            Path.Combine(_data, "client"),
            _backend!.Address,
            new NoApplication(),
            tutorial: false
        );
    }

    /// <summary>
    /// The compiler fills what with the source text of the condition, so a failed wait can name
    /// what it waited for. A start-up failure is thrown on the next step with its cause attached,
    /// instead of being waited out.
    /// </summary>
    private void StepUntil(
        RunningGame game,
        Func<bool> condition,
        [CallerArgumentExpression(nameof(condition))] string what = ""
    ) =>
        Stepping.StepUntil(
            () =>
            {
                if (game.Root.StartupFailure is { } failure)
                    throw new InvalidOperationException("The start-up failed", failure);
                _host!.Step();
            },
            condition,
            progress: () => "errors: " + string.Join(" | ", Errors),
            what: what
        );

    private void Step(int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            _host!.Step();
            // The short pause lets work on other threads get on between frames.
            Thread.Sleep(1);
        }
    }

    /// <summary>
    /// Looks at root objects of loaded scenes only and gives null when none has the name, which is
    /// how the test sees that the splash has gone.
    /// </summary>
    private static SceneObject? FindRoot(string name) =>
        SceneLoader
            .LoadedScenes.SelectMany(scene => scene.RootObjects)
            .FirstOrDefault(root => root.Name == name);

    /// <summary>
    /// Keeps the game from acting on the machine running the tests: quitting does nothing, and
    /// opening an address reports success without opening it.
    /// </summary>
    private sealed class NoApplication : IApplicationControl
    {
        public void Quit() { }

        public bool OpenAddress(string address) => true;
    }
}
