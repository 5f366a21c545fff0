namespace Brindor.Engine.Desktop.Windowing;

/// <summary>How the desktop window opens: its title, its icon and its sizes in screen pixels.</summary>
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
}

/// <summary>A square picture of the window's icon: rows top first, red, green, blue and straight alpha a pixel.</summary>
public sealed record WindowIcon(int Side, byte[] Rgba);
