using System.Numerics;

namespace Brindor.Engine.Desktop.Input;

/// <summary>
/// Where the pointer stood when each button last went down, from the display's events in order, so that a press
/// followed by a move within one frame starts where it was pressed rather than where the move ended.
/// </summary>
internal sealed class PressPlaces
{
    // A press the window reports a frame after the display did still finds its place; older ones are forgotten.
    private const int FramesKept = 1;

    private readonly Vector2?[] _places;
    private readonly int[] _ages;
    private Vector2 _pointer;

    public PressPlaces(int buttons)
    {
        _places = new Vector2?[buttons];
        _ages = new int[buttons];
    }

    /// <summary>Starts a frame's events.</summary>
    /// <param name="pointer">Where the window last reported the pointer, in top-down window pixels.</param>
    public void BeginFrame(Vector2 pointer)
    {
        _pointer = pointer;
        for (var i = 0; i < _places.Length; i++)
        {
            if (_places[i] is not null && ++_ages[i] > FramesKept)
                _places[i] = null;
        }
    }

    public void Moved(Vector2 pointer) => _pointer = pointer;

    public void Pressed(int button)
    {
        _places[button] = _pointer;
        _ages[button] = 0;
    }

    /// <summary>The place of the button's last press, once: the frame that shows the press takes it.</summary>
    public Vector2? Take(int button)
    {
        var place = _places[button];
        _places[button] = null;
        return place;
    }
}
