using System.Diagnostics;

namespace Brindor.Playthrough.Support;

/// <summary>
/// The game built with the developer cheats and tools, as a developer asks for it with <c>-p:BrindorCheats=true</c>:
/// made once per test process from the sources beside the tests, in a folder of its own, so that the build under
/// test keeps its outputs.
/// </summary>
public static class CheatsBuild
{
    // A first build compiles every project; later ones only check that nothing changed.
    private static readonly TimeSpan BuildGuard = TimeSpan.FromMinutes(10);

    private static readonly Lazy<string> Built = new(Build);

    /// <summary>The cheats build's executable; built on the first call.</summary>
    public static string Executable => Built.Value;

    private static string Build()
    {
        var sources = WindowTesting.Sources.Root();
        var artifacts = Path.Combine(AppContext.BaseDirectory, "cheats-build");
        var info = new ProcessStartInfo("dotnet")
        {
            WorkingDirectory = sources,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (
            var arg in new[]
            {
                "build",
                Path.Combine("src", "Brindor", "Brindor.csproj"),
                "-c",
                "Release",
                "--nologo",
                "-v",
                "quiet",
                "-p:BrindorCheats=true",
                "-p:BrindorReadyToRun=false",
                "--artifacts-path",
                artifacts,
            }
        )
            info.ArgumentList.Add(arg);
        using var build =
            Process.Start(info) ?? throw new InvalidOperationException("dotnet did not start.");
        var output = build.StandardOutput.ReadToEndAsync();
        var error = build.StandardError.ReadToEndAsync();
        if (!build.WaitForExit(BuildGuard))
        {
            build.Kill(entireProcessTree: true);
            throw new TimeoutException("The cheats build did not end.");
        }
        build.WaitForExit();
        if (build.ExitCode != 0)
            throw new InvalidOperationException(
                $"The cheats build failed with {build.ExitCode}:\n{output.Result}\n{error.Result}"
            );
        return Path.Combine(artifacts, "bin", "Brindor", "release", "Brindor");
    }
}
