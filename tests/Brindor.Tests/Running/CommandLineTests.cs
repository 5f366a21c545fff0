/*
 * Runs the built executable through GameProcess.Run and checks how it ends when it cannot or need
 * not open a window. The tests compare the exit code and the error lines, some also the standard
 * output. Most runs take the NoDisplay environment, so an exit code other than NoDisplay also
 * shows that the case was settled before the missing display was.
 */
using Brindor.Engine.Desktop.Windowing;
using Brindor.Hosting;
using Brindor.Tests.Support;

namespace Brindor.Tests.Running;

/// <summary>The built executable, started the way a player starts it, where it must not open a window.</summary>
public class CommandLineTests
{
    [SkippableFact]
    public void Without_a_display_the_game_says_so_in_one_line_and_fails()
    {
        // Skip.IfNot ends the test by throwing, which is reported as skipped only under
        // SkippableFact; a plain Fact would fail.
        Skip.IfNot(
            OperatingSystem.IsLinux(),
            "Only Linux announces its display in the environment."
        );
        using var data = new TempFolder();

        var result = GameProcess.Run(NoDisplay, "--data", data.Path);

        Assert.Equal((int)ExitCode.NoDisplay, result.ExitCode);
        Assert.Equal([DisplayCheck.NoDisplayMessage], result.ErrorLines);
        Assert.Empty(result.Output);
    }

    [SkippableFact]
    public void A_display_that_cannot_be_reached_is_told_in_one_line_without_a_native_crash()
    {
        Skip.IfNot(OperatingSystem.IsLinux(), "X displays are a Linux matter here.");
        using var data = new TempFolder();
        // The variable is set, so the run gets past the missing display and fails on connecting
        // instead: WindowFailed, not NoDisplay. The expected message repeats this value.
        var environment = new Dictionary<string, string?> { ["DISPLAY"] = ":64999" };

        var result = GameProcess.Run(environment, "--data", data.Path);

        Assert.Equal((int)ExitCode.WindowFailed, result.ExitCode);
        Assert.Equal(
            ["Brindor could not open its window (cannot connect to the display :64999)."],
            result.ErrorLines
        );
    }

    /// <summary>
    /// Port 70000 lies above 65535, the highest a TCP port can be.
    /// </summary>
    [Theory]
    [InlineData("--port", "70000")]
    // The sign-in would travel in the clear.
    [InlineData("--server", "http://play.example.org/")]
    public void Bad_options_are_refused_in_one_line_before_anything_else(
        string option,
        string value
    )
    {
        var result = GameProcess.Run(NoDisplay, option, value);

        Assert.Equal((int)ExitCode.BadOptions, result.ExitCode);
        var line = Assert.Single(result.ErrorLines);
        Assert.Contains(option, line, StringComparison.Ordinal);
        Assert.Empty(result.Output);
    }

    [Fact]
    public void An_unusable_data_folder_is_refused_in_one_line()
    {
        using var temp = new TempFolder();
        // A folder cannot be made beneath a regular file, whatever rights the user running the
        // tests has.
        var file = Path.Combine(temp.Path, "not-a-folder");
        File.WriteAllText(file, "");

        var result = GameProcess.Run(NoDisplay, "--data", Path.Combine(file, "Brindor"));

        Assert.Equal((int)ExitCode.DataFolderUnusable, result.ExitCode);
        var line = Assert.Single(result.ErrorLines);
        Assert.StartsWith(
            "Brindor: The data folder cannot be made.",
            line,
            StringComparison.Ordinal
        );
    }

    [Fact]
    public void Help_lists_the_options_and_ends_cleanly()
    {
        var result = GameProcess.Run(NoDisplay, "--help");

        Assert.Equal((int)ExitCode.Closed, result.ExitCode);
        Assert.Contains("--server <URL>", result.Output, StringComparison.Ordinal);
        Assert.Empty(result.Error);
    }

    /// <summary>
    /// Clears the variables of both X and Wayland, as a developer's desktop may set either. Each
    /// read builds a new dictionary, so no run can change another's.
    /// </summary>
    private static Dictionary<string, string?> NoDisplay =>
        new() { ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = null };
}
