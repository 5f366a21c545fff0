namespace Brindor.Core.Payment.Records;

/// <summary>A store product. Its store kind takes no part in equality.</summary>
public sealed record PaymentProduct : IToJson
{
    public static readonly PaymentProduct Null = new();

    public string? ProductIdentifier;
    public string? Description;
    public string? LocalizedTitle;
    public string? LocalizedPrice;
    public int PriceInCents;
    public string? CurrencyCode;
    public int PaymentProductType;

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
