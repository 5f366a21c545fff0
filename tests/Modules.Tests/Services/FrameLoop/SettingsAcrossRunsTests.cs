/*
 * Checks that a setting written under one server address survives a restart and stays hidden under
 * another. The two engine hosts stand for two runs of the game, and a preferences file in a
 * temporary folder is what links them.
 */
using Brindor.Engine.Hosting;
using Brindor.Engine.Preferences;
using Brindor.Modules.Services.LocalPersistence;

namespace Brindor.Modules.Tests.Services.FrameLoop;

public sealed class SettingsAcrossRunsTests : IDisposable
{
    private const string LocalServer = "http://127.0.0.1:5080";
    private const string OtherServer = "https://play.example";

    private readonly string _folder = Directory.CreateTempSubdirectory("brindor-prefs-").FullName;

    private string PreferencesFile => Path.Combine(_folder, "preferences.json");

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void A_setting_saved_under_one_server_is_there_after_quitting_and_absent_under_another()
    {
        using (var firstRun = new HeadlessHost())
        {
            var persistence = StartPersistence(LocalServer);
            persistence.SetInt("PerformanceLevel", 2);
            persistence.SetBool("AutomaticPerformanceTuningEnabled", false);
            // The service is neither stopped nor told to save, so the values must reach the file
            // through these frames and the disposal of the host.
            firstRun.Step(3);
        }

        using var secondRun = new HeadlessHost();
        var local = StartPersistence(LocalServer);
        // The fallbacks differ from the saved values, so a lost setting cannot pass for a kept
        // one.
        Assert.Equal(2, local.GetInt("PerformanceLevel", 0));
        Assert.False(local.GetBool("AutomaticPerformanceTuningEnabled", true));
        local.Stop();

        var other = StartPersistence(OtherServer);
        Assert.False(other.HasKey("PerformanceLevel"));
        Assert.Equal(1, other.GetInt("PerformanceLevel", 1));
    }

    private LocalPersistenceService StartPersistence(string server)
    {
        // A file store already in place is kept, so the second server reads through the same store
        // and only the address given to Initialize separates the keys.
        if (PlayerPreferences.Store is not FilePreferencesStore)
            PlayerPreferences.Store = new FilePreferencesStore(PreferencesFile);
        var persistence = new LocalPersistenceService();
        persistence.Start();
        persistence.Initialize(server);
        return persistence;
    }
}
