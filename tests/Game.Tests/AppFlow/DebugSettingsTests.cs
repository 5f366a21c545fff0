/*
 * Checks the debug settings that ApplicationDebugService keeps in PlayerPreferences, and the list
 * of servers that ServerConfig offers. The preferences are static, so EngineContext.Begin is
 * called before and after each test; the check that no server is saved at first relies on nothing
 * being stored.
 */
using Brindor.Engine.Hosting;
using Brindor.Engine.Preferences;
using Brindor.Game.AppFlow.Settings;
using Brindor.Game.AppShell.ServerSelection;

namespace Brindor.Game.Tests.AppFlow;

public sealed class DebugSettingsTests : IDisposable
{
    private const string Server = "http://127.0.0.1:47810";

    private readonly ApplicationDebugService _settings = new();

    public DebugSettingsTests() => EngineContext.Begin();

    public void Dispose() => EngineContext.Begin();

    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    [InlineData(2, false)]
    [InlineData(-1, false)]
    public void Single_sign_on_reads_as_disabled_only_for_a_stored_one(int stored, bool disabled)
    {
        // The number is written straight to the store, so only the reading is tested. Just 1
        // counts as disabled: 2 and -1 do not, though they are not zero.
        PlayerPreferences.SetInt(ApplicationDebugService.SsoDisabledKey, stored);
        Assert.Equal(disabled, _settings.IsSsoDisabled);
    }

    [Fact]
    public void The_saved_server_is_absent_until_chosen_and_can_be_cleared()
    {
        Assert.Null(_settings.SavedServerURL);
        _settings.SavedServerURL = Server;
        // Reading the store directly shows that the setter saves the address and does not merely
        // hold it in the object.
        Assert.Equal(
            Server,
            PlayerPreferences.GetString(ApplicationDebugService.SavedServerURLKey)
        );
        _settings.SavedServerURL = null;
        Assert.Null(_settings.SavedServerURL);
    }

    /// <summary>
    /// The own backend comes first, a chosen server equal to it is not listed twice, and a null own
    /// or empty chosen address adds no entry.
    /// </summary>
    [Theory]
    [InlineData(Server, "https://play.example", new[] { Server, "https://play.example" })]
    [InlineData(Server, Server, new[] { Server })]
    [InlineData(null, "https://play.example", new[] { "https://play.example" })]
    [InlineData(Server, "", new[] { Server })]
    public void The_server_popup_offers_the_own_backend_first_then_the_server_named_at_the_start(
        string? own,
        string chosen,
        string[] offered
    ) => Assert.Equal(offered, ServerConfig.ServersHere(own, chosen).Select(s => s.MasterUrl));
}
