using System.Diagnostics;
using Brindor.WindowTesting;

namespace Brindor.Game.Tests.Scenery;

/// <summary>The scenery fixture in a real window: sea, grassy meadow and cloud over the unexplored east.</summary>
public sealed class SceneryWindowTests
{
    private const string Title = "Brindor scenery fixture 0";

    /// <summary>Share of a picture half that a kind of surface must at least cover.</summary>
    private const double Covered = 0.08;

    /// <summary>Share of the nearest unexplored land that the cloud must cover.</summary>
    private const double NearCloud = 0.97;

    private static readonly TimeSpan DrawWait = TimeSpan.FromSeconds(30);

    [SkippableFact]
    public void The_island_shows_sea_grass_in_the_explored_west_and_whole_cloud_over_the_east()
    {
        using var screen = VirtualScreen.Start();
        using var fixture = StartFixture(screen.Display);
        try
        {
            var window = screen.WaitForWindow(Title);
            var shot = WaitForPicture(screen, window);

            Assert.True(Colours(shot) > 300, $"The picture is nearly blank: {shot.Path}");
            var half = shot.Width * shot.Height / 2.0;
            var (westGrass, eastGrass) = Count(shot, IsGrass);
            var (westCloud, eastCloud) = Count(shot, IsCloud);
            var (westWater, eastWater) = Count(shot, IsWater);
            Assert.True(westGrass > half * Covered, $"No meadow in the west: {shot.Path}");
            Assert.True(eastCloud > half * Covered * 2, $"No cloud over the east: {shot.Path}");
            Assert.True(westWater + eastWater > half * Covered, $"No sea: {shot.Path}");
            Assert.True(westCloud < eastCloud / 10, $"Cloud lies over the west: {shot.Path}");
            Assert.True(eastGrass < westGrass / 3, $"Grass shows through the cloud: {shot.Path}");
            // Over the land nearest the camera the puffs overlap into one cover, not streaks with gaps.
            var near = WholeCloud(shot);
            Assert.True(
                near > NearCloud,
                $"Only {near:P0} of the near land is under cloud: {shot.Path}"
            );
            Assert.False(fixture.HasExited, "The fixture stopped while drawing");
        }
        finally
        {
            fixture.Kill();
            fixture.WaitForExit();
        }
    }

    private static Process StartFixture(string display)
    {
        var info = new ProcessStartInfo(
            Path.Combine(
                AppContext.BaseDirectory,
                OperatingSystem.IsWindows()
                    ? "Brindor.SceneryFixture.exe"
                    : "Brindor.SceneryFixture"
            )
        )
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        info.ArgumentList.Add("--level");
        info.ArgumentList.Add("0");
        info.Environment["DISPLAY"] = display;
        var process =
            Process.Start(info) ?? throw new InvalidOperationException("No fixture process.");
        process.OutputDataReceived += (_, _) => { };
        process.ErrorDataReceived += (_, _) => { };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        return process;
    }

    /// <summary>
    /// Takes pictures until the first, empty frames have given way to the island and its cloud has risen whole; the
    /// puffs swell into one cover over their first frames, later on a busy machine.
    /// </summary>
    private static Screenshot WaitForPicture(VirtualScreen screen, string window)
    {
        var deadline = DateTime.UtcNow + DrawWait;
        Screenshot shot;
        do
        {
            shot = Screenshot.Take(screen, window, "scenery-1280x720");
            if (
                Count(shot, IsGrass).West > 0
                && Count(shot, IsCloud).East > 0
                && WholeCloud(shot) > NearCloud
            )
                return shot;
            Thread.Sleep(TimeSpan.FromMilliseconds(300));
        } while (DateTime.UtcNow < deadline);
        return shot;
    }

    private static bool IsGrass((byte R, byte G, byte B) c) => c.G > c.R + 30 && c.G > c.B + 40;

    private static bool IsWater((byte R, byte G, byte B) c) => c.B > c.R + 50 && c.B >= c.G;

    private static bool IsCloud((byte R, byte G, byte B) c) =>
        c.R > 220 && c.G > 220 && c.B > 205 && Math.Abs(c.R - c.B) < 30;

    private static (int West, int East) Count(
        Screenshot shot,
        Func<(byte R, byte G, byte B), bool> kind
    )
    {
        int west = 0,
            east = 0;
        for (var y = 0; y < shot.Height; y++)
        {
            for (var x = 0; x < shot.Width; x++)
            {
                if (!kind(shot[x, y]))
                    continue;
                if (x < shot.Width / 2)
                    west++;
                else
                    east++;
            }
        }
        return (west, east);
    }

    /// <summary>The share of cloud in the picture's lower right, where the unexplored land is nearest.</summary>
    private static double WholeCloud(Screenshot shot)
    {
        int cloud = 0,
            all = 0;
        for (var y = shot.Height * 3 / 5; y < shot.Height; y++)
        {
            for (var x = shot.Width * 3 / 5; x < shot.Width * 9 / 10; x++)
            {
                all++;
                if (IsCloud(shot[x, y]))
                    cloud++;
            }
        }
        return (double)cloud / all;
    }

    private static int Colours(Screenshot shot)
    {
        var seen = new HashSet<int>();
        for (var y = 0; y < shot.Height; y += 2)
        {
            for (var x = 0; x < shot.Width; x += 2)
            {
                var (r, g, b) = shot[x, y];
                seen.Add((r << 16) | (g << 8) | b);
            }
        }
        return seen.Count;
    }
}
