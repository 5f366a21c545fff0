using Brindor.Engine.Preferences;
using Brindor.Game.AppFlow.Settings;

namespace Brindor.Game.Tests.AppFlow;

[Collection(ProcessStatics.Name)]
public sealed class DebugSettingsTests : IDisposable
{
    private readonly ApplicationDebugService _settings = new();

    public DebugSettingsTests() => PlayerPreferences.Reset();

    public void Dispose() => PlayerPreferences.Reset();

    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    [InlineData(2, false)]
    [InlineData(-1, false)]
    public void Single_sign_on_reads_as_disabled_only_for_a_stored_one(int stored, bool disabled)
    {
        PlayerPreferences.SetInt(ApplicationDebugService.SsoDisabledKey, stored);
        Assert.Equal(disabled, _settings.IsSsoDisabled);
    }

    [Fact]
    public void The_saved_server_is_absent_until_chosen_and_can_be_cleared()
    {
        Assert.Null(_settings.SavedServerURL);
        _settings.SavedServerURL = ServerConfig.LocalServer;
        Assert.Equal(
            ServerConfig.LocalServer,
            PlayerPreferences.GetString(ApplicationDebugService.SavedServerURLKey)
        );
        _settings.SavedServerURL = null;
        Assert.Null(_settings.SavedServerURL);
    }
}
