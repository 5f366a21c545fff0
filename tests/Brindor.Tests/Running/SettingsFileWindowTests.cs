using System.Text.Json;
using Brindor.Hosting;
using Brindor.Tests.Support;
using Brindor.WindowTesting;

namespace Brindor.Tests.Running;

/// <summary>The built game started in a window on a settings file it did not write, and may not replace.</summary>
public class SettingsFileWindowTests
{
    private const string SaveFailure = "Could not save preferences";

    // Only guards against a hang: a busy machine may take long to start, log in and draw.
    private static readonly TimeSpan Wait = TimeSpan.FromSeconds(90);

    // Past the interval after which unsaved settings are written again, so that a failure would have repeated.
    private static readonly TimeSpan Playing = TimeSpan.FromSeconds(15);

    [SkippableFact]
    public void Levels_the_settings_never_store_are_read_as_the_defaults_and_a_file_that_cannot_be_saved_is_told_once()
    {
        using var screen = VirtualScreen.Start();
        using var data = new TempFolder();
        var settings = Path.Combine(data.Path, GameSession.PreferencesFileName);
        File.WriteAllText(
            settings,
            """{"floats": {"Master": "NaN", "Music": "Infinity", "Effects": 1e30}}"""
        );
        // Where each save writes before it replaces the file.
        var blocked = Directory.CreateDirectory(settings + ".tmp");

        using var game = GameWindow.Start(screen, data.Path);
        var window = screen.WaitForWindow("Brindor");
        GameWindow.WaitPastSplash(screen, window, "settings", Wait);
        Thread.Sleep(Playing);
        blocked.Delete();
        WindowCloser.RequestClose(screen.Display, window);
        var result = game.WaitForExit(Wait);

        Assert.Equal(0, result.ExitCode);
        var failure = Assert.Single(result.ErrorLines);
        Assert.Contains(SaveFailure, failure, StringComparison.Ordinal);
        using var saved = JsonDocument.Parse(File.ReadAllText(settings));
        var floats = saved.RootElement.GetProperty("floats");
        Assert.Equal(0f, floats.GetProperty("Master").GetSingle());
        Assert.Equal(-80f, floats.GetProperty("Music").GetSingle());
        Assert.Equal(-80f, floats.GetProperty("Effects").GetSingle());
    }
}
