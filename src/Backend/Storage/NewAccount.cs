namespace Brindor.Backend.Storage;

/// <summary>A new account's credentials; the secrets exist in the clear only here, on their way to the client.</summary>
public sealed record NewAccount(long Id, string Name, string MasterToken);
