/*
 * Turns game milestones into attribution events and hands them to the sink given to Start. Start
 * keeps the sink and the settings in a State taken from the current EngineContext, and the Track
 * methods return without reporting while that state has no settings. Tokens, game id and revenue
 * factor are read from those settings; the constants here only serve as the defaults of
 * AttributionSettings. An empty token silences just its own milestone.
 */
using System.Globalization;
using Brindor.Engine.Hosting;

namespace Brindor.Game.Attribution;

/// <summary>
/// Reports marketing milestones to the attribution facility. One per game; nothing is
/// reported until <see cref="Start"/> found settings with an app token.
/// </summary>
public static class AttributionSdkManager
{
    public const string CallbackParameterUser = "user";

    public const string GameId = "marrowen";

    public const string AttributionTokenGuestSuccess = "q7dkve";

    public const string AttributionTokenTutorial = "t2cwob";

    public const string AttributionTokenPurchase = "zr4pla";

    /// <summary>Every reported revenue is multiplied by this, so the service never sees the true amount.</summary>
    public const double RevenueObfuscationFactor = 0.7;

    /// <summary>The game's token of each player level that is reported; other levels are not.</summary>
    public static IReadOnlyDictionary<int, string> LevelupTrackingTokens { get; } =
        new Dictionary<int, string>
        {
            [2] = "mv3jus",
            [3] = "b6kfad",
            [4] = "ye2qlo",
            [5] = "n4hgsu",
            [6] = "c8pzfo",
            [7] = "j5rakv",
            [8] = "d3olqe",
        };

    /// <summary>Starts <paramref name="sdk"/> with the settings' configuration; without one it stays silent.</summary>
    public static void Start(IAttributionSdk sdk, AttributionSettings? settings)
    {
        ArgumentNullException.ThrowIfNull(sdk);
        // Returning here leaves the state untouched, so a sink from an earlier successful start
        // stays in use.
        if (AttributionConfigCreator.CreateAttributionConfig(settings) is not { } config)
            return;
        // The state is filled only after the sink has started, so an exception from it leaves the
        // state as it was. Settings comes last because the Track methods test it alone: once it is
        // set, Sdk is too, which is what the null-forgiving uses of Sdk below rely on.
        sdk.Start(config);
        Current.Sdk = sdk;
        Current.Settings = settings;
    }

    public static void TrackGuestRegistration(string userId, string marketId)
    {
        if (Current.Settings is not { } settings)
            return;
        TrackWithUser(settings.TokenGuestSuccess, userId, marketId);
    }

    public static void TrackTutorialFinished()
    {
        if (Current.Settings is { } settings)
            Track(settings.TokenTutorial);
    }

    public static void TrackLevelup(int playerLevel, string userId, string marketId)
    {
        // With the default table, levels 2 to 8 have a token; level 1 or 9 finds none and reports
        // nothing.
        if (
            Current.Settings is { } settings
            && settings.LevelupTrackingTokens.TryGetValue(playerLevel, out var token)
        )
            TrackWithUser(token, userId, marketId);
    }

    public static void TrackPurchase(double revenueValue, string revenueCurrency)
    {
        if (Current.Settings is not { } settings || !HasToken(settings.TokenPurchase))
            return;
        var purchase = new AttributionEvent(settings.TokenPurchase);
        // With the default factor of 0.7, a purchase of 10 is reported as 7, in the currency
        // passed in.
        purchase.SetRevenue(revenueValue * settings.RevenueObfuscationFactor, revenueCurrency);
        Current.Sdk!.TrackEvent(purchase);
    }

    private static void Track(string token)
    {
        if (HasToken(token))
            Current.Sdk!.TrackEvent(new AttributionEvent(token));
    }

    private static void TrackWithUser(string token, string userId, string marketId)
    {
        if (!HasToken(token))
            return;
        var milestone = new AttributionEvent(token);
        // Game id "marrowen", market "eu" and user "42" give the parameter value "marrowen_eu_42".
        milestone.AddCallbackParameter(
            CallbackParameterUser,
            string.Format(
                CultureInfo.InvariantCulture,
                "{0}_{1}_{2}",
                Current.Settings!.GameId,
                marketId,
                userId
            )
        );
        Current.Sdk!.TrackEvent(milestone);
    }

    private static bool HasToken(string? token) => !string.IsNullOrEmpty(token);

    /// <summary>
    /// Looked up on each use and not cached in a static field, so the state follows the engine
    /// context that is current.
    /// </summary>
    private static State Current => EngineContext.Current.Get<State>();

    private sealed class State
    {
        public IAttributionSdk? Sdk { get; set; }
        public AttributionSettings? Settings { get; set; }
    }
}
