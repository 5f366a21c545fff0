using Brindor.Engine.Preferences;

namespace Brindor.Engine.Desktop.Windowing;

/// <summary>
/// Where the window last stood and how large it was while windowed, in screen pixels, and whether it filled the
/// screen; kept in the preferences, so that the next start opens the window as the player left it.
/// </summary>
public readonly record struct WindowPlacement(int X, int Y, int Width, int Height, bool Fullscreen)
{
    public const string XKey = "WindowX";
    public const string YKey = "WindowY";
    public const string WidthKey = "WindowWidth";
    public const string HeightKey = "WindowHeight";
    public const string FullscreenKey = "WindowFullscreen";

    /// <summary>The kept placement; null when none was kept or its size is no size.</summary>
    public static WindowPlacement? Read(IPreferencesStore store)
    {
        ArgumentNullException.ThrowIfNull(store);
        if (!store.HasKey(WidthKey) || !store.HasKey(HeightKey))
            return null;
        var placement = new WindowPlacement(
            store.GetInt(XKey, 0),
            store.GetInt(YKey, 0),
            store.GetInt(WidthKey, 0),
            store.GetInt(HeightKey, 0),
            store.GetInt(FullscreenKey, 0) != 0
        );
        return placement.Width > 0 && placement.Height > 0 ? placement : null;
    }

    public void Write(IPreferencesStore store)
    {
        ArgumentNullException.ThrowIfNull(store);
        store.SetInt(XKey, X);
        store.SetInt(YKey, Y);
        store.SetInt(WidthKey, Width);
        store.SetInt(HeightKey, Height);
        store.SetInt(FullscreenKey, Fullscreen ? 1 : 0);
    }

    /// <summary>The window opens at this placement, never below the settings' least size.</summary>
    public WindowSettings ApplyTo(WindowSettings settings)
    {
        ArgumentNullException.ThrowIfNull(settings);
        return settings with
        {
            X = X,
            Y = Y,
            Width = Math.Max(settings.MinimumWidth, Width),
            Height = Math.Max(settings.MinimumHeight, Height),
            Fullscreen = Fullscreen,
        };
    }
}
