namespace Brindor.Engine.Desktop.Windowing;

/// <summary>
/// How the desktop window opens: its title, its icon, its place and sizes in screen pixels, and whether it fills the
/// screen.
/// </summary>
public sealed record WindowSettings
{
    public static WindowSettings Default { get; } = new();

    public string Title { get; init; } = "Brindor";

    /// <summary>The icon at a few sizes, for the desktop to pick from; none leaves the desktop's default.</summary>
    public IReadOnlyList<WindowIcon> Icons { get; init; } = [];

    public int Width { get; init; } = 1280;

    public int Height { get; init; } = 720;

    /// <summary>Below this the screens would no longer fit.</summary>
    public int MinimumWidth { get; init; } = 1024;

    public int MinimumHeight { get; init; } = 576;

    /// <summary>The left edge of the window's inside on the desktop; null lets the desktop choose.</summary>
    public int? X { get; init; }

    /// <summary>The top edge of the window's inside on the desktop, counted down.</summary>
    public int? Y { get; init; }

    /// <summary>Whether the window opens filling its screen; the sizes above are then those it returns to.</summary>
    public bool Fullscreen { get; init; }
}

/// <summary>A square picture of the window's icon: rows top first, red, green, blue and straight alpha a pixel.</summary>
public sealed record WindowIcon(int Side, byte[] Rgba);
