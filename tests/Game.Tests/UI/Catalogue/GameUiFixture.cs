using System.Globalization;
using System.Numerics;
using Brindor.Core.Assets.References;
using Brindor.Core.UI.Presenters;
using Brindor.Engine.Assets.Catalogue;
using Brindor.Engine.Cameras;
using Brindor.Engine.Input;
using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Engine.UI.Events;
using Brindor.Foundation.Hosting;
using Brindor.Foundation.Logging;
using Brindor.Foundation.Logging.Handlers;
using Brindor.Foundation.Messaging;
using Brindor.Game.Hud.States;
using Brindor.Game.Tests.Assets;
using Brindor.Game.Tests.UI.Support;
using Brindor.Game.UI.Catalogue;
using Brindor.Game.UI.Screens;
using Brindor.Game.UI.Service;
using Brindor.Modules.MessageHub;
using Brindor.Modules.Routines;
using Brindor.Modules.Services.TickProviders;
using Brindor.Modules.StateCharts.Factory;
using CoreRoutines = Brindor.Core.Routines.CoroutineService;

namespace Brindor.Game.Tests.UI.Catalogue;

/// <summary>
/// The game's UI on a full-HD screen: the asset service, the UI service with the real catalogue, the hub, a
/// ticking tick provider and an event system fed with mouse input frame by frame.
/// </summary>
public abstract class GameUiFixture
    : AssetServiceFixture,
        IDisposable,
        ICoreLoggerHandlerError,
        ICoreLoggerHandlerException
{
    private const int MaxOpeningFrames = 30;

    protected GameUiFixture()
    {
        Pointer = new PointerDriver(Host);
        Screen.SetSize(1920, 1080);
        GameScope.Begin();
        CoreLogger.AddHandler(this);
        Ticks = new TickProvider();
        new SceneObject("Ticks").AddComponent<TickDriver>().Ticks = Ticks;
        Hub = TemplateInjector.Fill(new MessageHub(), Ticks);
        Hub.Start();
        var routines = new CoroutineService();
        routines.Start();
        routines.SetCoroutineProvider(new SceneObject("UiRoutines").AddComponent<CoreRoutines>());
        var core = TemplateInjector.Fill(new CoreUiServiceWrapper(), Service, routines);
        core.Start();
        Ui = TemplateInjector.Fill(new UiServiceWrapper(), core, routines);
        Ui.Start();
        Screens = UiDefinitions.Create(
            DummyScreenTemplate.Register(Hub, new MainHudScreenCommands(Hub))
        );
        Events = new SceneObject("Events").AddComponent<EventSystem>();
        Hub.WatchAll(m => Heard.Add(m), this);
        Host.Step();
    }

    protected TickProvider Ticks { get; }

    protected PointerDriver Pointer { get; }

    protected MessageHub Hub { get; }

    protected UiServiceWrapper Ui { get; }

    protected UiDefinitions Screens { get; }

    protected EventSystem Events { get; }

    /// <summary>Every message published on the hub, in order.</summary>
    protected List<IMessage> Heard { get; } = [];

    protected IEnumerable<T> HeardOf<T>() => Heard.OfType<T>();

    /// <summary>Set by a test that makes an error on purpose; any other logged error fails the test.</summary>
    protected bool ErrorsExpected { get; set; }

    void ICoreLoggerHandlerError.Error(Enum tag, object? message, object? context) =>
        Logged.Add($"Error: {message}");

    void ICoreLoggerHandlerError.ErrorFormat(
        Enum tag,
        object? context,
        string message,
        params object?[] args
    ) => Logged.Add("Error: " + string.Format(CultureInfo.InvariantCulture, message, args));

    void ICoreLoggerHandlerException.Exception(Enum tag, Exception? exception, object? context) =>
        Logged.Add($"Exception: {exception}");

    void IDisposable.Dispose()
    {
        GameScope.Current?.Dispose();
        Dispose();
        GC.SuppressFinalize(this);
        if (!ErrorsExpected)
            Assert.DoesNotContain(
                Logged,
                line =>
                    line.StartsWith("Error", StringComparison.Ordinal)
                    || line.StartsWith("Exception", StringComparison.Ordinal)
            );
    }

    /// <summary>Gives the screen type a template made by <paramref name="build"/>, as the editor would.</summary>
    protected static void UseTemplate(UiViewType viewType, Func<SceneObject> build)
    {
        var key = "Tests/" + viewType.Name;
        ContentCatalogue.Register(key, new SceneTemplate(viewType.Name, build));
        viewType.PrefabReference = new AssetReference { GUID = key };
    }

    /// <summary>A screen's root: a full-screen rectangle with canvas, canvas group and the presenter.</summary>
    protected static T ScreenRoot<T>(string name)
        where T : Component, new()
    {
        var root = new SceneObject(name);
        root.AddComponent<RectTransform>().Stretch();
        root.AddComponent<Canvas>();
        root.AddComponent<CanvasGroup>();
        return root.AddComponent<T>();
    }

    /// <summary>A child rectangle with an image, so that it catches the pointer.</summary>
    protected static SceneObject Box(
        SceneObject parent,
        string name,
        Vector2 size,
        Vector2 position = default
    )
    {
        var rect = UiObjects.CreateRect(name, parent, size);
        rect.AnchoredPosition = position;
        rect.SceneObject.AddComponent<Image>();
        return rect.SceneObject;
    }

    /// <summary>Opens the screen and steps until it is open and shown.</summary>
    protected void OpenAndWait(UiViewType viewType, IUiData? data = null)
    {
        Ui.OpenUi(viewType, data);
        for (var frame = 0; frame < MaxOpeningFrames && !Ui.IsUiCurrentlyOpen(viewType); frame++)
            Frames(1);
        Assert.True(Ui.IsUiCurrentlyOpen(viewType), $"{viewType.Name} did not open");
        Frames(2);
    }

    /// <summary>Runs frames with the pointer held as it is, as a real host feeds it every frame.</summary>
    protected void Frames(int count) => Pointer.Hold(count);

    /// <summary>The one component of the type on an active object of the loaded scenes.</summary>
    protected static T Find<T>()
        where T : class =>
        Assert.Single(
            SceneLoader
                .LoadedScenes.SelectMany(s => s.RootObjects)
                .Where(r => !r.IsDestroyed && r.ActiveInHierarchy)
                .SelectMany(r => r.GetComponentsInChildren<T>())
        );

    /// <summary>The screen point at the centre of a UI rectangle.</summary>
    protected static Vector2 CentreOf(SceneObject sceneObject) =>
        sceneObject.GetComponent<RectTransform>()!.WorldRect.Center;

    protected void MoveTo(Vector2 position) => Pointer.MoveTo(position);

    protected void Press(Vector2 position, PointerButton button = PointerButton.Left) =>
        Pointer.Press(position, button);

    protected void Release(Vector2 position, PointerButton button = PointerButton.Left) =>
        Pointer.Release(position, button);

    protected void Click(SceneObject target) => Pointer.Click(CentreOf(target));

    protected void Drag(Vector2 from, Vector2 to, int steps = 6) => Pointer.Drag(from, to, steps);

    protected void Wheel(Vector2 position, float notches) => Pointer.Wheel(position, notches);

    protected void LoseFocus(Vector2 position) => Pointer.LoseFocus(position);

    /// <summary>Runs the tick provider's lists from the frame loop, as the game's host does.</summary>
    private sealed class TickDriver : Component
    {
        public TickProvider? Ticks { get; set; }

        protected override void Update() => Ticks?.Tick();

        protected override void LateUpdate() => Ticks?.LateUpdateTick();
    }
}
