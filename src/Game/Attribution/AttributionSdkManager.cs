using System.Globalization;

namespace Brindor.Game.Attribution;

/// <summary>
/// Reports marketing milestones to the attribution facility. Process-wide, as the facility is; nothing is
/// reported until <see cref="Start"/> found settings with an app token.
/// </summary>
public static class AttributionSdkManager
{
    public const string CallbackParameterUser = "user";

    private static IAttributionSdk? s_sdk;
    private static AttributionSettings? s_settings;

    /// <summary>Starts <paramref name="sdk"/> with the settings' configuration; without one it stays silent.</summary>
    public static void Start(IAttributionSdk sdk, AttributionSettings? settings)
    {
        ArgumentNullException.ThrowIfNull(sdk);
        if (AttributionConfigCreator.CreateAttributionConfig(settings) is not { } config)
            return;
        sdk.Start(config);
        s_sdk = sdk;
        s_settings = settings;
    }

    /// <summary>Forgets the facility; the host calls it between runs.</summary>
    public static void Reset()
    {
        s_sdk = null;
        s_settings = null;
    }

    public static void TrackGuestRegistration(string userId, string marketId)
    {
        if (s_settings is not { } settings)
            return;
        TrackWithUser(settings.TokenGuestSuccess, userId, marketId);
    }

    public static void TrackTutorialFinished()
    {
        if (s_settings is { } settings)
            Track(settings.TokenTutorial);
    }

    public static void TrackLevelup(int playerLevel, string userId, string marketId)
    {
        if (
            s_settings is { } settings
            && settings.LevelupTrackingTokens.TryGetValue(playerLevel, out var token)
        )
            TrackWithUser(token, userId, marketId);
    }

    public static void TrackPurchase(double revenueValue, string revenueCurrency)
    {
        if (s_settings is not { } settings || !HasToken(settings.TokenPurchase))
            return;
        var purchase = new AttributionEvent(settings.TokenPurchase);
        purchase.SetRevenue(revenueValue * settings.RevenueObfuscationFactor, revenueCurrency);
        s_sdk!.TrackEvent(purchase);
    }

    private static void Track(string token)
    {
        if (HasToken(token))
            s_sdk!.TrackEvent(new AttributionEvent(token));
    }

    private static void TrackWithUser(string token, string userId, string marketId)
    {
        if (!HasToken(token))
            return;
        var milestone = new AttributionEvent(token);
        milestone.AddCallbackParameter(
            CallbackParameterUser,
            string.Format(
                CultureInfo.InvariantCulture,
                "{0}_{1}_{2}",
                s_settings!.GameId,
                marketId,
                userId
            )
        );
        s_sdk!.TrackEvent(milestone);
    }

    private static bool HasToken(string? token) => !string.IsNullOrEmpty(token);
}
