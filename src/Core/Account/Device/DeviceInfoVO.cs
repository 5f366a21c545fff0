namespace Brindor.Core.Account.Device;

/// <summary>What the device says it is; the account server receives these with every account request.</summary>
public sealed record DeviceInfoVO(
    string DeviceModelIdentifier,
    string OSType,
    string OSVersion,
    string UserAgent
);
