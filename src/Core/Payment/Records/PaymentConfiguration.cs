namespace Brindor.Core.Payment.Records;

/// <summary>The store connection settings.</summary>
public sealed record PaymentConfiguration : IToJson
{
    public static readonly PaymentConfiguration Null = new();

    public PaymentEnvironment Environment;
    public int PlayerId;
    public string? GameName;
    public string? Market;
    public string? WorldId;
    public string? UserAgent;
    public string? MarketReferrer;

    public PaymentConfiguration() { }

    public PaymentConfiguration(
        PaymentEnvironment environment,
        int playerId,
        string? gameName,
        string? market,
        string? worldId,
        string? userAgent,
        string? marketReferrer = null
    )
    {
        Environment = environment;
        PlayerId = playerId;
        GameName = gameName;
        Market = market;
        WorldId = worldId;
        UserAgent = userAgent;
        MarketReferrer = marketReferrer;
    }

    public string ToJson() => PaymentJson.Write(this);
}
