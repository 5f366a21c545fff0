using Brindor.Core.Account.Portal;

namespace Brindor.Game.Network.Upload;

/// <summary>Whose kept actions are whose: those of one account on one game server go to it alone.</summary>
public static class KeptUploads
{
    public static string OwnerOf(SessionInfo session)
    {
        ArgumentNullException.ThrowIfNull(session);
        return $"{session.Url} {session.AccountId}";
    }
}
