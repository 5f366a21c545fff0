namespace Brindor.Game.Attribution;

/// <summary>Where the attribution events go, and how loudly the sink logs.</summary>
public enum AttributionEnvironment
{
    Sandbox = 0,
    Production = 1,
}

public enum AttributionLogLevel
{
    Verbose = 0,
    Warning = 1,
}

/// <summary>How the attribution sink is started.</summary>
public sealed record AttributionConfig(
    string AppToken,
    AttributionEnvironment Environment,
    bool AllowSuppressLogLevel
)
{
    public AttributionLogLevel LogLevel { get; set; } = AttributionLogLevel.Warning;

    public bool SendInBackground { get; set; }

    public bool EventBufferingEnabled { get; set; }

    public bool LaunchDeferredDeeplink { get; set; }
}

/// <summary>One marketing milestone: its token, its parameters and any revenue.</summary>
public sealed class AttributionEvent(string token)
{
    public string Token { get; } = token;

    public Dictionary<string, string> CallbackParameters { get; } = [];

    public double? Revenue { get; private set; }

    public string? Currency { get; private set; }

    public void AddCallbackParameter(string key, string value) => CallbackParameters[key] = value;

    public void SetRevenue(double amount, string currency)
    {
        Revenue = amount;
        Currency = currency;
    }
}

/// <summary>The attribution facility the game reports to.</summary>
public interface IAttributionSdk
{
    void Start(AttributionConfig config);

    void TrackEvent(AttributionEvent attributionEvent);
}

/// <summary>
/// The desktop's attribution facility: it keeps what it was told in memory, for the tests and the developer,
/// and sends nothing anywhere.
/// </summary>
public sealed class LocalAttributionSdk : IAttributionSdk
{
    public AttributionConfig? Config { get; private set; }

    public List<AttributionEvent> Tracked { get; } = [];

    public void Start(AttributionConfig config) =>
        Config = config ?? throw new ArgumentNullException(nameof(config));

    public void TrackEvent(AttributionEvent attributionEvent)
    {
        ArgumentNullException.ThrowIfNull(attributionEvent);
        Tracked.Add(attributionEvent);
    }
}
