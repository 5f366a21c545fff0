namespace Brindor.Core.Shop;

/// <summary>The shop's states; the order of the values is what the "is connected" family compares.</summary>
public enum ShopStates
{
    NotInitialized = 0,
    Initializing = 1,
    Initialized = 2,
    Disconnecting = 3,
    Disconnected = 4,
    Connecting = 5,
    Connected = 6,
    Opening = 7,
    Opened = 8,
    Buying = 9,
    RequestingProducts = 10,
    ResolvingPending = 11,
}

/// <summary>What moves the shop from one state to the next.</summary>
public enum ShopTriggers
{
    Initialize = 0,
    InitializationSuccess = 1,
    InitializationFailed = 2,
    Connect = 3,
    ConnectionSuccess = 4,
    ConnectionFailed = 5,
    Disconnect = 6,
    Disconnected = 7,
    Open = 8,
    OpenSuccess = 9,
    OpenFailed = 10,
    Close = 11,
    Buy = 12,
    BuySuccess = 13,
    BuyFailedOrCancelled = 14,
    RequestProducts = 15,
    ResolvePending = 16,
}
