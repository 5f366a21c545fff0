using System.Numerics;
using Brindor.Engine.Hosting;
using Brindor.Engine.Input;

namespace Brindor.Game.Tests.UI.Support;

/// <summary>The mouse as a host feeds it: one sample a frame, each followed by a step of the frame loop.</summary>
public sealed class PointerDriver(HeadlessHost host)
{
    private int _buttons;

    /// <summary>Where the latest sample put the pointer.</summary>
    public Vector2 Position { get; private set; }

    public void MoveTo(Vector2 position) => Frame(position, _buttons);

    public void Press(Vector2 position, PointerButton button = PointerButton.Left) =>
        Frame(position, _buttons |= PointerSample.Bit(button));

    public void Release(Vector2 position, PointerButton button = PointerButton.Left) =>
        Frame(position, _buttons &= ~PointerSample.Bit(button));

    public void Click(Vector2 position)
    {
        MoveTo(position);
        Press(position);
        Release(position);
    }

    public void Drag(Vector2 from, Vector2 to, int steps)
    {
        MoveTo(from);
        Press(from);
        for (var i = 1; i <= steps; i++)
            MoveTo(Vector2.Lerp(from, to, (float)i / steps));
        Release(to);
    }

    public void Wheel(Vector2 position, float notches) =>
        Feed(new PointerSample(position, _buttons, notches));

    /// <summary>The window loses focus, which lets every button go.</summary>
    public void LoseFocus(Vector2 position)
    {
        _buttons = 0;
        Feed(new PointerSample(position, 0, 0, HasFocus: false));
    }

    /// <summary>Runs frames with the pointer held as it is.</summary>
    public void Hold(int frames)
    {
        for (var i = 0; i < frames; i++)
            Frame(Position, _buttons);
    }

    private void Frame(Vector2 position, int buttons) =>
        Feed(new PointerSample(position, buttons, 0));

    private void Feed(PointerSample sample)
    {
        Position = sample.Position;
        PointerInput.Feed(sample);
        host.Step();
    }
}
