namespace Brindor.Core.Payment.Records;

/// <summary>The store connection settings.</summary>
public sealed record PaymentConfiguration : IToJson
{
    public static readonly PaymentConfiguration Null = new();

    public PaymentEnvironment Environment { get; set; }
    public int PlayerId { get; set; }
    public string? GameName { get; set; }
    public string? Market { get; set; }
    public string? WorldId { get; set; }
    public string? UserAgent { get; set; }
    public string? MarketReferrer { get; set; }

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
