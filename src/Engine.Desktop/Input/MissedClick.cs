namespace Brindor.Engine.Desktop.Input;

/// <summary>
/// Whether the display saw a whole click of one button whose press the window library did not show. A press the
/// display reported stays open until the window shows the button or the release comes, however many frames that
/// takes: a press read just after the library's poll and released before its next one reaches the library as
/// nothing at all, and on the display as a press in one frame and a release in the next.
/// </summary>
internal struct MissedClick
{
    private bool _pressOpen;
    private bool _clicked;

    /// <summary>The display reported the button going down or up.</summary>
    public void Went(bool down)
    {
        if (down)
            _pressOpen = true;
        else if (_pressOpen)
        {
            _pressOpen = false;
            _clicked = true;
        }
    }

    /// <summary>Whether a click ended since the last frame; call once a frame, after the display's events.</summary>
    /// <param name="window">What the window library reports for the button this frame.</param>
    public bool Take(ButtonFrame window)
    {
        var clicked = _clicked;
        _clicked = false;
        // The window has the button now, and reports its release itself.
        if (window != default)
            _pressOpen = false;
        return clicked;
    }
}
