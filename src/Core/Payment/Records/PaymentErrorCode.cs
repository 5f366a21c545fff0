using Brindor.Core.Payment.Bridge;
using Brindor.Core.Payment.Simulated;

namespace Brindor.Core.Payment.Records;

/// <summary>The failure codes that the store bridges and the payment service report.</summary>
public enum PaymentErrorCode
{
    PaymentUnknownError = 0,
    PaymentConfigurationInvalidError = 10,
    PaymentStoreNotReachableError = 20,
    PaymentStoreAlreadyConnectedError = 21,
    PaymentStoreNotConnectedError = 22,
    PaymentStoreUnavailableError = 23,
    PaymentStoreConnectionRequestInProgressError = 24,
    PaymentStoreAccountNotFoundError = 25,
    PaymentProductNotCachedError = 30,
    PaymentProductUnavailableError = 31,
    PaymentProductInvalidError = 32,
    PaymentPurchaseAlreadyInProgressError = 33,
    PaymentWalletCreateSessionError = 40,
    PaymentWalletReceiptValidationError = 41,
    PaymentWalletUpdateSessionError = 42,
    PaymentWalletGetSessionError = 43,
    PaymentProductRequestError = 50,
    PaymentProductRequestInProgressError = 51,
    PaymentJsonSerializationError = 60,
    PaymentPendingPurchaseRequestInProgressError = 70,
    PaymentProviderActivityError = 100,
    PaymentProviderDeveloperError = 110,
    PaymentProviderApiNotSupportedError = 111,
    PaymentProviderFeatureNotSupportedError = 112,
    PaymentProviderUserCancelledError = 113,
    PaymentProviderItemAlreadyOwnedError = 120,
    PaymentProviderItemNotOwnedError = 121,
    PaymentAmazonPurchaseFailedOrUserCancelledError = 131,
    PaymentHuaweiInvalidFingerprint = 140,
    PaymentSamsungPurchaseResponseError = 150,
    PaymentIosStoreReceiptRequestError = 210,
    PaymentIosClientNotAuthorizedError = 220,
}
