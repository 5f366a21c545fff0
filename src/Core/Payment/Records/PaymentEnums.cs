namespace Brindor.Core.Payment.Records;

/// <summary>Which store and wallet environment a connection uses.</summary>
public enum PaymentEnvironment
{
    None = 0,
    Staging = 1,
    Production = 2,
}

/// <summary>Which store a bridge serves; the Samsung member keeps the spelling the plugin's peers know.</summary>
public enum PaymentProvider
{
    None = 0,
    Mock = 1,
    Apple = 2,
    Amazon = 3,
    Google = 4,
    Samsumg = 5,
    Huawei = 6,
}
