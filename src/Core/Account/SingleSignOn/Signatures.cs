using Brindor.Core.Account.Json;

namespace Brindor.Core.Account.SingleSignOn;

/// <summary>Marks a verification signature that the account server can check.</summary>
public interface ISingleSignOnSignature;

/// <summary>The Play Games signature: one token text.</summary>
public sealed class SingleSignOnVerificationSignaturePlayGames : ISingleSignOnSignature
{
    public string? Token { get; set; }

    public static SingleSignOnVerificationSignaturePlayGames ParseSignature(string? text) =>
        new() { Token = text };
}

/// <summary>The Google sign-in signature: one token text.</summary>
public sealed class SingleSignOnVerificationSignatureGoogle : ISingleSignOnSignature
{
    public string? Token { get; set; }

    public static SingleSignOnVerificationSignatureGoogle ParseSignature(string? text) =>
        new() { Token = text };
}

/// <summary>The Apple sign-in signature: one token text.</summary>
public sealed class SingleSignOnVerificationSignatureApple : ISingleSignOnSignature
{
    public string? Token { get; set; }

    public static SingleSignOnVerificationSignatureApple ParseSignature(string? text) =>
        new() { Token = text };
}

/// <summary>The Game Center signature: a key address, the signature, its salt and its time.</summary>
public sealed class SingleSignOnVerificationSignatureGameCenter : ISingleSignOnSignature
{
    public string? PublicKeyUrl { get; set; }
    public string? Signature { get; set; }
    public string? Salt { get; set; }
    public ulong Timestamp { get; set; }

    /// <summary>The record read from JSON; an empty record for no text.</summary>
    public static SingleSignOnVerificationSignatureGameCenter ParseSignature(string? text) =>
        string.IsNullOrEmpty(text)
            ? new()
            : RecordJson.FromJson<SingleSignOnVerificationSignatureGameCenter>(text) ?? new();
}
