using System.Globalization;

namespace Brindor.Core.Account.Portal;

/// <summary>What the secure store keeps for one account server.</summary>
public sealed class Credentials
{
    public Credentials(
        string? username,
        string? password,
        string? masterLoginToken,
        string? worldId
    )
    {
        Username = username;
        Password = password;
        MasterLoginToken = masterLoginToken;
        if (
            !string.IsNullOrEmpty(worldId)
            && int.TryParse(
                worldId,
                NumberStyles.Integer,
                CultureInfo.InvariantCulture,
                out var parsed
            )
        )
            WorldId = parsed;
    }

    public string? Username { get; }

    public string? Password { get; }

    public string? MasterLoginToken { get; }

    /// <summary>0 when none is stored.</summary>
    public int WorldId { get; }

    /// <summary>A portal token when both user name and password are known.</summary>
    public AuthToken? GetCorvantaPortalToken() =>
        !string.IsNullOrEmpty(Username) && !string.IsNullOrEmpty(Password)
            ? AuthToken.CreateCorvantaPortalToken(Username, Password)
            : null;

    public AuthToken? GetMasterLoginToken() =>
        string.IsNullOrEmpty(MasterLoginToken)
            ? null
            : AuthToken.CreateMasterLoginToken(MasterLoginToken);

    // Secrets stay out of log lines.
    public override string ToString() => $"Credentials of {Username} in world {WorldId}";
}
