using System.Numerics;
using Brindor.Backend.Design;
using Brindor.Backend.Hosting;
using Brindor.Content.Wiring;
using Brindor.Engine.Desktop.Input;
using Brindor.Engine.Diagnostics;
using Brindor.Engine.Hosting;
using Brindor.Engine.Input;
using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Engine.UI.Events;
using Brindor.Game.AppFlow.Diagnostics;
using Brindor.Game.AppShell.Shared;
using Brindor.Game.Cameras;
using EngineCamera = Brindor.Engine.Cameras.Camera;

namespace Brindor.Playthrough.Driver;

/// <summary>
/// The shipped game wired as the executable wires it, against its own backend on a loopback port, stepped without a
/// window by a manual clock. Input goes through the engine's input layer exactly as the window feeds it.
/// </summary>
public sealed class HeadlessPlayer : Player
{
    // A screen that has just opened is still settling; a player waits about a third of a second before a tap.
    private const int SettleFrames = 10;

    private const int PointerButtonBit = 1 << (int)PointerButton.Left;

    private readonly string _folder;
    private readonly List<string> _errors = [];
    private readonly BackendHost _backend;
    private readonly HeadlessHost _host;
    private Vector2 _pointer;
    private bool _held;
    private bool _disposed;

    private HeadlessPlayer(string folder, IZoneDesign? design = null)
    {
        _folder = folder;
        var options = new BackendOptions(Path.Combine(folder, "backend"), LoopbackPort.Free());
        _backend = BackendHost
            .StartAsync(design is null ? options : options with { Design = design })
            .GetAwaiter()
            .GetResult();
        GameContent.ResetStatics();
        _host = new HeadlessHost();
        // The host's reset forgets every log listener, so this one joins after it. The game's own logger writes
        // through the engine's log, so its errors arrive here too.
        EngineLog.MessageReceived += OnEngineLog;
        Game = GameContent.Install(DataFolder, _backend.Address, new NoDesktop());
        Playable = Game.Root.SceneObject.AddComponent<PlayableWatch>();
        Playable.Watch(Game.Main.MessageHub, Game.Main.LoadingScreenService);
    }

    /// <summary>Starts a fresh game on a fresh save; it runs from the next frame on.</summary>
    public static HeadlessPlayer StartFresh() => new(NewFolder());

    /// <summary>Starts on a fresh save whose new player the backend makes from <paramref name="design"/>.</summary>
    public static HeadlessPlayer StartWith(IZoneDesign design) => new(NewFolder(), design);

    private static string NewFolder() =>
        Path.Combine(Path.GetTempPath(), "brindor-play-" + Guid.NewGuid().ToString("N"));

    public RunningGame Game { get; }

    public PlayableWatch Playable { get; }

    public HeadlessHost Host => _host;

    public string DataFolder => Path.Combine(_folder, "client");

    public override int WindowWidth => Engine.Cameras.Screen.Width;

    public override int WindowHeight => Engine.Cameras.Screen.Height;

    public override IReadOnlyList<string> Errors => _errors;

    /// <summary>The camera that shows the world, once the shared game world has loaded.</summary>
    public GameCamera? GameCamera =>
        SceneLoader
            .LoadedScenes.SelectMany(scene => scene.RootObjects)
            .Select(root => root.GetComponentInChildren<GameCamera>())
            .FirstOrDefault(camera => camera is not null);

    /// <summary>Taps a world object where the game camera shows it.</summary>
    public void Tap(SceneObject worldObject) => Tap(ScreenPointOf(worldObject));

    /// <summary>Taps the middle of a screen element once it takes taps, as a player waits for a screen to open.</summary>
    public void Tap(RectTransform element)
    {
        ArgumentNullException.ThrowIfNull(element);
        var steady = 0;
        try
        {
            WaitUntil(
                () => (steady = TakesTaps(element) ? steady + 1 : 0) >= SettleFrames,
                $"{element.SceneObject.Name} to take taps"
            );
        }
        catch (PlaythroughException) when (element.SceneObject.ActiveInHierarchy)
        {
            var top = UiRaycaster.RaycastTop(ScreenPointOf(element), []);
            throw new PlaythroughException(
                $"{element.SceneObject.Name} never took taps: {top?.SceneObject.Name ?? "nothing"} lies over it"
            );
        }
        Tap(ScreenPointOf(element));
    }

    public Vector2 ScreenPointOf(SceneObject worldObject)
    {
        ArgumentNullException.ThrowIfNull(worldObject);
        return ScreenPointOf(worldObject.Transform.Position, worldObject.Name);
    }

    /// <summary>Where the game camera shows a point of the world.</summary>
    public Vector2 ScreenPointOf(Vector3 position, string name = "The point")
    {
        var camera =
            GameCamera?.Camera
            ?? throw new PlaythroughException(
                $"{name} cannot be tapped: no game camera shows the world"
            );
        return Project(camera, position, name);
    }

    public static Vector2 ScreenPointOf(RectTransform element)
    {
        ArgumentNullException.ThrowIfNull(element);
        if (!element.SceneObject.ActiveInHierarchy)
            throw new PlaythroughException($"{element.SceneObject.Name} is not on screen");
        // Without a window nothing draws, so the canvases are fitted to the screen here as drawing would.
        Canvas.ForceUpdateCanvases();
        return element.WorldRect.Center;
    }

    /// <summary>
    /// Whether a tap on the element's middle reaches it: it is the topmost thing there (or holds it), and a control
    /// in it is interactable, which a screen still opening is not.
    /// </summary>
    public static bool TakesTaps(RectTransform element)
    {
        ArgumentNullException.ThrowIfNull(element);
        if (!element.SceneObject.ActiveInHierarchy)
            return false;
        var top = UiRaycaster.RaycastTop(ScreenPointOf(element), []);
        if (top?.SceneObject is not { } hit || !IsWithin(hit, element.SceneObject))
            return false;
        return element.SceneObject.GetComponent<Selectable>() is not { } control
            || control.IsInteractable();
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
        _pointer = point;
        _held = held;
        RunFrame(0, []);
    }

    protected override void TurnWheel(int direction) => RunFrame(direction, []);

    protected override void PressKey(Key key)
    {
        RunFrame(0, [key]);
        RunFrame(0, []);
    }

    // Replies of the backend come on other threads, so a wait gives them a moment.
    protected override void Wait()
    {
        RunFrame(0, []);
        Thread.Sleep(1);
    }

    public override void Dispose()
    {
        if (_disposed)
            return;
        _disposed = true;
        EngineLog.MessageReceived -= OnEngineLog;
        _host.Dispose();
        GameContent.ResetStatics();
        _backend.DisposeAsync().AsTask().GetAwaiter().GetResult();
        if (Directory.Exists(_folder))
            Directory.Delete(_folder, recursive: true);
    }

    private void RunFrame(float wheel, ReadOnlySpan<Key> keys)
    {
        PointerInput.Feed(new PointerSample(_pointer, _held ? PointerButtonBit : 0, wheel));
        KeyboardInput.Feed(KeyText.Typed(keys), KeyText.EditKeys(keys), KeyModifiers.None);
        _host.Step();
    }

    private static Vector2 Project(EngineCamera camera, Vector3 position, string name)
    {
        var screen = camera.WorldToScreenPoint(position);
        var point = new Vector2(screen.X, screen.Y);
        var inside =
            screen.Z > 0
            && point.X >= 0
            && point.Y >= 0
            && point.X < camera.PixelWidth
            && point.Y < camera.PixelHeight;
        return inside
            ? point
            : throw new PlaythroughException($"{name} is not on screen but at {screen}");
    }

    private void OnEngineLog(string text, string stackTrace, LogType type)
    {
        if (type is LogType.Error or LogType.Exception or LogType.Assert)
            _errors.Add(text);
    }

    /// <summary>A desktop that neither quits nor opens addresses: headless play has no window to close.</summary>
    private sealed class NoDesktop : IApplicationControl
    {
        public void Quit() { }

        public void OpenAddress(string address) { }
    }
}
