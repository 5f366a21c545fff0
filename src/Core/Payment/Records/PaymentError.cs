namespace Brindor.Core.Payment.Records;

/// <summary>A failure reported by the store, the wallet or the payment service.</summary>
public sealed record PaymentError : IToJson
{
    public static readonly PaymentError Null = new();

    public PaymentErrorCode ErrorCode { get; set; }
    public string? Message { get; set; }

    public PaymentError() { }

    public PaymentError(PaymentErrorCode errorCode, string? message)
    {
        ErrorCode = errorCode;
        Message = message;
    }

    public string ToJson() => PaymentJson.Write(this);
}

/// <summary>A failure that belongs to one purchase.</summary>
public sealed record PaymentPurchaseError : IToJson
{
    public static readonly PaymentPurchaseError Null = new();

    public PaymentPurchase Purchase { get; set; } = new();
    public PaymentError Error { get; set; } = new();

    public PaymentPurchaseError() { }

    public PaymentPurchaseError(PaymentPurchase purchase, PaymentError error)
    {
        Purchase = purchase;
        Error = error;
    }

    public string ToJson() => PaymentJson.Write(this);
}
