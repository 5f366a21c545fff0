namespace Brindor.Game.Attribution;

/// <summary>Builds the attribution facility's start configuration from the settings.</summary>
public static class AttributionConfigCreator
{
    /// <summary>The game's app token at the attribution service.</summary>
    public const string AttributionAppToken = "kfqtbz7lah3m";

    /// <summary>The configuration of the registered settings, or of the game's own.</summary>
    public static AttributionConfig? CreateAttributionConfig() =>
        CreateAttributionConfig(AttributionSettings.Load());

    /// <summary>None when no settings or no app token are configured.</summary>
    public static AttributionConfig? CreateAttributionConfig(AttributionSettings? settings)
    {
        if (settings is null || string.IsNullOrEmpty(settings.AppToken))
            return null;
        var production = settings.IsProduction;
        return new AttributionConfig(
            settings.AppToken,
            production ? AttributionEnvironment.Production : AttributionEnvironment.Sandbox,
            AllowSuppressLogLevel: false
        )
        {
            LogLevel = production ? AttributionLogLevel.Warning : AttributionLogLevel.Verbose,
            SendInBackground = false,
            EventBufferingEnabled = false,
            LaunchDeferredDeeplink = true,
        };
    }
}
