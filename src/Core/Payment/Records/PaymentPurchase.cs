namespace Brindor.Core.Payment.Records;

/// <summary>The store's receipt of a paid purchase.</summary>
public sealed record PaymentProviderReceipt
{
    public static readonly PaymentProviderReceipt Null = new();

    public string? Id { get; set; }
    public string? Token { get; set; }
    public string? Signature { get; set; }
}

/// <summary>The wallet's session of a purchase.</summary>
public sealed record PaymentPurchaseSession
{
    public static readonly PaymentPurchaseSession Null = new();

    public long SessionId { get; set; }
    public string? Token { get; set; }
    public string? State { get; set; }
}

/// <summary>One purchase, as the caller asks for it and as the store reports it back.</summary>
public sealed record PaymentPurchase : IToJson
{
    public const string FEATURE_MAIN_TYPE_PREMIUM = "premium";
    public const string FEATURE_MAIN_TYPE_BUNDLE = "bundle";
    public const string FEATURE_MAIN_TYPE_PACKAGE = "package";

    public static readonly PaymentPurchase Null = new();

    public PaymentProviderReceipt ProviderReceipt { get; set; } = new();
    public PaymentProduct Product { get; set; } = new();
    public PaymentPurchaseSession Session { get; set; } = new();
    public string? ProviderPurchaseData { get; set; }

    // Lower-case as the store's JSON spells it.
#pragma warning disable IDE1006
    public string? productIdentifier { get; set; }
#pragma warning restore IDE1006
    public string? Signature { get; set; }
    public string? FeatureMainType { get; set; }
    public string? FeatureSubType { get; set; }
    public string? DeveloperPayload { get; set; }
    public string? Locale { get; set; }
    public string? CrmTrackingId { get; set; }
    public int MarketBonusAbsolute { get; set; }
    public int MarketBonusPercental { get; set; }
    public bool OneTimeBonusApplicable { get; set; }

    public PaymentPurchase() { }

    public PaymentPurchase(
        PaymentProduct product,
        string? signature,
        string? featureMainType,
        string? featureSubType,
        string? developerPayload = null,
        string? crmTrackingId = null,
        string? locale = null,
        bool oneTimeBonusApplicable = false,
        int marketBonusPercental = 0,
        int marketBonusAbsolute = 0
    )
    {
        ArgumentNullException.ThrowIfNull(product);
        Product = product;
        productIdentifier = product.Equals(PaymentProduct.Null) ? null : product.ProductIdentifier;
        Signature = signature;
        FeatureMainType = featureMainType;
        FeatureSubType = featureSubType;
        DeveloperPayload = developerPayload;
        CrmTrackingId = crmTrackingId;
        Locale = locale;
        OneTimeBonusApplicable = oneTimeBonusApplicable;
        MarketBonusPercental = marketBonusPercental;
        MarketBonusAbsolute = marketBonusAbsolute;
    }

    /// <summary>A known product, a signature and one of the three main types, spelled exactly.</summary>
    public bool IsValid =>
        Product is not null
        && !Product.Equals(PaymentProduct.Null)
        && !string.IsNullOrEmpty(Signature)
        && FeatureMainType
            is FEATURE_MAIN_TYPE_PREMIUM
                or FEATURE_MAIN_TYPE_BUNDLE
                or FEATURE_MAIN_TYPE_PACKAGE;

    /// <summary>Whether the store filled in its receipt.</summary>
    public bool HasReceipt =>
        ProviderReceipt is not null && !ProviderReceipt.Equals(PaymentProviderReceipt.Null);

    public string ToJson() => PaymentJson.Write(this);
}
