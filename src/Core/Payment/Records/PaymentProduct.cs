namespace Brindor.Core.Payment.Records;

/// <summary>A store product. Its store kind takes no part in equality.</summary>
public sealed record PaymentProduct : IToJson
{
    public static readonly PaymentProduct Null = new();

    public string? ProductIdentifier { get; set; }
    public string? Description { get; set; }
    public string? LocalizedTitle { get; set; }
    public string? LocalizedPrice { get; set; }
    public int PriceInCents { get; set; }
    public string? CurrencyCode { get; set; }
    public int PaymentProductType { get; set; }

    public bool Equals(PaymentProduct? other) =>
        other is not null
        && string.Equals(ProductIdentifier, other.ProductIdentifier, StringComparison.Ordinal)
        && string.Equals(Description, other.Description, StringComparison.Ordinal)
        && string.Equals(LocalizedTitle, other.LocalizedTitle, StringComparison.Ordinal)
        && string.Equals(LocalizedPrice, other.LocalizedPrice, StringComparison.Ordinal)
        && PriceInCents == other.PriceInCents
        && string.Equals(CurrencyCode, other.CurrencyCode, StringComparison.Ordinal);

    public override int GetHashCode() =>
        HashCode.Combine(
            ProductIdentifier,
            Description,
            LocalizedTitle,
            LocalizedPrice,
            PriceInCents,
            CurrencyCode
        );

    public string ToJson() => PaymentJson.Write(this);
}
