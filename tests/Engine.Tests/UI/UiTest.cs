/*
 * Sets up the screen, canvas and event system that UI tests build on, and turns pointer gestures
 * into frames. Every gesture ends in PointerInput.Feed followed by Host.Step, so one sample is
 * handled per frame. The held buttons are kept between frames, which is what makes a MoveTo
 * between Press and Release a drag.
 */
using System.Numerics;
using Brindor.Engine.Cameras;
using Brindor.Engine.Input;
using Brindor.Engine.Scenes;
using Brindor.Engine.Tests.Support;
using Brindor.Engine.UI;
using Brindor.Engine.UI.Events;

namespace Brindor.Engine.Tests.UI;

/// <summary>A full-HD screen with one canvas at scale 1 and an event system, driven by fed pointer samples.</summary>
public abstract class UiTest : EngineTest
{
    /// <summary>
    /// Bit mask of the buttons now held. Press and Release change it, and every sample carries it.
    /// </summary>
    private int _buttons;

    protected UiTest()
    {
        // The size is set before the canvas exists, and one frame runs before the test's own code
        // starts.
        Screen.SetSize(1920, 1080);
        Canvas = UiObjects.CreateCanvas("canvas");
        Events = new SceneObject("events").AddComponent<EventSystem>();
        Host.Step();
    }

    protected Canvas Canvas { get; }

    protected EventSystem Events { get; }

    protected RectTransform Rect(
        string name,
        Vector2 size,
        Vector2? position = null,
        SceneObject? parent = null
    )
    {
        // Without a parent the rect goes straight under the canvas. Without a position it stays
        // where CreateRect put it.
        var rect = UiObjects.CreateRect(name, parent ?? Canvas.SceneObject, size);
        if (position is { } at)
            rect.AnchoredPosition = at;
        return rect;
    }

    /// <summary>Screen point of a canvas point, the canvas being centred on the screen.</summary>
    protected static Vector2 At(float x, float y) => new(960 + x, 540 + y);

    protected void MoveTo(Vector2 position) => Frame(position, _buttons);

    protected void Press(Vector2 position, PointerButton button = PointerButton.Left) =>
        Frame(position, _buttons |= PointerSample.Bit(button));

    protected void Release(Vector2 position, PointerButton button = PointerButton.Left) =>
        Frame(position, _buttons &= ~PointerSample.Bit(button));

    protected void Click(Vector2 position)
    {
        Press(position);
        Release(position);
    }

    protected void Drag(Vector2 from, Vector2 to, int steps = 4)
    {
        Press(from);
        // Starts at 1 because Press has already sampled the start. From 0 to 30 in 4 steps the
        // pointer stops at 7.5, 15, 22.5 and 30, then is released on the last point.
        for (var i = 1; i <= steps; i++)
            MoveTo(Vector2.Lerp(from, to, (float)i / steps));
        Release(to);
    }

    protected void Wheel(Vector2 position, float notches)
    {
        // Notches belong to this one sample; Frame feeds 0, so the wheel does not keep turning.
        PointerInput.Feed(new PointerSample(position, _buttons, notches));
        Host.Step();
    }

    private void Frame(Vector2 position, int buttons)
    {
        PointerInput.Feed(new PointerSample(position, buttons, 0));
        Host.Step();
    }
}
