/*
 * Reads the attributes of DotEnvConfig by reflection and compares property names and setting names
 * with a fixed table. Adding, removing or renaming a public property there means changing this
 * table too.
 */
using System.Reflection;
using Brindor.Foundation.DotEnv;
using Brindor.Game.Network.Config;

namespace Brindor.Game.Tests.Network;

public sealed class DotEnvConfigTests
{
    [Fact]
    public void Every_field_of_the_environment_record_names_the_variable_that_fills_it()
    {
        // DeclaredOnly leaves inherited properties out. A property without the attribute maps to
        // null, which matches no expected name, so a forgotten mark fails the test instead of
        // being skipped.
        var marks = typeof(DotEnvConfig)
            .GetProperties(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly)
            .ToDictionary(
                property => property.Name,
                property => property.GetCustomAttribute<DotEnvFieldAttribute>()?.SettingName
            );

        Assert.Equal(
            new Dictionary<string, string?>
            {
                ["ProfileName"] = "PROFILE_NAME",
                ["MasterServerURL"] = "MASTER_SERVER_URL",
                ["ScriptingDefineSymbols"] = "SCRIPTING_DEFINE_SYMBOLS",
                ["AndroidStoreUrl"] = "ANDROID_STORE_URL",
                ["IosStoreUrl"] = "IOS_STORE_URL",
                ["ProductionAppIdentifier"] = "PRODUCTION_APP_IDENTIFIER",
                ["AttributionAndroidAppToken"] = "ATTRIBUTION_ANDROID_APP_TOKEN",
                ["AttributionIosAppToken"] = "ATTRIBUTION_IOS_APP_TOKEN",
                ["AttributionUseSandbox"] = "ATTRIBUTION_USE_SANDBOX",
                ["AttributionLogLevel"] = "ATTRIBUTION_LOG_LEVEL",
            },
            marks
        );
    }
}
