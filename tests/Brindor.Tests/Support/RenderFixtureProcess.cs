/*
 * Launches the fixture executable from the test output folder and returns the running process,
 * which the caller then owns together with its redirected output streams.
 */
using System.Diagnostics;

namespace Brindor.Tests.Support;

/// <summary>The render fixture, started as its own process on a display.</summary>
internal static class RenderFixtureProcess
{
    public static Process Start(string display, params string[] args)
    {
        var info = new ProcessStartInfo(
            Path.Combine(
                AppContext.BaseDirectory,
                OperatingSystem.IsWindows() ? "Brindor.RenderFixture.exe" : "Brindor.RenderFixture"
            )
        )
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var arg in args)
            info.ArgumentList.Add(arg);
        // Only DISPLAY is replaced; the child inherits the test process's other variables.
        info.Environment["DISPLAY"] = display;
        return Process.Start(info) ?? throw new InvalidOperationException("No fixture process.");
    }
}
