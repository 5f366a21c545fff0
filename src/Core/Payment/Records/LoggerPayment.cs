using Brindor.Foundation.Logging;

namespace Brindor.Core.Payment.Records;

/// <summary>Log tags of the payment library; the native plugin names them in the lines it logs.</summary>
[LoggerTag]
public enum LoggerPayment
{
    Payment_Initialization = 0,
    Payment_Connection = 1,
    Payment_ProductsRequest = 2,
    Payment_Purchase = 3,
    Payment_PendingPurchase = 4,
    Payment_Tracking = 5,
    Payment_NativeInitialization = 6,
    Payment_NativeConnection = 7,
    Payment_NativeProductsRequest = 8,
    Payment_NativePurchase = 9,
    Payment_NativePendingPurchase = 10,
    Payment_NativeTracking = 11,
    Payment_NativeCorporateSystems = 12,
    Payment_NativeJsonSerialization = 13,
    Payment_NativeSessionStorage = 14,
    Payment_NativeProvider = 15,
}
