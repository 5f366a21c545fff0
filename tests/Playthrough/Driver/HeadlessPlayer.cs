using System.Collections.Concurrent;
using System.Numerics;
using Brindor.Backend.Design;
using Brindor.Backend.Hosting;
using Brindor.Backend.Storage;
using Brindor.Content.Shells;
using Brindor.Content.Wiring;
using Brindor.Core.UI.Presenters;
using Brindor.Design.Shipped;
using Brindor.Engine.Desktop.Input;
using Brindor.Engine.Diagnostics;
using Brindor.Engine.Hosting;
using Brindor.Engine.Input;
using Brindor.Engine.Physics;
using Brindor.Engine.Preferences;
using Brindor.Engine.Scenes;
using Brindor.Engine.Timing;
using Brindor.Engine.UI;
using Brindor.Engine.UI.Events;
using Brindor.Foundation.Serialization;
using Brindor.Game.AppFlow.Diagnostics;
using Brindor.Game.Cameras;
using Brindor.Game.Device;
using Brindor.Game.Network.Config;
using Brindor.Game.UI.Catalogue;
using Brindor.Game.UI.PlayerControls;
using Brindor.Game.UI.Views;
using Brindor.Game.World.Objects;
using Brindor.Game.World.Overlays;
using Brindor.Game.World.Templates.Clickables;
using Brindor.Playthrough.Travel;
using Brindor.Protocol;
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Ids;

namespace Brindor.Playthrough.Driver;

/// <summary>
/// The shipped game wired as the executable wires it, against its own backend on a loopback port, stepped without a
/// window by a manual clock. Input goes through the engine's input layer exactly as the window feeds it.
/// </summary>
public sealed class HeadlessPlayer : Player
{
    // A screen that has just opened is still settling; a player waits about a third of a second before a tap.
    private const int SettleFrames = 10;

    // About a second: the HUD fades back in after a stage shows.
    private const int HudReturnFrames = 30;

    private const int PointerButtonBit = 1 << (int)PointerButton.Left;

    // Where on an object a player looks for a spot to tap, in world units from its foot.
    private static readonly float[] TapHeights = [0.15f, 0.3f, 0.5f, 0.8f, 1.2f, 1.8f, 2.5f];
    private static readonly float[] TapSideways = [0, -0.2f, 0.2f, -0.5f, 0.5f];

    // How far around a spot, in pixels, a tap there must still reach the object to be a safe aim.
    private const float AimPixels = 2;
    private static readonly Vector2[] AimMargin =
    [
        new(-AimPixels, 0),
        new(AimPixels, 0),
        new(0, -AimPixels),
        new(0, AimPixels),
    ];

    // Where on an element's face a tap is tried, as shares of its width and height: in from the edges, where a
    // rounded corner still belongs to it.
    private static readonly float[] FaceShares = [0.1f, 0.5f, 0.9f];

    // As many hits as the game's own click looks through.
    private const int ClickHits = 5;
    private readonly RaycastHit[] _hits = new RaycastHit[ClickHits];

    // A player drags the view in strokes of this many pixels until what they look for is this share of the way
    // from the window's middle to its edge.
    private const float ViewDragLength = 300;
    private const float ViewShare = 0.7f;
    private const int MaxViewDrags = 12;

    // Where a player drags what a panel hides, and how long they look at it first, in frames.
    private const float MiddleShare = 0.2f;
    private const int GlanceFrames = 30;

    // Where else a drag of the view may start when something shown takes presses at the window's middle.
    private static readonly Vector2[] DragStartOffsets =
    [
        Vector2.Zero,
        new(0, 120),
        new(0, -120),
        new(-200, 0),
        new(200, 0),
    ];

    // Spots tried round a place when looking for open ground beside it.
    private const int AroundSteps = 16;

    // Aims at a world object before giving up on it, each spoilt by something moving in front at the press.
    private const int MaxAims = 10;

    // Frames for the view to come to rest after a drag, before the next tap.
    private const int ViewSettleFrames = 90;

    private readonly string _folder;
    private readonly string _clientFolder;
    private readonly bool _ownsFolder;
    private readonly List<string> _errors = [];
    private BackendOptions _backendOptions;
    private readonly AwayClock _clock;
    private readonly AddedContent? _added;

    // Whether the cinematics play; tests of everything else start with the island free.
    private readonly bool _tutorial;

    // A long run keeps only the latest analytics events; a playthrough reads far fewer than this.
    private const int TrackedEventsKept = 256;

    // Frames, a millisecond apart in real and in game time, that a waited second gives the backend to answer what
    // was sent; beyond them the upload's own time-out decides.
    private const int UploadAnswerFrames = 5000;
    private const float UploadAnswerStep = 0.001f;

    // Half the upload's offline time-out, in game seconds: an upload unanswered that long gets the real time to land.
    private const float UploadPatienceSeconds = NetworkConfig.DefaultOfflineTimeoutInSeconds / 2f;
    private readonly ConcurrentQueue<ReqDataTrackingEvent> _tracked = new();
    private readonly NoDesktop _desktop = new();
    private readonly MemoryPreferencesStore _preferences = new();
    private BackendHost? _backend;
    private readonly WindowFrames? _window;
    private HeadlessHost? _headless;

    // The engine the game plays in, read from the backend's threads, which have engines of their own.
    private EngineContext? _gameEngine;
    private EngineHost _host;
    private Vector2 _pointer;
    private bool _held;
    private bool _disposed;

    // Game seconds the upload queue has held actions without a break.
    private float _uploadWaited;

    private HeadlessPlayer(
        string folder,
        IZoneDesign? design = null,
        AddedContent? added = null,
        bool tutorial = false,
        bool servesTemplates = false,
        WindowFrames? window = null
    )
        : this(
            folder,
            Path.Combine(folder, "client"),
            Path.Combine(folder, "backend"),
            true,
            design,
            added,
            tutorial,
            servesTemplates,
            window
        ) { }

    private HeadlessPlayer(
        string folder,
        string clientFolder,
        string backendFolder,
        bool ownsFolder,
        IZoneDesign? design = null,
        AddedContent? added = null,
        bool tutorial = false,
        bool servesTemplates = false,
        WindowFrames? window = null,
        DateTime? resumeAt = null
    )
    {
        _window = window;
        _folder = folder;
        _tutorial = tutorial;
        _added = added;
        _clientFolder = clientFolder;
        _ownsFolder = ownsFolder;
        _clock = new AwayClock(GameTime);
        // The first start takes a free port; restarts come back on it, where the game knows the backend to be.
        var options = new BackendOptions(backendFolder, AnyPort)
        {
            Time = _clock,
            OwnerKey = Secrets.NewSecret(),
            TrackingEvents = Track,
            ServesTemplates = servesTemplates,
        };
        _backendOptions = design is null ? options : options with { Design = design };
        // A save played on a quicker clock resumes where it was left, or its stamps would lie ahead.
        if (resumeAt is { } resume)
            _clock.RunOnTo(new DateTimeOffset(resume, TimeSpan.Zero));
        StartBackend();
        (_host, Game, Playable) = Install();
    }

    // In a window the game is built on the window's thread, which holds the drawing; its clock is the real one.
    private (EngineHost, RunningGame, PlayableWatch) Install()
    {
        if (_window is null)
            return InstallOn(_headless = new HeadlessHost());
        (EngineHost, RunningGame, PlayableWatch) installed = default;
        _window.Do(() => installed = InstallOn(new EngineHost(new SystemClock())));
        return installed;
    }

    private (EngineHost, RunningGame, PlayableWatch) InstallOn(EngineHost host)
    {
        // The same store on every start, so that preferences outlive a restart as they do on a desktop.
        PlayerPreferences.Store = _preferences;
        // The host's reset forgets every log listener, so this one joins after it. The game's own logger writes
        // through the engine's log, so its errors arrive here too.
        EngineLog.MessageReceived += OnEngineLog;
        var game = GameContent.Install(
            DataFolder,
            BackendAddress,
            _desktop,
            StageConfigTexts(_backendOptions.Design),
            _backendOptions.OwnerKey,
            (_backendOptions.Design as BackendDesign)?.Played,
            _added,
            _tutorial
        );
        var playable = game.Root.SceneObject.AddComponent<PlayableWatch>();
        playable.Watch(game.Main.MessageHub, game.Main.LoadingScreenService);
        _gameEngine = EngineContext.Current;
        return (host, game, playable);
    }

    /// <summary>The stages as the backend's design has them, for the game to read; null for the shipped design, which it knows already.</summary>
    public static Dictionary<int, string>? StageConfigTexts(IZoneDesign? design) =>
        design is null or BackendDesign
            ? null
            : ShippedDesign.Stages.ToDictionary(
                stage => stage.Key,
                stage => BrindorJsonConvert.SerializeObject(design.StageConfig(stage))
            );

    /// <summary>
    /// Closes the game as the window's close does and starts it again on the same save and backend, so that it
    /// plays on from what the backend kept.
    /// </summary>
    public void Restart() => Restart(TimeSpan.Zero);

    /// <summary>
    /// Closes the game, lets <paramref name="away"/> pass from the moment the game last showed, and starts it
    /// again, as a player who comes back later.
    /// </summary>
    public void Restart(TimeSpan away)
    {
        var left = LeftAt();
        if (!Close())
            throw new PlaythroughException("Closing the game left actions unsent");
        Reinstall(left, away);
    }

    /// <summary>
    /// Closes the game, lets <paramref name="meanwhile"/> happen to its files while it is closed, and starts it
    /// again on the same save and backend.
    /// </summary>
    public void Restart(Action meanwhile)
    {
        ArgumentNullException.ThrowIfNull(meanwhile);
        var left = LeftAt();
        if (!Close())
            throw new PlaythroughException("Closing the game left actions unsent");
        meanwhile();
        Reinstall(left, TimeSpan.Zero);
    }

    /// <summary>
    /// Ends the game without its close, as when its process is stopped, and starts it again on the same save and
    /// backend.
    /// </summary>
    public void RestartUnclosed() => Reinstall(LeftAt(), TimeSpan.Zero);

    // A game closed while it still loads has no clock yet.
    private DateTime? LeftAt() =>
        Game.Main.TimeService.IsActive ? Game.Main.TimeService.GetDateTimeNow() : null;

    // Read on the backend's threads while the game steps: before the first start, and while a game is torn
    // down, there is no game time to read.
    private DateTime? GameTime()
    {
        try
        {
            return Game is { } game && _gameEngine is { } engine
                ? engine.Read(() =>
                    game.Main.TimeService.IsActive
                        ? game.Main.TimeService.GetDateTimeNow()
                        : (DateTime?)null
                )
                : null;
        }
        catch (InvalidOperationException)
        {
            return null;
        }
    }

    // The game's quick frames run its clock ahead of the backend's, so the backend's clock is moved on to where
    // the player left, or the next start would go back in time behind the actions already sent. What the game
    // logs while it is torn down counts: the listener goes with the engine's reset.
    private void Reinstall(DateTime? left, TimeSpan away)
    {
        if (left is { } moment)
            _clock.RunOnTo(new DateTimeOffset(moment, TimeSpan.Zero) + away);
        Quit();
        ThrowIfErrors();
        (_host, Game, Playable) = Install();
    }

    /// <summary>The analytics events the backend accepted, in the order they arrived: the latest few hundred.</summary>
    public IReadOnlyList<ReqDataTrackingEvent> TrackedEvents => [.. _tracked];

    // The backend hands the events over on its request threads.
    private void Track(ReqDataTrackingEvent tracked)
    {
        _tracked.Enqueue(tracked);
        while (_tracked.Count > TrackedEventsKept)
            _tracked.TryDequeue(out _);
    }

    /// <summary>The addresses the game handed to the desktop to open, in order.</summary>
    public IReadOnlyList<string> OpenedAddresses => _desktop.Opened;

    /// <summary>When false the desktop has no browser: addresses are still noted, but none opens.</summary>
    public bool DesktopOpensAddresses
    {
        get => _desktop.Opens;
        set => _desktop.Opens = value;
    }

    /// <summary>Whether the backend is stopped, as when the player's connection is gone.</summary>
    public bool IsBackendDown => _backend is null;

    /// <summary>Stops the backend, so that every call of the game fails until <see cref="StartBackend"/>.</summary>
    public void StopBackend()
    {
        if (_backend is null)
            return;
        _backend.DisposeAsync().AsTask().GetAwaiter().GetResult();
        _backend = null;
    }

    /// <summary>Starts the backend on its own port and save, as when the connection comes back.</summary>
    public void StartBackend()
    {
        if (_backend is not null)
            return;
        _backend = BackendHost.StartAsync(_backendOptions).GetAwaiter().GetResult();
        _backendOptions = _backendOptions with { Port = _backend.Address.Port };
    }

    // Lets the system choose the port as the backend binds it.
    private const int AnyPort = 0;

    /// <summary>Starts a fresh game on a fresh save, with the island free of the tutorial; it runs from the next frame on.</summary>
    public static HeadlessPlayer StartFresh() => new(NewFolder());

    /// <summary>As <see cref="StartFresh"/>, against a backend that keeps saved game states, as a cheats build's does.</summary>
    public static HeadlessPlayer StartFreshWithCheatsBackend() =>
        new(NewFolder(), servesTemplates: true);

    /// <summary>Starts a fresh game on a fresh save as a new player meets it: the arrival and the tutorial first.</summary>
    public static HeadlessPlayer StartNewcomer() => new(NewFolder(), tutorial: true);

    /// <summary>
    /// Plays on the save that the executable keeps in <paramref name="dataFolder"/>, its own backend's and its
    /// login's, as the executable would start on it; the folder stays when the player is disposed.
    /// </summary>
    public static HeadlessPlayer StartOn(string dataFolder) =>
        new(dataFolder, dataFolder, dataFolder, ownsFolder: false);

    /// <summary>
    /// Plays on the game's folder and a backend's folder of their own, as the executable and a backend started
    /// apart keep them; both stay when the player is disposed.
    /// </summary>
    public static HeadlessPlayer StartOn(string clientFolder, string backendFolder) =>
        new(clientFolder, clientFolder, backendFolder, ownsFolder: false);

    /// <summary>Starts on a fresh save whose new player the backend makes from <paramref name="design"/>.</summary>
    public static HeadlessPlayer StartWith(IZoneDesign design) => new(NewFolder(), design);

    /// <summary>Starts a fresh game on a save made by <paramref name="design"/>, with the tutorial's parts playing as they come due.</summary>
    public static HeadlessPlayer StartNewcomerWith(IZoneDesign design) =>
        new(NewFolder(), design, tutorial: true);

    /// <summary>
    /// Starts on a fresh save of a design that declares entities beside the shipped ones, client and backend
    /// alike, with <paramref name="added"/> giving them their looks.
    /// </summary>
    public static HeadlessPlayer StartWith(BackendDesign design, AddedContent added) =>
        new(NewFolder(), design, added);

    /// <summary>
    /// Starts a fresh game as <see cref="StartNewcomer"/> does, in a real window of this size on a virtual screen of
    /// its own, on the real clock.
    /// </summary>
    public static HeadlessPlayer StartNewcomerInWindow(int width, int height) =>
        InWindowOf(width, height, window => new(NewFolder(), tutorial: true, window: window));

    /// <summary>
    /// Plays on the game's and the backend's folders in a real window on the real clock, from the game time
    /// <paramref name="leftAt"/> on which the save was left; both folders stay when the player is disposed.
    /// </summary>
    public static HeadlessPlayer StartOnInWindow(
        string clientFolder,
        string backendFolder,
        DateTime leftAt,
        int width,
        int height
    ) =>
        InWindowOf(
            width,
            height,
            window =>
                new(
                    clientFolder,
                    clientFolder,
                    backendFolder,
                    ownsFolder: false,
                    tutorial: true,
                    window: window,
                    resumeAt: leftAt
                )
        );

    private static HeadlessPlayer InWindowOf(
        int width,
        int height,
        Func<WindowFrames, HeadlessPlayer> start
    )
    {
        var window = new WindowFrames(width, height);
        try
        {
            return start(window);
        }
        catch
        {
            window.Dispose();
            throw;
        }
    }

    /// <summary>The game's time now; none while the game loads.</summary>
    public DateTime? GameNow => LeftAt();

    private static string NewFolder() =>
        Path.Combine(Path.GetTempPath(), "brindor-play-" + Guid.NewGuid().ToString("N"));

    public RunningGame Game { get; private set; }

    /// <summary>Where the game's backend listens, for another program on the machine to call.</summary>
    public Uri BackendAddress => new($"http://127.0.0.1:{_backendOptions.Port}");

    public PlayableWatch Playable { get; private set; }

    public HeadlessHost Host =>
        _headless
        ?? throw new InvalidOperationException("A game in a window runs on the real clock alone");

    /// <summary>Whether the game runs in a real window on the real clock.</summary>
    public bool InWindow => _window is not null;

    /// <summary>A picture of the window as it shows now; none without a window.</summary>
    public WindowTesting.Screenshot? Screenshot(string name) => _window?.Screenshot(name);

    /// <summary>Seconds each frame stands for; longer ones play a slow machine's frames, several battle steps apiece.</summary>
    public float FrameSeconds { get; set; } = HeadlessHost.DefaultDeltaTime;

    public string DataFolder => _clientFolder;

    /// <summary>Where the backend keeps its save.</summary>
    public string BackendFolder => _backendOptions.DataFolder;

    public override int WindowWidth => Engine.Cameras.Screen.Width;

    public override int WindowHeight => Engine.Cameras.Screen.Height;

    public override IReadOnlyList<string> Errors => _errors;

    /// <summary>The camera that shows the world, once the shared game world has loaded.</summary>
    public GameCamera? GameCamera =>
        SceneLoader
            .LoadedScenes.SelectMany(scene => scene.RootObjects)
            .Select(root => root.GetComponentInChildren<GameCamera>())
            .FirstOrDefault(camera => camera is not null);

    /// <summary>The first component of the kind in any loaded scene, shown or not.</summary>
    public static T? Find<T>()
        where T : Component =>
        SceneLoader
            .LoadedScenes.SelectMany(scene => scene.RootObjects)
            .Select(root => root.GetComponentInChildren<T>(includeInactive: true))
            .FirstOrDefault(found => found is not null);

    /// <summary>Lets the game's clock run on by <paramref name="seconds"/>, a second a frame.</summary>
    public void Wait(TimeSpan seconds)
    {
        if (_window is not null)
        {
            var waited = System.Diagnostics.Stopwatch.StartNew();
            while (waited.Elapsed < seconds)
            {
                ThrowIfErrors();
                RunFrame(0, []);
            }
        }
        for (var second = 0; _headless is not null && second < (int)seconds.TotalSeconds; second++)
        {
            ThrowIfErrors();
            LetUploadsLand(_headless);
            _headless.Step(1, 1);
            KeepBackendInStep();
        }
        ThrowIfErrors();
    }

    /// <summary>
    /// Taps a world object where the game camera shows it, once a tap there reaches it. As a person aims at a still
    /// picture, it first lets a glide of the camera towards a chosen object come to rest. A villager may walk in
    /// front between the aim and the press, as one stepping off a building just placed over it does; a person then
    /// holds back and aims again.
    /// </summary>
    public void Tap(SceneObject worldObject)
    {
        for (var aim = 0; aim < MaxAims; aim++)
        {
            var point = PointToTap(worldObject);
            if (TapIf(point, () => TapReaches(point, worldObject)))
                return;
        }
        throw new PlaythroughException(
            $"Something kept moving in front of {worldObject.Name}. {WhyNotTappable(worldObject)}"
        );
    }

    /// <summary>
    /// Brings the object into view, once the camera is at rest, and answers a point where a tap reaches it. A panel
    /// low on the screen may cover it; a player then drags it up to the middle of the view.
    /// </summary>
    public Vector2 PointToTap(SceneObject worldObject)
    {
        ArgumentNullException.ThrowIfNull(worldObject);
        WaitUntil(
            () => GameCamera?.IsCurrentlyMovingToTarget() != true,
            "the camera to come to rest"
        );
        BringIntoView(worldObject.Transform.Position);
        var point = Vector2.Zero;
        var glance = 0;
        while (!TryScreenPointOf(worldObject, out point) && glance++ < GlanceFrames)
            Step();
        if (glance > GlanceFrames)
            BringIntoView(worldObject.Transform.Position, MiddleShare);
        // A neighbour that has just closed its screen takes taps again a moment later, and its tap box may stand
        // in front; a player aims once the picture has stayed the same for a moment.
        var steady = 0;
        try
        {
            WaitUntil(
                () =>
                {
                    var last = point;
                    steady =
                        TryScreenPointOf(worldObject, out point) && point == last ? steady + 1 : 0;
                    return steady >= SettleFrames;
                },
                $"{worldObject.Name} to take taps"
            );
        }
        catch (PlaythroughException never) when (Errors.Count == 0)
        {
            var why = $"{never.Message} {WhyNotTappable(worldObject)}";
            throw Covered(worldObject) ? new CoveredException(why) : new PlaythroughException(why);
        }
        return point;
    }

    /// <summary>What stands in the way of a tap on the object, as a player would tell it.</summary>
    public string WhyNotTappable(SceneObject worldObject)
    {
        ArgumentNullException.ThrowIfNull(worldObject);
        if (!worldObject.ActiveInHierarchy)
            return $"{worldObject.Name} is not shown.";
        if (GameCamera?.Camera is null)
            return "No camera shows the world.";
        var spot = worldObject.Transform.Position + new Vector3(0, TapHeights[1], 0);
        if (!Shows(spot, out var point))
            return $"{worldObject.Name} lies off the screen, at {point} of {WindowWidth}x{WindowHeight}.";
        if (!ReachesTheWorld(point))
            return $"{Covering(point)} lies over it on screen.";
        return ClickedAt(point) is { } clicked
            ? $"A tap there clicks {Owner(clicked)} in front of it."
            : "A tap there meets nothing that takes taps: it has no collider there that takes clicks.";
    }

    /// <summary>The bubble over some world object that lies on screen where this object shows, if one does.</summary>
    public GameWorldOverlayItemView? BubbleOver(SceneObject worldObject)
    {
        ArgumentNullException.ThrowIfNull(worldObject);
        return
            worldObject.ActiveInHierarchy
            && Shows(
                worldObject.Transform.Position + new Vector3(0, TapHeights[1], 0),
                out var point
            )
            ? UiRaycaster
                .RaycastTop(point, [])
                ?.SceneObject.GetComponentInParent<GameWorldOverlayItemView>()
            : null;
    }

    /// <summary>The bubble over some world object that lies on top where the element shows, if one does.</summary>
    public static GameWorldOverlayItemView? BubbleOver(RectTransform element) =>
        UiRaycaster
            .RaycastTop(ScreenPointOf(element), [])
            ?.SceneObject.GetComponentInParent<GameWorldOverlayItemView>();

    // The screen element on top at the point, named with the screen it belongs to.
    private static string Covering(Vector2 point)
    {
        var top = UiRaycaster.RaycastTop(point, [])?.SceneObject;
        if (top?.GetComponentInParent<GameWorldOverlayItemView>() is { } overlay)
            return $"{top.Name} of the {overlay.OverlayId.OverlayType} over {overlay.OverlayId.EntityId}";
        return top?.GetComponentInParent<GameUiView>() is { } screen && screen.SceneObject != top
            ? $"{top.Name} of {screen.SceneObject.Name}"
            : top?.Name ?? "Nothing";
    }

    // Whether a tap where the object shows clicks another object in front of it.
    private bool Covered(SceneObject worldObject) =>
        worldObject.ActiveInHierarchy
        && Shows(worldObject.Transform.Position + new Vector3(0, TapHeights[1], 0), out var point)
        && ReachesTheWorld(point)
        && ClickedAt(point) is { } clicked
        && !IsWithin(clicked, worldObject);

    // The world object a collider belongs to, named with its entity as a player would point at it.
    private static string Owner(SceneObject collider) =>
        collider.GetComponentInParent<WorldObjectComponent>() is { } owner
            ? $"{owner.SceneObject.Name} {owner.EntityId}"
            : collider.Name;

    /// <summary>Drags the view, a stretch at a time, until the world point shows well inside the window.</summary>
    public void BringIntoView(Vector3 position) => BringIntoView(position, ViewShare);

    /// <summary>
    /// Drags the view until the world point shows within <paramref name="share"/> of the way from the window's
    /// middle to its edge.
    /// </summary>
    public void BringIntoView(Vector3 position, float share)
    {
        for (var drag = 0; drag < MaxViewDrags; drag++)
        {
            if (GameCamera?.Camera is not { } camera)
                return;
            var screen = camera.WorldToScreenPoint(position);
            var away = new Vector2(screen.X, screen.Y) - Centre;
            var reach = Centre * share;
            if (screen.Z > 0 && MathF.Abs(away.X) < reach.X && MathF.Abs(away.Y) < reach.Y)
                return;
            var stretch =
                away.Length() > ViewDragLength ? Vector2.Normalize(away) * ViewDragLength : away;
            var start = DragStart();
            Drag(start, start - stretch);
            Step(ViewSettleFrames);
        }
    }

    /// <summary>
    /// Drags the view, a stretch at a time, to show the world point at <paramref name="target"/>, or as near it as
    /// the view goes; returns where it shows.
    /// </summary>
    public Vector2 BringTo(Vector3 position, Vector2 target)
    {
        const float closeEnough = 12;
        var reached = new Vector2(float.NaN);
        for (var drag = 0; drag < MaxViewDrags; drag++)
        {
            if (GameCamera?.Camera is not { } camera)
                break;
            var screen = camera.WorldToScreenPoint(position);
            var now = new Vector2(screen.X, screen.Y);
            var away = now - target;
            // A drag that brought it no nearer met the edge of where the view may go.
            if (screen.Z > 0 && (away.Length() < closeEnough || Vector2.Distance(now, reached) < 1))
                return now;
            reached = now;
            var stretch =
                away.Length() > ViewDragLength ? Vector2.Normalize(away) * ViewDragLength : away;
            var start = DragStart();
            Drag(start, start - stretch);
            Step(ViewSettleFrames);
        }
        return reached;
    }

    // A player drags the view from open ground, not from a bubble or panel that would take the press.
    private Vector2 DragStart() =>
        DragStartOffsets.Select(offset => Centre + offset).FirstOrDefault(ReachesTheWorld, Centre);

    /// <summary>The first world object of that kind on the stage shown, as a player spots one on the island.</summary>
    public WorldObjectComponent FirstOf(ZoneTypeNames.Key type) =>
        Game.Main.GameWorldReferenceService.GetAllWorldReferencesOfType(type).FirstOrDefault()
        ?? throw new PlaythroughException($"The stage shows no {type}");

    /// <summary>
    /// The first spot round <paramref name="place"/>, <paramref name="distance"/> world units off, where a tap meets
    /// the ground and nothing that takes taps, as a player picks open grass beside something.
    /// </summary>
    public Vector3 ClearGroundBeside(Vector3 place, float distance)
    {
        for (var step = 0; step < AroundSteps; step++)
        {
            var angle = step * 2 * MathF.PI / AroundSteps;
            var spot = place + distance * new Vector3(MathF.Sin(angle), 0, -MathF.Cos(angle));
            if (IsOpenGround(spot))
                return spot;
        }
        throw new PlaythroughException($"No open ground {distance} units from {place}");
    }

    /// <summary>Whether, once the view shows it, a tap on the spot meets the ground and nothing that takes taps.</summary>
    public bool IsOpenGround(Vector3 spot)
    {
        var casts = Game.Main.RayCastService;
        BringIntoView(spot);
        return GameCamera?.Camera?.WorldToScreenPoint(spot) is { Z: > 0 } seen
            && !casts.RayCastNearestHit(
                new Vector2(seen.X, seen.Y),
                casts.ClickableLayerMask,
                out _
            )
            && casts.RayCastNearestHit(new Vector2(seen.X, seen.Y), casts.TerrainLayerMask, out _);
    }

    /// <summary>
    /// Taps the ground at a world point once nothing that takes taps stands over it, as a player waits for a
    /// passer-by to step out of the way.
    /// </summary>
    public void TapGround(Vector3 position)
    {
        var casts = Game.Main.RayCastService;
        var point = Vector2.Zero;
        WaitUntil(
            () =>
            {
                point = ScreenPointOf(position);
                return !casts.RayCastNearestHit(point, casts.ClickableLayerMask, out _);
            },
            "the ground there to be clear of what takes taps"
        );
        Tap(point);
    }

    /// <summary>The open screen or widget of this kind, if one shows.</summary>
    public static T? Shown<T>()
        where T : Component =>
        Finding
            .Roots()
            .SelectMany(root => root.GetComponentsInChildren<T>())
            .FirstOrDefault(found => found.SceneObject.ActiveInHierarchy);

    /// <summary>Every shown widget of this kind.</summary>
    public static IReadOnlyList<T> AllShown<T>()
        where T : Component =>
        [
            .. Finding
                .Roots()
                .SelectMany(root => root.GetComponentsInChildren<T>())
                .Where(found => found.SceneObject.ActiveInHierarchy),
        ];

    /// <summary>The element of that name within a shown screen, as a player finds a button by its look.</summary>
    public static RectTransform Element(Component screen, string name)
    {
        ArgumentNullException.ThrowIfNull(screen);
        return screen
                .SceneObject.GetComponentsInChildren<RectTransform>(includeInactive: true)
                .FirstOrDefault(rect => rect.SceneObject.Name == name)
            ?? throw new PlaythroughException($"{screen.SceneObject.Name} has no element {name}");
    }

    /// <summary>The text a player reads on the element of that name: its first label shown.</summary>
    public static string TextOf(Component screen, string name) =>
        Element(screen, name)
            .SceneObject.GetComponentsInChildren<Label>(includeInactive: true)
            .First(label => label.SceneObject.ActiveInHierarchy)
            .Text;

    /// <summary>Taps the middle of a screen element once it takes taps, as a player waits for a screen to open.</summary>
    public void Tap(RectTransform element)
    {
        ArgumentNullException.ThrowIfNull(element);
        // A bubble over the world moves with the view: a person aims at it once it stays put.
        var overWorld =
            element.SceneObject.GetComponentInParent<GameWorldOverlayItemView>() is not null;
        var steady = 0;
        var last = new Vector2(float.NaN);
        try
        {
            WaitUntil(
                () =>
                {
                    var takes = TakesTaps(element);
                    var point = takes && overWorld ? ScreenPointOf(element) : last;
                    steady = takes && (!overWorld || point == last) ? steady + 1 : 0;
                    last = point;
                    return steady >= SettleFrames;
                },
                $"{element.SceneObject.Name} to take taps"
            );
        }
        catch (PlaythroughException) when (element.SceneObject.ActiveInHierarchy)
        {
            if (LiesOnTop(element))
                throw new PlaythroughException(
                    $"{element.SceneObject.Name} never took taps: it is not interactable"
                );
            var top = UiRaycaster.RaycastTop(ScreenPointOf(element), []);
            throw new PlaythroughException(
                $"{element.SceneObject.Name} never took taps: {top?.SceneObject.Name ?? "nothing"} lies over it"
            );
        }
        Tap(ScreenPointOf(element));
    }

    /// <summary>The shown screen element of this name; with a <paramref name="within"/>, only inside that element.</summary>
    public static RectTransform? FindOnScreen(string name, SceneObject? within = null)
    {
        ArgumentNullException.ThrowIfNull(name);
        var roots = within is null
            ? SceneLoader.LoadedScenes.SelectMany(scene => scene.RootObjects)
            : [within];
        return roots
            .SelectMany(Finding.WithDescendants)
            .Where(found => found.Name == name && found.ActiveInHierarchy)
            .Select(found => found.GetComponent<RectTransform>())
            .FirstOrDefault(rect => rect is not null);
    }

    /// <summary>The shown screen element of this name, once it is there, as a player looks for it.</summary>
    public RectTransform Find(string name, SceneObject? within = null)
    {
        RectTransform? found = null;
        WaitUntil(() => (found = FindOnScreen(name, within)) is not null, $"{name} on screen");
        return found!;
    }

    public Vector2 ScreenPointOf(SceneObject worldObject) =>
        TryScreenPointOf(worldObject, out var point)
            ? point
            : throw new PlaythroughException(
                $"{worldObject.Name} is hidden: no tap on it reaches it"
            );

    /// <summary>
    /// A point where the object shows and a tap reaches it, as a player looks for a part of it that nothing in
    /// front hides: up its middle from its foot, then a little to either side.
    /// </summary>
    public bool TryScreenPointOf(SceneObject worldObject, out Vector2 point) =>
        TryPointOf(worldObject, TapReachesAround, out point)
        || TryPointOf(worldObject, TapReaches, out point);

    /// <summary>
    /// Where a card dragged over the object reaches it: the farming modes look through every hit under the
    /// pointer, so an object in front that takes clicks does not hide it from a drag, and in those modes the
    /// objects take no clicks of their own.
    /// </summary>
    public Vector2 DragPointOf(SceneObject worldObject) =>
        TryPointOf(worldObject, DragReaches, out var point)
            ? point
            : throw new PlaythroughException(
                $"{worldObject.Name} is hidden: no drag over it reaches it"
            );

    private bool TapReaches(Vector2 point, SceneObject worldObject) =>
        ClickedAt(point) is { } struck && IsWithin(struck, worldObject);

    // A window's pointer lands on whole pixels, a little off the point aimed at: a spot on the edge of the object
    // may click the neighbour beside it, so a player aims where the pixels around take the tap too.
    private bool TapReachesAround(Vector2 point, SceneObject worldObject)
    {
        if (!TapReaches(point, worldObject))
            return false;
        foreach (var offset in AimMargin)
        {
            var near = point + offset;
            if (!ReachesTheWorld(near) || !TapReaches(near, worldObject))
                return false;
        }
        return true;
    }

    private bool DragReaches(Vector2 point, SceneObject worldObject)
    {
        foreach (var hit in HitsAt(point))
        {
            if (hit.Collider?.SceneObject is { } struck && IsWithin(struck, worldObject))
                return true;
        }
        return false;
    }

    private bool TryPointOf(
        SceneObject worldObject,
        Func<Vector2, SceneObject, bool> reaches,
        out Vector2 point
    )
    {
        ArgumentNullException.ThrowIfNull(worldObject);
        var foot = worldObject.Transform.Position;
        foreach (var side in TapSideways)
        {
            foreach (var height in TapHeights)
            {
                var spot = foot + new Vector3(side, height, 0);
                // Off the screen the foot tells where the object is; a spot higher up or aside is only skipped.
                if (!Shows(spot, out point))
                {
                    if (side == 0 && height == TapHeights[0])
                        ScreenPointOf(spot, worldObject.Name);
                    continue;
                }
                if (ReachesTheWorld(point) && reaches(point, worldObject))
                    return true;
            }
        }
        point = default;
        return false;
    }

    /// <summary>
    /// What a tap at the point clicks, by the game's own rule: the nearest hit whose collider takes clicks. A
    /// collider that takes none lets the tap through to what lies behind it.
    /// </summary>
    private SceneObject? ClickedAt(Vector2 point)
    {
        SceneObject? clicked = null;
        var nearest = float.MaxValue;
        foreach (var hit in HitsAt(point))
        {
            if (
                hit.Collider?.SceneObject is { } struck
                && struck.GetComponent<ClickableObject>() is { Active: true }
                && hit.Distance < nearest
            )
            {
                clicked = struck;
                nearest = hit.Distance;
            }
        }
        return clicked;
    }

    // Every hit under the point on the layers that take clicks, as far as the game's own click looks.
    private ReadOnlySpan<RaycastHit> HitsAt(Vector2 point)
    {
        var casts = Game.Main.RayCastService;
        return _hits.AsSpan(0, casts.RayCast(point, casts.ClickableLayerMask, _hits));
    }

    private bool Shows(Vector3 spot, out Vector2 point)
    {
        point = default;
        if (GameCamera?.Camera is not { } camera)
            return false;
        var screen = camera.WorldToScreenPoint(spot);
        point = new Vector2(screen.X, screen.Y);
        return screen.Z > 0
            && point.X >= 0
            && point.Y >= 0
            && point.X < camera.PixelWidth
            && point.Y < camera.PixelHeight;
    }

    // A player taps where the object shows, not where a bubble or panel over it would take the tap.
    private static bool ReachesTheWorld(Vector2 point) =>
        UiRaycaster.RaycastTop(point, []) is not { } top
        || top.SceneObject.GetComponentInParent<PlayerControlsHudView>() is not null;

    /// <summary>Where the game camera shows a point of the world.</summary>
    public Vector2 ScreenPointOf(Vector3 position, string name = "The point")
    {
        var camera =
            GameCamera?.Camera
            ?? throw new PlaythroughException(
                $"{name} cannot be tapped: no game camera shows the world"
            );
        return Shows(position, out var point)
            ? point
            : throw new PlaythroughException(
                $"{name} is not on screen but at {camera.WorldToScreenPoint(position)}"
            );
    }

    public static Vector2 ScreenPointOf(RectTransform element) => ScreenRectOf(element).Center;

    /// <summary>Where the element is drawn, in the coordinates its taps and the world's points use.</summary>
    public static Rect ScreenRectOf(RectTransform element)
    {
        ArgumentNullException.ThrowIfNull(element);
        if (!element.SceneObject.ActiveInHierarchy)
            throw new PlaythroughException($"{element.SceneObject.Name} is not on screen");
        // Without a window nothing draws, so the canvases are fitted to the screen here as drawing would.
        Canvas.ForceUpdateCanvases();
        return element.WorldRect;
    }

    /// <summary>
    /// Whether a tap on the element's middle reaches it: it is the topmost thing there (or holds it), and a control
    /// in it is interactable, which a screen still opening is not.
    /// </summary>
    public static bool TakesTaps(RectTransform element)
    {
        ArgumentNullException.ThrowIfNull(element);
        if (!LiesOnTop(element))
            return false;
        return element.SceneObject.GetComponent<Selectable>() is not { } control
            || control.IsInteractable();
    }

    /// <summary>True when a tap on the element's middle would reach the element, whether or not it is interactable.</summary>
    public static bool LiesOnTop(RectTransform element)
    {
        ArgumentNullException.ThrowIfNull(element);
        if (!element.SceneObject.ActiveInHierarchy)
            return false;
        var top = UiRaycaster.RaycastTop(ScreenPointOf(element), []);
        return top?.SceneObject is { } hit && IsWithin(hit, element.SceneObject);
    }

    /// <summary>
    /// True when a tap anywhere on the element's face reaches it: at its middle and near each of its edges and
    /// corners, so nothing laid over a part of it goes unnoticed.
    /// </summary>
    public static bool LiesWhollyOnTop(RectTransform element)
    {
        ArgumentNullException.ThrowIfNull(element);
        if (!element.SceneObject.ActiveInHierarchy)
            return false;
        var face = ScreenRectOf(element);
        foreach (var across in FaceShares)
        {
            foreach (var up in FaceShares)
            {
                var point = face.Min + face.Size * new Vector2(across, up);
                if (
                    UiRaycaster.RaycastTop(point, [])?.SceneObject is not { } hit
                    || !IsWithin(hit, element.SceneObject)
                )
                    return false;
            }
        }
        return true;
    }

    private static bool IsWithin(SceneObject hit, SceneObject element)
    {
        for (var at = hit; at is not null; at = at.Parent)
        {
            if (at == element)
                return true;
        }
        return false;
    }

    /// <summary>
    /// Travels to <paramref name="stage"/> as a player does, by the HUD's map button and a tap on the stage's card,
    /// and waits until it is shown and its HUD is back.
    /// </summary>
    public void TravelTo(EntityId stage) => Sailing.SailTo(this, stage);

    /// <summary>Waits until <paramref name="stage"/> is shown with its HUD back, as after a trip to it.</summary>
    public void WaitUntilShown(EntityId stage)
    {
        var main = Game.Main;
        WaitUntil(
            () =>
                main.ZoneInfoService.Stage?.Location.CurrentStage == stage
                && !main.LoadingScreenService.IsShowing
                && main.GameWorldReferenceService.AreStageScenesLoaded,
            $"the stage {stage} to be shown"
        );
        // The HUD comes back a moment after the stage shows; a player travels on only then.
        Step(HudReturnFrames);
    }

    /// <summary>Lets the game run this many frames with the pointer and keys as they are.</summary>
    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
            RunFrame(0, []);
    }

    /// <summary>Saves, drains the uploads and leaves the charts, as closing the window does; false if some stayed unsent.</summary>
    public bool Close() => Game.Close(() => RunFrame(0, []));

    protected override void MovePointer(Vector2 point, bool held)
    {
        if (_window is not null)
        {
            _window.MovePointer(point, held, _host);
            KeepBackendInStep();
            return;
        }
        _pointer = point;
        _held = held;
        RunFrame(0, []);
    }

    protected override void TurnWheel(int direction)
    {
        if (_window is not null)
            _window.TurnWheel(direction, _host);
        else
            RunFrame(direction, []);
    }

    protected override void PressKey(Key key)
    {
        if (_window is not null)
        {
            _window.PressKey(key, _host);
            return;
        }
        RunFrame(0, [key]);
        RunFrame(0, []);
    }

    // The placeholder's own template is loaded with the HUD and stays active for the frame its load ends in,
    // showing nothing: only a placeholder opened for a screen type counts, and the failure names that type.
    protected override void ThrowIfStandIn()
    {
        if (
            AllShown<DummyScreen>()
                .FirstOrDefault(dummy =>
                    dummy
                        is {
                            IsInitialised: true,
                            CurrentState: UiPresenter.State.Opening or UiPresenter.State.Opened
                        }
                ) is
            { } standIn
        )
            throw new PlaythroughException(
                $"The screen {standIn.UiDefinition} has no template and opened as the placeholder"
            );
    }

    // Replies of the backend come on other threads, so a wait gives them a moment.
    protected override void Wait()
    {
        RunFrame(0, []);
        if (_window is null)
            Thread.Sleep(1);
    }

    public override void Dispose()
    {
        if (_disposed)
            return;
        _disposed = true;
        EngineLog.MessageReceived -= OnEngineLog;
        Quit();
        _window?.Dispose();
        StopBackend();
        if (_ownsFolder && Directory.Exists(_folder))
            Directory.Delete(_folder, recursive: true);
    }

    private void Quit()
    {
        if (_window is null)
            _headless?.Dispose();
        else
            _window.Do(EngineHost.Quit);
    }

    private void RunFrame(float wheel, ReadOnlySpan<Key> keys)
    {
        if (_window is not null)
        {
            _window.Frame(_host);
            KeepBackendInStep();
            return;
        }
        PointerInput.Feed(new PointerSample(_pointer, _held ? PointerButtonBit : 0, wheel));
        KeyboardInput.Feed(KeyText.Typed(keys), KeyText.EditKeys(keys), KeyModifiers.None);
        _headless!.Step(1, FrameSeconds);
        KeepBackendInStep();
        GiveSlowUploadsTime();
    }

    // Quick frames run the game's clock far ahead of the real one, so an answer a busy machine delays by a second or
    // two would pass the offline time-out: an upload that has waited half of it is given the real time to land, once.
    private void GiveSlowUploadsTime()
    {
        var queue = Game.Main.ZoneActionQueueService;
        if (!queue.IsActive || !queue.HasQueuedActions)
        {
            _uploadWaited = 0;
            return;
        }
        var before = _uploadWaited;
        _uploadWaited += FrameSeconds;
        if (before < UploadPatienceSeconds && _uploadWaited >= UploadPatienceSeconds)
            LetUploadsLand(_headless!);
    }

    // A second a frame outruns a backend slowed by a busy machine, and the upload counts an action unanswered for its
    // offline time-out in game seconds as lost; in a player's second the backend answers, so the clock waits for it.
    private void LetUploadsLand(HeadlessHost host)
    {
        var queue = Game.Main.ZoneActionQueueService;
        for (
            var frame = 0;
            !IsBackendDown && queue.HasQueuedActions && frame < UploadAnswerFrames;
            frame++
        )
        {
            Thread.Sleep(1);
            host.Step(1, UploadAnswerStep);
        }
    }

    // The backend refuses actions stamped far ahead of its clock, and the game's quick frames run its own clock
    // ahead of the real one; so the backend's clock keeps up with the game's after every frame.
    private void KeepBackendInStep()
    {
        if (LeftAt() is { } now)
            _clock.RunOnTo(new DateTimeOffset(now, TimeSpan.Zero));
    }

    /// <summary>Error lines containing <paramref name="text"/> are the ones a test provokes, and fail nothing.</summary>
    public void Tolerate(string text) => _tolerated.Add(text);

    private readonly List<string> _tolerated = [];

    private void OnEngineLog(string text, string stackTrace, LogType type)
    {
        if (_tolerated.Exists(tolerated => text.Contains(tolerated, StringComparison.Ordinal)))
            return;
        if (type is LogType.Error or LogType.Exception or LogType.Assert)
            _errors.Add(string.IsNullOrEmpty(stackTrace) ? text : $"{text}\n{stackTrace}");
    }

    /// <summary>
    /// A desktop that neither quits nor opens addresses: headless play has no window to close. It notes what it was
    /// asked to open.
    /// </summary>
    private sealed class NoDesktop : IApplicationControl
    {
        private readonly List<string> _opened = [];

        public IReadOnlyList<string> Opened => [.. _opened];

        public void Quit() { }

        public bool Opens { get; set; } = true;

        public bool OpenAddress(string address)
        {
            _opened.Add(address);
            return Opens;
        }
    }

    /// <summary>
    /// The backend's clock: the game's, which its quick frames run on, moved on further when the player stays
    /// away. The backend judges stamps by it, so it runs neither behind nor ahead of the game's.
    /// </summary>
    private sealed class AwayClock(Func<DateTime?> gameTime) : TimeProvider
    {
        private readonly Lock _gate = new();
        private DateTimeOffset _now = System.GetUtcNow();

        public override DateTimeOffset GetUtcNow()
        {
            if (gameTime() is { } game)
                RunOnTo(new DateTimeOffset(game, TimeSpan.Zero));
            lock (_gate)
                return _now;
        }

        // The time run since the backend's start is the time its clock moved on.
        public override long GetTimestamp() => GetUtcNow().UtcTicks;

        public override long TimestampFrequency => TimeSpan.TicksPerSecond;

        public void RunOnTo(DateTimeOffset moment)
        {
            lock (_gate)
            {
                if (moment > _now)
                    _now = moment;
            }
        }
    }
}
