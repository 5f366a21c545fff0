namespace Brindor.Engine.Desktop.Windowing;

/// <summary>A screen's place and size on the desktop, in screen pixels.</summary>
public readonly record struct ScreenArea(int X, int Y, int Width, int Height)
{
    public bool IsKnown => Width > 0 && Height > 0;

    /// <summary>Whether the point lies on this screen; in longs, since kept values may be any int.</summary>
    public bool Holds(long x, long y) =>
        x >= X && y >= Y && x < (long)X + Width && y < (long)Y + Height;
}

/// <summary>
/// Fits the kept place and size to the screens before the window opens: a size larger than the screen, none at all or
/// one the window library cannot make, and a place no screen shows, would crash the window or leave it out of sight.
/// </summary>
public static class WindowFit
{
    /// <summary>
    /// The settings with a size within <paramref name="screen"/> (of the asked shape where it had to shrink, never
    /// below the least size) and a place kept only where it lies whole on one of <paramref name="screens"/>; a null
    /// place is to be centred on <paramref name="screen"/>.
    /// </summary>
    public static WindowSettings Fit(
        WindowSettings settings,
        ScreenArea screen,
        IReadOnlyList<ScreenArea> screens
    )
    {
        ArgumentNullException.ThrowIfNull(settings);
        ArgumentNullException.ThrowIfNull(screens);
        var (width, height) = (settings.Width, settings.Height);
        if (width <= 0 || height <= 0)
            (width, height) = (WindowSettings.Default.Width, WindowSettings.Default.Height);
        // Without a known screen nothing larger than the first size is safe to ask for.
        var bounds = screen.IsKnown
            ? screen
            : new ScreenArea(0, 0, WindowSettings.Default.Width, WindowSettings.Default.Height);
        var shrunk = width > bounds.Width || height > bounds.Height;
        if (shrunk)
        {
            var scale = Math.Min((double)bounds.Width / width, (double)bounds.Height / height);
            (width, height) = (
                Math.Min(bounds.Width, (int)Math.Round(width * scale)),
                Math.Min(bounds.Height, (int)Math.Round(height * scale))
            );
        }
        width = Math.Max(settings.MinimumWidth, width);
        height = Math.Max(settings.MinimumHeight, height);
        var place = shrunk ? null : PlaceOnScreen(settings, width, height, screens);
        return settings with { Width = width, Height = height, X = place?.X, Y = place?.Y };
    }

    /// <summary>Where a window of this size opens centred on the screen.</summary>
    public static (int X, int Y) Centre(ScreenArea screen, int width, int height) =>
        (
            screen.X + Math.Max(0, (screen.Width - width) / 2),
            screen.Y + Math.Max(0, (screen.Height - height) / 2)
        );

    // The kept corner names the screen; the window is moved in as far as it must to lie whole on it.
    private static (int X, int Y)? PlaceOnScreen(
        WindowSettings settings,
        int width,
        int height,
        IReadOnlyList<ScreenArea> screens
    )
    {
        if (settings is not { X: { } x, Y: { } y })
            return null;
        foreach (var screen in screens)
        {
            if (!screen.IsKnown || !screen.Holds(x, y))
                continue;
            return (
                Math.Max(screen.X, Math.Min(x, screen.X + screen.Width - width)),
                Math.Max(screen.Y, Math.Min(y, screen.Y + screen.Height - height))
            );
        }
        return null;
    }
}
