/*
 * Checks how LocalPersistenceService maps keys to entries of an in-memory preference store, mostly
 * by writing through the service and reading the store directly, or the other way round. The
 * constructor puts the store into the static PlayerPreferences.Store and starts the service, so a
 * test only has to call Initialize with a prefix before it uses prefixed keys. Prefixed calls need
 * both a running service and a prefix, while calls with usePrefix: false are still served after
 * Stop. Stop and Start clear the prefix but leave the store's entries alone.
 */
using Brindor.Engine.Preferences;
using Brindor.Modules.Helper;
using Brindor.Modules.Services.LocalPersistence;
using Brindor.Modules.Tests.Services.Support;

namespace Brindor.Modules.Tests.Services.LocalPersistence;

public sealed class LocalPersistenceServiceTests : EngineStatics
{
    private const string Server = "http://127.0.0.1:5080";

    private readonly MemoryPreferencesStore _store = new();
    private readonly LocalPersistenceService _persistence = new();

    public LocalPersistenceServiceTests()
    {
        // Neither the service nor PreferencesHelper is handed a store; both reach this one through
        // the static, which is why the tests can compare their results with the raw entries in
        // _store.
        PlayerPreferences.Store = _store;
        _persistence.Start();
    }

    [Fact]
    public void Prefixed_keys_are_the_server_address_followed_directly_by_the_key()
    {
        _persistence.Initialize(Server);

        _persistence.SetInt("PerformanceLevel", 2);
        _persistence.SetFloat("Loudness", 0.5f, usePrefix: false);
        _persistence.SetString("quest-last-centered", "q7");
        _persistence.SetBool("AutomaticPerformanceTuningEnabled", true);

        Assert.Equal(2, _store.GetInt(Server + "PerformanceLevel", 0));
        Assert.Equal(0.5f, _store.GetFloat("Loudness", 0));
        Assert.Equal("q7", _store.GetString(Server + "quest-last-centered", ""));
        // Flags are kept as integers, with true written as 1.
        Assert.Equal(1, _store.GetInt(Server + "AutomaticPerformanceTuningEnabled", 0));
        Assert.Equal(2, _persistence.GetInt("PerformanceLevel", 0));
        Assert.Equal(0.5f, _persistence.GetFloat("Loudness", 0, usePrefix: false));
        Assert.Equal("q7", _persistence.GetString("quest-last-centered", ""));
        Assert.True(_persistence.GetBool("AutomaticPerformanceTuningEnabled", false));
    }

    [Fact]
    public void One_key_under_two_servers_holds_two_values()
    {
        _persistence.Initialize("http://one");
        _persistence.SetInt("LoadingScreenHintIndex", 4);
        _persistence.Stop();
        _persistence.Start();
        _persistence.Initialize("http://two");

        // The second prefix gives another full key, so the lookup finds nothing and returns the
        // caller's default of -1. The last assertion shows that writing 9 here leaves the first
        // server's 4 in place.
        Assert.False(_persistence.HasKey("LoadingScreenHintIndex"));
        Assert.Equal(-1, _persistence.GetInt("LoadingScreenHintIndex", -1));
        _persistence.SetInt("LoadingScreenHintIndex", 9);
        Assert.Equal(4, _store.GetInt("http://oneLoadingScreenHintIndex", 0));
    }

    [Fact]
    public void Values_kept_under_a_former_prefix_move_under_the_new_one_at_start_even_those_never_read()
    {
        // Former begins with the whole of Stable, so a key under the former prefix also starts
        // with the new one. The move therefore can't tell the two groups apart by testing for the
        // new prefix alone.
        const string Former = "http://127.0.0.1:47810";
        const string Stable = "http://127.0.0.1";
        _store.SetInt(Former + "PerformanceLevel", 2);
        _store.SetString(Former + "quest-last-centered", "q7");
        _store.SetString(Former + "CharacterLocation", "old");
        _store.SetString(Stable + "CharacterLocation", "new");

        _store.SetInt(Former + "AutomaticPerformanceTuningEnabled", 1);

        _persistence.Initialize(Stable, Former);

        // Checked in the raw store before anything is read through the service, which proves that
        // Initialize itself moves the values and does not wait for a first read.
        Assert.Equal(1, _store.GetInt(Stable + "AutomaticPerformanceTuningEnabled", 0));
        Assert.False(_store.HasKey(Former + "AutomaticPerformanceTuningEnabled"));
        Assert.True(_persistence.HasKey("PerformanceLevel"));
        Assert.Equal(2, _persistence.GetInt("PerformanceLevel", 0));
        Assert.Equal("q7", _persistence.GetString("quest-last-centered", ""));
        Assert.Equal(2, _store.GetInt(Stable + "PerformanceLevel", 0));
        Assert.False(_store.HasKey(Former + "PerformanceLevel"));
        Assert.False(_store.HasKey(Former + "quest-last-centered"));
        // A value kept under the new prefix is the later one; the former one is left as it is.
        Assert.Equal("new", _persistence.GetString("CharacterLocation", ""));
        // The former entry is only deleted when its value was moved. Here the new key was already
        // taken, so nothing was moved and both entries remain.
        Assert.Equal("old", _store.GetString(Former + "CharacterLocation", ""));
    }

    /// <summary>
    /// A stored null means the key is not written at all, so both readers fall back to the default.
    /// A stored 2 shows the difference: the service accepts only 1 and reads false, while the
    /// helper accepts anything but 0 and reads true.
    /// </summary>
    [Theory]
    [InlineData(1, false, true, true)]
    [InlineData(0, true, false, false)]
    [InlineData(2, true, false, true)]
    [InlineData(-1, true, false, true)]
    [InlineData(null, true, true, true)]
    [InlineData(null, false, false, false)]
    public void Only_one_reads_as_true_here_while_the_helper_takes_any_non_zero(
        int? stored,
        bool defaultValue,
        bool serviceReads,
        bool helperReads
    )
    {
        // The empty prefix makes the service use the same bare key as the helper, so both read one
        // entry.
        _persistence.Initialize("");
        if (stored is { } value)
            _store.SetInt("SsoLoginDisabledKey", value);

        Assert.Equal(serviceReads, _persistence.GetBool("SsoLoginDisabledKey", defaultValue));
        Assert.Equal(helperReads, PreferencesHelper.GetBool("SsoLoginDisabledKey", defaultValue));
    }

    [Fact]
    public void The_helper_writes_flags_as_one_and_zero()
    {
        PreferencesHelper.SetBool("SsoLoginCanceledKey", true);
        Assert.Equal(1, _store.GetInt("SsoLoginCanceledKey", 5));

        PreferencesHelper.SetBool("SsoLoginCanceledKey", false);
        // The default of 5 tells a written 0 from a missing key.
        Assert.Equal(0, _store.GetInt("SsoLoginCanceledKey", 5));
    }

    [Fact]
    public void The_empty_prefix_of_offline_play_counts_as_set_and_gives_the_bare_keys()
    {
        Assert.False(_persistence.IsInitialized());

        _persistence.Initialize("");
        _persistence.SetString("ScheduledMessageText", "hello");

        // An empty prefix must count as set, so the service has to distinguish it from no prefix
        // at all.
        Assert.True(_persistence.IsInitialized());
        Assert.Equal("hello", _store.GetString("ScheduledMessageText", ""));
    }

    [Fact]
    public void A_prefixed_call_before_initialize_is_refused_and_touches_nothing()
    {
        // The default of 3 is not a fallback for a missing prefix: the read throws just as the
        // write does.
        var read = Assert.Throws<InvalidOperationException>(() =>
            _persistence.GetInt("PerformanceLevel", 3)
        );
        var write = Assert.Throws<InvalidOperationException>(() =>
            _persistence.SetInt("PerformanceLevel", 3)
        );

        Assert.Equal("LocalPersistence prefix is not set", read.Message);
        Assert.Equal("LocalPersistence prefix is not set", write.Message);
        // Looks for the bare key, which a write without a prefix would otherwise have created.
        Assert.False(_store.HasKey("PerformanceLevel"));
    }

    [Fact]
    public void A_stopped_service_refuses_prefixed_calls_but_still_serves_bare_keys()
    {
        _persistence.Initialize(Server);
        _persistence.Stop();

        var error = Assert.Throws<InvalidOperationException>(() =>
            _persistence.HasKey("PerformanceLevel")
        );
        Assert.Equal("Service LocalPersistenceService is not yet active", error.Message);
        Assert.Throws<InvalidOperationException>(() => _persistence.Initialize(Server));

        _persistence.SetInt("MasterVolume", 7, usePrefix: false);
        _persistence.Save();
        Assert.Equal(7, _persistence.GetInt("MasterVolume", 0, usePrefix: false));
    }

    [Fact]
    public void A_restart_forgets_the_prefix_but_not_the_values()
    {
        _persistence.Initialize(Server);
        _persistence.SetInt("PerformanceLevel", 1);

        _persistence.Stop();
        _persistence.Start();

        Assert.False(_persistence.IsInitialized());
        _persistence.Initialize(Server);
        Assert.Equal(1, _persistence.GetInt("PerformanceLevel", 0));
    }

    [Fact]
    public void Deleting_removes_only_the_key_of_the_chosen_form()
    {
        _persistence.Initialize(Server);
        _persistence.SetInt("PerformanceLevel", 1);
        _persistence.SetInt("PerformanceLevel", 2, usePrefix: false);

        _persistence.DeleteKey("PerformanceLevel");
        // Deleting a key that was never written passes without an exception.
        _persistence.DeleteKey("NeverWritten");

        Assert.False(_persistence.HasKey("PerformanceLevel"));
        Assert.True(_persistence.HasKey("PerformanceLevel", usePrefix: false));
    }
}
