using Brindor.Content.Icons;
using Brindor.Game.AppFlow.Diagnostics;
using Brindor.Playthrough.Driver;
using Brindor.Playthrough.Support;
using SkiaSharp;

namespace Brindor.Playthrough.Window;

/// <summary>The desktop reads the game's icon off its window, as a task bar or a window switcher does.</summary>
[Collection(RealWindows.Name)]
public sealed class WindowIconWindowTests
{
    private const string IconProperty = "_NET_WM_ICON";

    private static readonly TimeSpan CloseGuard = TimeSpan.FromSeconds(30);

    [SkippableFact]
    public void The_window_carries_the_games_icon_at_each_of_its_sizes()
    {
        using var player = WindowPlayer.StartTaught();
        var numbers = player.NumbersOf(IconProperty);

        // The property holds each picture as its width, its height, then a number a pixel: alpha, red, green, blue.
        var at = 0;
        foreach (var side in AppIcon.WindowSides)
        {
            Assert.True(numbers.Count >= at + 2, $"The window has no {side} pixel icon");
            Assert.Equal((side, side), ((int)numbers[at], (int)numbers[at + 1]));
            at += 2;
            var rgba = AppIcon.Rgba(side);
            var shown = numbers.Skip(at).Take(side * side).ToArray();
            Keep(side, shown);
            for (var pixel = 0; pixel < side * side; pixel++)
            {
                var (r, g, b, a) = (
                    rgba[pixel * 4],
                    rgba[pixel * 4 + 1],
                    rgba[pixel * 4 + 2],
                    rgba[pixel * 4 + 3]
                );
                Assert.Equal((uint)(a << 24 | r << 16 | g << 8 | b), shown[pixel]);
            }
            at += side * side;
        }
        Assert.Equal(numbers.Count, at);

        player.WaitUntil(
            () => player.TimesSaid(PlayableWatch.Line) == 1,
            "the game to say it is playable"
        );
        player.ThrowIfErrors();
        Assert.Equal(0, player.Close(CloseGuard).ExitCode);
        player.ThrowIfErrors();
    }

    // The icon as the desktop got it, beside the screenshots, to be looked at.
    private static void Keep(int side, uint[] argb)
    {
        using var bitmap = new SKBitmap(
            new SKImageInfo(side, side, SKColorType.Bgra8888, SKAlphaType.Unpremul)
        );
        var bytes = bitmap.GetPixelSpan();
        for (var i = 0; i < argb.Length; i++)
            BitConverter.TryWriteBytes(bytes[(i * 4)..], argb[i]);
        using var png = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        var folder = Path.Combine(AppContext.BaseDirectory, "screenshots");
        Directory.CreateDirectory(folder);
        File.WriteAllBytes(Path.Combine(folder, $"window-icon-{side}.png"), png.ToArray());
    }
}
