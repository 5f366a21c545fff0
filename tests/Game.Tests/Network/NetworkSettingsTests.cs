/*
 * Checks the printed form of two configuration objects and the reset of the start-up data
 * provider. The text tests build a config with known secrets and compare its ToString output, so a
 * secret that slips into the text fails them. The provider test fills the state by hand and then
 * runs Stop and Start on the same instance.
 */
using Brindor.Engine.Hosting;
using Brindor.Game.Network.Config;
using Brindor.Game.Network.StartupData;
using Brindor.Protocol;

namespace Brindor.Game.Tests.Network;

public sealed class NetworkSettingsTests
{
    [Fact]
    public void The_settings_text_names_every_setting_but_never_the_password()
    {
        var config = new NetworkConfig
        {
            Name = "NetworkConfig",
            HttpBasicAuthenticationUser = "tester",
            HttpBasicAuthenticationPassword = "hunter2",
            OfflineTimeoutInSeconds = 90,
            HttpTimeoutInSeconds = 10,
        };

        var text = config.ToString();

        // ServerUrl and HeartbeatTimeoutInMs are not set above, so their values here are the
        // defaults; 90 seconds prints as 00:01:30.
        Assert.StartsWith(
            "NetworkConfig, ServerUrl: http://127.0.0.1:27810, HeartbeatTimeoutInMs: 0, OfflineTimeout: 00:01:30",
            text
        );
        Assert.Contains("HttpBasicAuthenticationUser: tester", text);
        Assert.Contains("HttpTimeoutInSeconds: 10", text);
        Assert.EndsWith("StompSendTimeoutInSeconds: 0", text);
        Assert.DoesNotContain("hunter2", text);
        Assert.Equal(TimeSpan.FromSeconds(90), ((INetworkConfig)config).OfflineTimeout);
    }

    [Fact]
    public void The_environment_text_leaves_out_the_app_tokens()
    {
        var config = new DotEnvConfig
        {
            ProfileName = "release",
            MasterServerURL = "http://127.0.0.1:47810",
            ScriptingDefineSymbols = "RELEASE",
            AttributionAndroidAppToken = "secret-a",
            AttributionIosAppToken = "secret-i",
            AttributionUseSandbox = true,
            AttributionLogLevel = "warn",
        };

        // Comparing the whole string means any added field, token or not, fails the test.
        Assert.Equal(
            "DotEnvConfig: PROFILE_NAME:release; MASTER_SERVER_URL:http://127.0.0.1:47810; SCRIPTING_DEFINE_SYMBOLS:RELEASE;\n"
                + "ATTRIBUTION_USE_SANDBOX:True; ATTRIBUTION_LOG_LEVEL:warn",
            config.ToString()
        );
    }

    [Fact]
    public void A_restarted_data_provider_has_no_selection_and_no_start_up_data()
    {
        using var host = new HeadlessHost();
        host.Step();
        var provider = new NetworkDataProvider();
        provider.Start();
        provider.NetworkModel.SelectServer("http://127.0.0.1:47810");
        // SelectedServer is null until SelectServer has run, so the credentials can only be set
        // after it.
        provider.NetworkModel.SelectedServer!.SetSocketCredentials("token", "ws://127.0.0.1:1");
        provider.InitialPlayerData = new RespGetInitialData();

        provider.Stop();
        provider.Start();

        Assert.Null(provider.NetworkModel.SelectedServer);
        Assert.Null(provider.InitialPlayerData);
    }
}
