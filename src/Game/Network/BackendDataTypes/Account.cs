using Brindor.Game.Network.MessageTypes;

namespace Brindor.Game.Network.BackendDataTypes;

/// <summary>A user name and password pair.</summary>
public readonly record struct Account(string Username, string Password)
{
    public static implicit operator Account(DataAccount account)
    {
        ArgumentNullException.ThrowIfNull(account);
        return new Account(account.Username, account.Password);
    }
}
