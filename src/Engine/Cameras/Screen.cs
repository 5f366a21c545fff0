using Brindor.Engine.Hosting;

namespace Brindor.Engine.Cameras;

/// <summary>The size of the window's drawing area in device pixels, as the host last reported it.</summary>
public static class Screen
{
    public const int DefaultWidth = 1280;
    public const int DefaultHeight = 720;

    private static State Current => EngineContext.Current.Get<State>();

    public static int Width
    {
        get => Current.Width;
        private set => Current.Width = value;
    }

    public static int Height
    {
        get => Current.Height;
        private set => Current.Height = value;
    }

    /// <summary>Called by the host when the window opens or changes size.</summary>
    public static void SetSize(int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        Width = width;
        Height = height;
    }

    private sealed class State
    {
        public int Width { get; set; } = DefaultWidth;
        public int Height { get; set; } = DefaultHeight;
    }
}
