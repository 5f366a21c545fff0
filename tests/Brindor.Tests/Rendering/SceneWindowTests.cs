using System.Numerics;
using Brindor.Engine.Cameras;
using Brindor.Engine.Hosting;
using Brindor.RenderFixture;
using Brindor.Tests.Support;
using Brindor.WindowTesting;

namespace Brindor.Tests.Rendering;

/// <summary>The lit meadow fixture in a real window: drawn, the right way round, and shadowed where the sun says.</summary>
[Collection(ProcessStatics.Name)]
public class SceneWindowTests
{
    private const string Title = "Brindor render fixture";

    /// <summary>Pixels around a projected point that are searched or averaged.</summary>
    private const int Reach = 6;

    private static readonly TimeSpan DrawWait = TimeSpan.FromSeconds(20);

    /// <summary>
    /// At the window's size the world is drawn straight into the window; below it, into a picture stretched over
    /// the window. Both must fill it the same way.
    /// </summary>
    [SkippableTheory]
    [InlineData("1")]
    [InlineData("0.5")]
    public void The_meadow_is_drawn_lit_unmirrored_and_shadowed_where_the_sun_casts(string scale)
    {
        var expected = ExpectedPlaces();
        using var screen = VirtualScreen.Start();
        using var fixture = RenderFixtureProcess.Start(screen.Display, "--scale", scale);
        var window = screen.WaitForWindow(Title);

        // The first frames may show before the sun's shadow is in them, and a busy machine can catch one.
        var shot = Screenshot.TakeWhen(
            screen,
            window,
            $"meadow-1280x720-at-{scale}",
            s => FindReddish(s).Count > 0 && IsShadowed(s, expected),
            DrawWait
        );

        Assert.Equal(
            (VirtualScreen.DefaultWidth, VirtualScreen.DefaultHeight),
            (shot.Width, shot.Height)
        );
        // Not blank: sky above, lit grass below, and many colours between.
        Assert.True(CountColours(shot) > 200, $"Only {CountColours(shot)} colours: {shot.Path}");
        var red = FindReddish(shot);
        Assert.True(red.Count > 1000, $"The red block has {red.Count} pixels: {shot.Path}");
        var redMiddle = (red.Left + red.Right) / 2.0;
        Assert.True(
            redMiddle < VirtualScreen.DefaultWidth / 2.0,
            $"The red block is right of centre at {redMiddle}"
        );
        Assert.InRange(redMiddle, expected.Red.X - 40, expected.Red.X + 40);

        Assert.True(
            IsShadowed(shot, expected),
            $"Shadowed ground {Brightness(shot, expected.Shadowed):F0} is not darker than sunlit ground "
                + $"{Brightness(shot, expected.Sunlit):F0}: {shot.Path}"
        );

        WindowCloser.RequestClose(screen.Display, window);
        Assert.True(fixture.WaitForExit(TimeSpan.FromSeconds(10)), "The fixture did not close");
        Assert.Equal(0, fixture.ExitCode);
        Assert.Equal("", fixture.StandardError.ReadToEnd());
    }

    private static bool IsShadowed(
        Screenshot shot,
        (Vector2 Red, Vector2 Shadowed, Vector2 Sunlit) places
    ) => Brightness(shot, places.Shadowed) < Brightness(shot, places.Sunlit) * 0.8;

    /// <summary>Where the fixture's camera puts its landmarks, in picture pixels with row 0 at the top.</summary>
    private static (Vector2 Red, Vector2 Shadowed, Vector2 Sunlit) ExpectedPlaces()
    {
        using var host = new HeadlessHost();
        Screen.SetSize(VirtualScreen.DefaultWidth, VirtualScreen.DefaultHeight);
        var camera = FixtureScene.Build();
        Vector2 Pixel(Vector3 world)
        {
            var point = camera.WorldToScreenPoint(world);
            return new Vector2(point.X, VirtualScreen.DefaultHeight - point.Y);
        }
        return (
            Pixel(FixtureScene.RedBlock),
            Pixel(FixtureScene.ShadowedGround),
            Pixel(FixtureScene.SunlitGround)
        );
    }

    private static (int Count, int Left, int Right) FindReddish(Screenshot shot)
    {
        int count = 0,
            left = int.MaxValue,
            right = -1;
        for (var y = 0; y < shot.Height; y++)
        {
            for (var x = 0; x < shot.Width; x++)
            {
                var (r, g, b) = shot[x, y];
                // Lit or in shade, the block stays far redder than green or blue; nothing else in the meadow is.
                if (r > g * 2 && r > b * 2 && r > 110)
                {
                    count++;
                    left = Math.Min(left, x);
                    right = Math.Max(right, x);
                }
            }
        }
        return (count, left, right);
    }

    private static double Brightness(Screenshot shot, Vector2 at)
    {
        double sum = 0;
        var samples = 0;
        for (var dy = -Reach; dy <= Reach; dy++)
        {
            for (var dx = -Reach; dx <= Reach; dx++)
            {
                var (r, g, b) = shot[(int)at.X + dx, (int)at.Y + dy];
                sum += r + g + b;
                samples++;
            }
        }
        return sum / samples;
    }

    private static int CountColours(Screenshot shot)
    {
        var colours = new HashSet<(byte, byte, byte)>();
        for (var y = 0; y < shot.Height; y += 2)
        {
            for (var x = 0; x < shot.Width; x += 2)
                colours.Add(shot[x, y]);
        }
        return colours.Count;
    }
}
