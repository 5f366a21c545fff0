namespace Brindor.Core.Payment.Records;

// The list holders compare by the list object they hold, not by its contents, as their users expect.

/// <summary>Product ids to request.</summary>
public sealed record PaymentProductIdList : IToJson
{
    public List<string>? ProductIds { get; set; }

    public PaymentProductIdList() { }

    public PaymentProductIdList(List<string>? productIds) => ProductIds = productIds;

    public string ToJson() => PaymentJson.Write(this);
}

/// <summary>Products as the store answers them.</summary>
public sealed record PaymentProductList : IToJson
{
    public List<PaymentProduct>? ProductList { get; set; }

    public PaymentProductList() { }

    public PaymentProductList(List<PaymentProduct>? productList) => ProductList = productList;

    public string ToJson() => PaymentJson.Write(this);
}

/// <summary>Purchases as the store answers them.</summary>
public sealed record PaymentPurchaseList : IToJson
{
    public List<PaymentPurchase>? PurchaseList { get; set; }

    public PaymentPurchaseList() { }

    public PaymentPurchaseList(List<PaymentPurchase>? purchaseList) => PurchaseList = purchaseList;

    public string ToJson() => PaymentJson.Write(this);
}
