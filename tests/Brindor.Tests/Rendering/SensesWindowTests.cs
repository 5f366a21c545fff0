using System.Numerics;
using Brindor.Engine.Hosting;
using Brindor.RenderFixture.Senses;
using Brindor.Tests.Support;
using Brindor.WindowTesting;

namespace Brindor.Tests.Rendering;

/// <summary>Particles, a skinned walker and a model inside a UI panel, drawn in a real window and checked by colour.</summary>
[Collection(ProcessStatics.Name)]
public class SensesWindowTests
{
    private const string Title = "Brindor render fixture";
    private const int Tolerance = 40;

    /// <summary>Pixels left of the panel searched for a bar that overflows it.</summary>
    private const int Margin = 60;

    private static readonly TimeSpan DrawWait = TimeSpan.FromSeconds(20);

    [SkippableFact]
    public void Particles_a_walking_figure_and_a_panel_model_are_drawn_unmirrored_and_the_model_stays_in_its_panel()
    {
        var (fountainX, figureX) = ExpectedColumns();
        using var screen = VirtualScreen.Start();
        using var fixture = RenderFixtureProcess.Start(screen.Display, "--senses");
        var window = screen.WaitForWindow(Title);

        var shot = WaitFor(screen, window, s => Count(s, Magenta) > 0 && Count(s, Yellow) > 0);
        var sparks = shot.FindColour(Yellow, Tolerance);
        Assert.True(sparks.Count > 300, $"{sparks.Count} particle pixels: {shot.Path}");
        Assert.InRange((sparks.Left + sparks.Right) / 2.0, fountainX - 120, fountainX + 120);

        var walker = shot.FindColour(Blue, Tolerance + 30);
        var figureLeft = walker.Left;
        Assert.True(walker.Count > 1500, $"{walker.Count} figure pixels: {shot.Path}");
        Assert.True(
            figureLeft > shot.Width / 2,
            $"The figure starts at {figureLeft}, left of centre"
        );

        // The panel's rows, counted from the top of the picture.
        var panel = SensesScene.Panel;
        var (left, right) = (panel.X, panel.X + panel.Z);
        var (top, bottom) = (shot.Height - (panel.Y + panel.W), shot.Height - panel.Y);
        var magenta = shot.FindColour(Magenta, Tolerance);
        var cyan = shot.FindColour(Cyan, Tolerance);
        Assert.True(
            magenta.Count > 2000 && cyan.Count > 2000,
            $"Model pixels missing: {shot.Path}"
        );
        Assert.True(
            magenta.Right < cyan.Left,
            "The model is mirrored: magenta is not left of cyan"
        );
        foreach (var part in new[] { magenta, cyan })
        {
            Assert.InRange(part.Left, left, right);
            Assert.InRange(part.Right, left, right);
            Assert.InRange(part.Top, top, bottom);
            Assert.InRange(part.Bottom, top, bottom);
        }
        // The model's bar is wider than the panel; the picture cuts it at the panel's edges.
        var bar = FindInRows(shot, Blue, top, bottom, left - Margin);
        Assert.InRange(bar.Left, left - 1, left + 2);
        Assert.InRange(bar.Right, right - 3, right);

        var later = WaitFor(screen, window, s => !SameFigure(s, shot));
        Assert.False(SameFigure(later, shot), "The figure does not move");

        WindowCloser.RequestClose(screen.Display, window);
        Assert.True(fixture.WaitForExit(TimeSpan.FromSeconds(10)), "The fixture did not close");
        Assert.Equal(0, fixture.ExitCode);
        Assert.Equal("", fixture.StandardError.ReadToEnd());
    }

    private static readonly (byte, byte, byte) Yellow = (255, 242, 26);
    private static readonly (byte, byte, byte) Magenta = (255, 0, 255);
    private static readonly (byte, byte, byte) Cyan = (0, 255, 255);
    private static readonly (byte, byte, byte) Blue = (40, 60, 240);

    /// <summary>Where the fountain and the walker stand on screen, as the fixture's camera sees them.</summary>
    private static (float Fountain, float Figure) ExpectedColumns()
    {
        using var host = new HeadlessHost();
        Engine.Cameras.Screen.SetSize(VirtualScreen.DefaultWidth, VirtualScreen.DefaultHeight);
        var camera = SensesScene.Build();
        host.Step();
        return (
            camera.WorldToScreenPoint(SensesScene.Fountain + new Vector3(0, 2, 0)).X,
            camera.WorldToScreenPoint(SensesScene.Figure).X
        );
    }

    private static int Count(Screenshot shot, (byte, byte, byte) colour) =>
        shot.FindColour(colour, Tolerance).Count;

    /// <summary>The walker's pixels in the picture's lower two thirds, outside the panel.</summary>
    private static bool SameFigure(Screenshot a, Screenshot b)
    {
        for (var y = a.Height / 3; y < a.Height; y += 2)
        {
            for (var x = a.Width / 2; x < a.Width; x += 2)
            {
                if (
                    Screenshot.IsNear(a[x, y], Blue, Tolerance + 30)
                    != Screenshot.IsNear(b[x, y], Blue, Tolerance + 30)
                )
                    return false;
            }
        }
        return true;
    }

    private static (int Left, int Right) FindInRows(
        Screenshot shot,
        (byte, byte, byte) colour,
        float top,
        float bottom,
        float fromColumn
    )
    {
        int left = int.MaxValue,
            right = -1;
        for (var y = (int)top; y < (int)bottom; y++)
        {
            for (var x = (int)fromColumn; x < shot.Width; x++)
            {
                if (Screenshot.IsNear(shot[x, y], colour, Tolerance))
                {
                    left = Math.Min(left, x);
                    right = Math.Max(right, x);
                }
            }
        }
        return (left, right);
    }

    private static Screenshot WaitFor(
        VirtualScreen screen,
        string window,
        Func<Screenshot, bool> ready
    ) => Screenshot.TakeWhen(screen, window, "senses-1280x720", ready, DrawWait);
}
