using System.Numerics;
using Brindor.Engine.Hosting;
using Brindor.RenderFixture.Looks;
using Brindor.Tests.Support;
using Brindor.WindowTesting;

namespace Brindor.Tests.Rendering;

/// <summary>Blob shadows, a ground marker and the material looks on a darkened field, drawn in a real window.</summary>
[Collection(ProcessStatics.Name)]
public class LooksWindowTests
{
    private const string Title = "Brindor render fixture";
    private const int Tolerance = 45;

    private static readonly TimeSpan DrawWait = TimeSpan.FromSeconds(20);
    private static readonly (byte, byte, byte) MarkerGold = (255, 204, 26);

    [SkippableFact]
    public void Blob_shadows_darken_the_ground_under_the_soldiers_and_each_soldier_shows_its_look()
    {
        var places = ScreenPlaces();
        using var screen = VirtualScreen.Start();
        using var fixture = RenderFixtureProcess.Start(screen.Display, "--looks");
        var window = screen.WaitForWindow(Title);

        var shot = Screenshot.TakeWhen(
            screen,
            window,
            "looks-1280x720",
            s => s.FindColour(MarkerGold, Tolerance).Count > 500,
            DrawWait
        );

        var marker = shot.FindColour(MarkerGold, Tolerance);
        Assert.True(marker.Count > 500, $"{marker.Count} marker pixels: {shot.Path}");
        Assert.InRange(
            (marker.Left + marker.Right) / 2.0,
            places.Marker.X - 20,
            places.Marker.X + 20
        );
        for (var i = 0; i < LooksScene.Soldiers.Length; i++)
        {
            var shadowed = Brightness(shot, places.BesideFeet[i]);
            var open = Brightness(shot, places.OpenGround[i]);
            Assert.True(
                shadowed < open * 0.8f,
                $"No blob shadow under soldier {i}: {shadowed} against {open} in {shot.Path}"
            );
        }

        var (plain, highlighted, glowing, greyed) = (
            Pixel(shot, places.Chests[0]),
            Pixel(shot, places.Chests[1]),
            Pixel(shot, places.Chests[2]),
            Pixel(shot, places.Chests[3])
        );
        Assert.True(
            highlighted.R > plain.R * 1.6f,
            $"Not kept bright: {highlighted} against {plain}"
        );
        Assert.True(
            highlighted.R > highlighted.G * 2,
            $"The highlight lost its red: {highlighted}"
        );
        Assert.True(Math.Min(glowing.G, glowing.B) > 180, $"Not glowing white: {glowing}");
        Assert.True(Math.Abs(greyed.R - greyed.G) < 25, $"Not greyed: {greyed}");

        WindowCloser.RequestClose(screen.Display, window);
        Assert.True(fixture.WaitForExit(TimeSpan.FromSeconds(10)), "The fixture did not close");
        Assert.Equal(0, fixture.ExitCode);
        Assert.Equal("", fixture.StandardError.ReadToEnd());
    }

    /// <summary>Where the fixture's camera shows the marker, the ground beside and between the soldiers, and their chests.</summary>
    private static (
        Vector2 Marker,
        Vector2[] BesideFeet,
        Vector2[] OpenGround,
        Vector2[] Chests
    ) ScreenPlaces()
    {
        using var host = new HeadlessHost();
        Engine.Cameras.Screen.SetSize(VirtualScreen.DefaultWidth, VirtualScreen.DefaultHeight);
        var camera = LooksScene.Build();
        host.Step();
        Vector2 At(Vector3 world)
        {
            var point = camera.WorldToScreenPoint(world);
            return new Vector2(point.X, VirtualScreen.DefaultHeight - point.Y);
        }
        var soldiers = LooksScene.Soldiers;
        // Beside the body, inside the blob; halfway to the next soldier, outside every blob.
        var beside = new Vector3(LooksScene.SoldierRadius * 0.7f, 0, 0);
        var open = new Vector3(1.5f, 0, -0.9f);
        return (
            At(LooksScene.Marker + new Vector3(0, 0, 0)),
            [.. soldiers.Select(s => At(s + beside))],
            [.. soldiers.Select(s => At(s + open))],
            [.. soldiers.Select(s => At(s + new Vector3(0, 0.9f, -0.31f)))]
        );
    }

    private static (int R, int G, int B) Pixel(Screenshot shot, Vector2 at)
    {
        var (r, g, b) = shot[(int)at.X, (int)at.Y];
        return (r, g, b);
    }

    private static float Brightness(Screenshot shot, Vector2 at)
    {
        var (r, g, b) = Pixel(shot, at);
        return (r + g + b) / 3f;
    }
}
