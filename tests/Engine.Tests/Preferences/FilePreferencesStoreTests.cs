/*
 * Checks that the file store keeps values between instances and copes with damaged files,
 * interrupted writes and failed saves. Each test works on a path inside its own temporary folder,
 * which Cleanup deletes afterwards. Most open a second store on the same path to see what really
 * reached the disk. The tests of timed saving also make the store the current PlayerPreferences
 * one, because the host's frames drive the saving there.
 */
using Brindor.Engine.Diagnostics;
using Brindor.Engine.Preferences;
using Brindor.Engine.Tests.Support;

namespace Brindor.Engine.Tests.Preferences;

public sealed class FilePreferencesStoreTests : EngineTest
{
    /// <summary>
    /// xUnit creates a new instance for each test, so no test sees files left by another.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("brindor-prefs-").FullName;

    private string FilePath => Path.Combine(_folder, "prefs.json");

    protected override void Cleanup() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void Values_survive_a_restart_with_their_kinds()
    {
        // Save is not called here: leaving the block disposes the store, and that must write the
        // file.
        using (var store = new FilePreferencesStore(FilePath))
        {
            store.SetInt("volume", 7);
            store.SetFloat("zoom", 0.1f);
            store.SetFloat("odd", float.NaN);
            store.SetString("name", "Ada \"the\" farmer");
            store.SetString("gone", "x");
            store.DeleteKey("gone");
        }

        using var again = new FilePreferencesStore(FilePath);
        Assert.Equal(7, again.GetInt("volume", 0));
        Assert.Equal(0.1f, again.GetFloat("zoom", 0));
        Assert.True(float.IsNaN(again.GetFloat("odd", 0)));
        Assert.Equal("Ada \"the\" farmer", again.GetString("name", ""));
        Assert.False(again.HasKey("gone"));
        // A key holds one kind: asking for another gives the default.
        Assert.Equal(-1, again.GetInt("zoom", -1));
        Assert.Empty(Log.Entries);
    }

    /// <summary>
    /// The cases are cut-off JSON, no content, a root that is not an object, a value of the wrong
    /// kind and an unknown section. In the last one volume is readable, yet it must be dropped too:
    /// a file is taken whole or not at all.
    /// </summary>
    [Theory]
    [InlineData("{\"ints\": {\"volume\": 7")]
    [InlineData("")]
    [InlineData("[1, 2]")]
    [InlineData("{\"ints\": {\"volume\": \"loud\"}}")]
    [InlineData("{\"ints\": {\"volume\": 7}, \"colours\": {}}")]
    public void A_damaged_file_is_set_aside_with_a_warning_and_the_game_goes_on_empty(
        string contents
    )
    {
        File.WriteAllText(FilePath, contents);

        using var store = new FilePreferencesStore(FilePath);

        Assert.False(store.HasKey("volume"));
        var warning = Assert.Single(Log.Entries);
        Assert.Equal(LogType.Warning, warning.Type);
        Assert.Contains("set aside", warning.Text, StringComparison.Ordinal);
        var aside = Assert.Single(Directory.GetFiles(_folder, "prefs.json.damaged-*"));
        Assert.Equal(contents, File.ReadAllText(aside));

        // Setting the damaged file aside frees the path, so the same store can go on and save
        // there.
        store.SetInt("volume", 3);
        store.Save();
        Assert.Equal(3, new FilePreferencesStore(FilePath).GetInt("volume", 0));
    }

    [Fact]
    public void A_write_cut_short_leaves_the_old_file_and_its_leftover_is_ignored()
    {
        using (var store = new FilePreferencesStore(FilePath))
            store.SetInt("volume", 7);
        // What a kill during the next write leaves: a half-written temporary file beside the old one.
        File.WriteAllText(FilePath + ".tmp", "{\"ints\": {\"vol");

        using var again = new FilePreferencesStore(FilePath);
        Assert.Equal(7, again.GetInt("volume", 0));
        Assert.Empty(Log.Entries);

        again.SetInt("volume", 8);
        again.Save();
        Assert.Equal(8, new FilePreferencesStore(FilePath).GetInt("volume", 0));
        // A completed save leaves no temporary file, even when an old one was lying in its way.
        Assert.False(File.Exists(FilePath + ".tmp"));
    }

    [Fact]
    public void A_failed_save_is_logged_once_and_kept_for_the_next_try()
    {
        // A plain file stands where the store needs a folder, so every save fails until it is
        // deleted.
        var blocked = Path.Combine(_folder, "blocked");
        File.WriteAllText(blocked, "a file where a folder should be");
        var store = new FilePreferencesStore(
            Path.Combine(blocked, "prefs.json"),
            TimeSpan.FromSeconds(1)
        );
        PlayerPreferences.Store = store;
        PlayerPreferences.SetInt("volume", 7);

        store.Save();
        // Ten seconds of frames, ten auto-save intervals, and more changes saved at once.
        Host.Step(300);
        PlayerPreferences.SetInt("volume", 8);
        store.Save();

        // Two explicit saves and the automatic tries between them all fail, but only one error may
        // be logged.
        Assert.Equal(LogType.Error, Assert.Single(Log.Entries).Type);
        Assert.True(store.HasUnsavedChanges);
        File.Delete(blocked);
        // With 30 frames to the second, 31 frames pass the one-second interval, so the automatic
        // save runs again and writes the newest value, 8.
        Host.Step(31);
        Assert.False(store.HasUnsavedChanges);
        Assert.Equal(
            8,
            new FilePreferencesStore(Path.Combine(blocked, "prefs.json")).GetInt("volume", 0)
        );
    }

    [Fact]
    public void The_frame_loop_saves_changes_once_they_are_old_enough()
    {
        var store = new FilePreferencesStore(FilePath, TimeSpan.FromSeconds(1));
        PlayerPreferences.Store = store;
        PlayerPreferences.SetInt("volume", 7);

        // 29 frames stay just short of a second and nothing is written; two more make 31 and cross
        // it.
        Host.Step(29);
        Assert.False(File.Exists(FilePath));
        Host.Step(2);
        Assert.False(store.HasUnsavedChanges);
        Assert.Equal(7, new FilePreferencesStore(FilePath).GetInt("volume", 0));
    }

    [Fact]
    public void A_host_reset_flushes_the_lasting_store()
    {
        PlayerPreferences.Store = new FilePreferencesStore(FilePath);
        PlayerPreferences.SetString("server", "local");
        // No save and no frame comes before this, so disposing the host must itself write the
        // store before a memory store takes its place.
        Host.Dispose();
        Assert.Equal("local", new FilePreferencesStore(FilePath).GetString("server", ""));
        Assert.IsType<MemoryPreferencesStore>(PlayerPreferences.Store);
    }
}
