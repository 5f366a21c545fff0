using System.Diagnostics;
using System.Globalization;

namespace Brindor.Benchmarks.Frame;

/// <summary>
/// Where <c>FRAME_SCREENSHOTS</c> names a folder, keeps a picture of the screen at each quality level there, so
/// that the looks of two builds can be compared from the same camera.
/// </summary>
internal static class LevelScreenshot
{
    private static readonly string? Folder = Environment.GetEnvironmentVariable(
        "FRAME_SCREENSHOTS"
    );

    public static void Take(int level) =>
        Take(string.Create(CultureInfo.InvariantCulture, $"level_{level}"));

    public static void Take(string name)
    {
        if (string.IsNullOrEmpty(Folder))
            return;
        Directory.CreateDirectory(Folder);
        var path = Path.Combine(Folder, name + ".png");
        // Taken by the screen's own tool while the game runs on: the frame on screen is the level's.
        using var import = Process.Start(
            new ProcessStartInfo("import", ["-window", "root", path]) { UseShellExecute = false }
        );
    }
}
