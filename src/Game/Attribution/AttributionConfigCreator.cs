namespace Brindor.Game.Attribution;

/// <summary>Builds the attribution facility's start configuration from the settings.</summary>
public static class AttributionConfigCreator
{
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
