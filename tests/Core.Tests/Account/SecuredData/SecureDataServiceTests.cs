using Brindor.Core.Account.SecuredData;
using Brindor.Engine.Preferences;

namespace Brindor.Core.Tests.Account.SecuredData;

public sealed class SecureDataServiceTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public SecureDataServiceTests()
    {
        SecureDataService.UseFolder(_folder.Path);
    }

    [Fact]
    public void An_entry_saved_empty_or_missing_reads_as_absent_but_is_held()
    {
        SecureDataService.Save("empty", "");
        SecureDataService.Save("missing", null);

        foreach (var key in new[] { "empty", "missing", "never saved" })
        {
            Assert.Null(SecureDataService.Load(key));
            Assert.False(SecureDataService.TryLoad(key, out var value));
            Assert.Null(value);
        }
        Assert.True(SecureDataService.Contains("empty"));
        Assert.False(SecureDataService.Contains("never saved"));
    }

    [Fact]
    public void The_first_operation_opens_the_store_once_in_the_chosen_folder()
    {
        Assert.Null(SecureDataService.Wrapper);

        Assert.False(SecureDataService.Contains("k"));
        var store = Assert.IsType<EncipheredFileStore>(SecureDataService.Wrapper);
        SecureDataService.Save("k", "v");

        Assert.Same(store, SecureDataService.Wrapper);
        Assert.True(SecureDataService.TryLoad("k", out var value));
        Assert.Equal("v", value);
        Assert.StartsWith(_folder.Path, store.DataPath, StringComparison.Ordinal);
    }

    [Fact]
    public void A_store_that_fails_to_open_is_not_kept_and_the_next_call_tries_again()
    {
        File.WriteAllText(Path.Combine(_folder.Path, EncipheredFileStore.DataFileName), "garbage");

        Assert.Throws<SecureDataException>(() => SecureDataService.Load("k"));
        Assert.Null(SecureDataService.Wrapper);

        File.Delete(Path.Combine(_folder.Path, EncipheredFileStore.DataFileName));
        File.Delete(Path.Combine(_folder.Path, EncipheredFileStore.KeyFileName));
        Assert.Null(SecureDataService.Load("k"));
        Assert.NotNull(SecureDataService.Wrapper);
    }

    [Fact]
    public void The_test_store_keeps_entries_in_the_preferences_in_clear_text_and_is_chosen_only_by_hand()
    {
        PlayerPreferences.Store = new MemoryPreferencesStore();
        SecureDataService.UseWrapper(new MockWrapper());

        SecureDataService.Save("name", "ada");
        SecureDataService.Save("empty", "");

        Assert.Equal("ada", PlayerPreferences.GetString("name"));
        Assert.Equal("ada", SecureDataService.Load("name"));
        Assert.Null(SecureDataService.Load("empty"));
        Assert.True(SecureDataService.Contains("empty"));
        SecureDataService.Delete("name");
        Assert.False(PlayerPreferences.HasKey("name"));

        SecureDataService.CreateWrapper();
        Assert.IsType<EncipheredFileStore>(SecureDataService.Wrapper);
    }

    public void Dispose()
    {
        _folder.Dispose();
    }
}
