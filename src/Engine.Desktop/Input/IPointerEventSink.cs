namespace Brindor.Engine.Desktop.Input;

/// <summary>Takes the display's pointer events one by one, in the order they happened.</summary>
internal interface IPointerEventSink
{
    /// <param name="xButton">The X button number: 1 left, 2 middle, 3 right, 4 and 5 a wheel notch up and down.</param>
    /// <param name="down">Whether it went down.</param>
    void Button(int xButton, bool down);

    /// <summary>The pointer moved to this place in our window, in top-down window pixels.</summary>
    void Moved(int x, int y);
}
