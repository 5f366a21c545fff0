namespace Brindor.Engine.Desktop.Windowing;

/// <summary>How the desktop window opens: its title and its sizes in screen pixels.</summary>
public sealed record WindowSettings
{
    public static WindowSettings Default { get; } = new();

    public string Title { get; init; } = "Brindor";

    public int Width { get; init; } = 1280;

    public int Height { get; init; } = 720;

    /// <summary>Below this the screens would no longer fit.</summary>
    public int MinimumWidth { get; init; } = 1024;

    public int MinimumHeight { get; init; } = 576;
}
