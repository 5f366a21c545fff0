using System.Numerics;
using Brindor.Engine.Cameras;
using Brindor.Engine.Hosting;
using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Engine.UI.Events;
using Brindor.Game.Tests.UI.Support;
using Brindor.Modules.Services.TickProviders;

namespace Brindor.Game.Tests.UI.Animation;

/// <summary>
/// A full-HD screen with one canvas at scale 1, an event system fed real pointer samples, and a tick provider
/// that the frame loop drives as the start scene does. Every error logged is recorded.
/// </summary>
public abstract class WidgetTest : IDisposable
{
    public const float FrameTime = HeadlessHost.DefaultDeltaTime;

    private readonly RecordedErrors _errors;

    protected WidgetTest()
    {
        Host = new HeadlessHost();
        Pointer = new PointerDriver(Host);
        _errors = new RecordedErrors(engineLog: true, tagged: false);
        Screen.SetSize(1920, 1080);
        Canvas = UiObjects.CreateCanvas("canvas");
        Events = new SceneObject("events").AddComponent<EventSystem>();
        new SceneObject("ticks").AddComponent<TickDriver>().Ticks = Ticks;
        Host.Step();
    }

    protected HeadlessHost Host { get; }

    protected PointerDriver Pointer { get; }

    protected TickProvider Ticks { get; } = new();

    protected Canvas Canvas { get; }

    protected EventSystem Events { get; }

    /// <summary>Errors of the engine log and the core logger, in order.</summary>
    protected List<string> Errors => _errors.Lines;

    public void Dispose()
    {
        Cleanup();
        Host.Dispose();
        _errors.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>Resets what a test touched beyond the engine.</summary>
    protected virtual void Cleanup() { }

    protected RectTransform Rect(
        string name,
        Vector2 size,
        Vector2? position = null,
        SceneObject? parent = null
    )
    {
        var rect = UiObjects.CreateRect(name, parent ?? Canvas.SceneObject, size);
        if (position is { } at)
            rect.AnchoredPosition = at;
        return rect;
    }

    /// <summary>An image-backed rectangle that catches the pointer.</summary>
    protected RectTransform Panel(
        string name,
        Vector2 size,
        Vector2? position = null,
        SceneObject? parent = null
    )
    {
        var rect = Rect(name, size, position, parent);
        rect.SceneObject.AddComponent<Image>();
        return rect;
    }

    /// <summary>Screen point of a canvas point, the canvas being centred on the screen.</summary>
    protected static Vector2 At(float x, float y) => new(960 + x, 540 + y);

    protected static Vector2 At(RectTransform rect) => rect.WorldRect.Center;

    protected void Step(int frames = 1) => Host.Step(frames);

    /// <summary>Steps whole frames until at least <paramref name="seconds"/> of game time passed.</summary>
    protected void Wait(float seconds) =>
        Host.Step((int)MathF.Ceiling(seconds / FrameTime - 1e-3f));

    protected void MoveTo(Vector2 position) => Pointer.MoveTo(position);

    protected void Press(Vector2 position) => Pointer.Press(position);

    protected void Release(Vector2 position) => Pointer.Release(position);

    protected void Click(Vector2 position) => Pointer.Click(position);

    protected void Drag(Vector2 from, Vector2 to, int steps = 6) => Pointer.Drag(from, to, steps);

    protected void Wheel(Vector2 position, float notches) => Pointer.Wheel(position, notches);

    /// <summary>Forwards the frame loop's update and late update to a tick provider.</summary>
    private sealed class TickDriver : Component
    {
        public TickProvider? Ticks { get; set; }

        protected override void Update() => Ticks?.Tick();

        protected override void LateUpdate() => Ticks?.LateUpdateTick();
    }
}
