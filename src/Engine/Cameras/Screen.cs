namespace Brindor.Engine.Cameras;

/// <summary>The size of the window's drawing area in device pixels, as the host last reported it.</summary>
public static class Screen
{
    public const int DefaultWidth = 1280;
    public const int DefaultHeight = 720;

    public static int Width { get; private set; } = DefaultWidth;

    public static int Height { get; private set; } = DefaultHeight;

    /// <summary>Called by the host when the window opens or changes size.</summary>
    public static void SetSize(int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        Width = width;
        Height = height;
    }

    public static void Reset()
    {
        Width = DefaultWidth;
        Height = DefaultHeight;
    }
}
