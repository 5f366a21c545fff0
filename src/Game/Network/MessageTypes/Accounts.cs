namespace Brindor.Game.Network.MessageTypes;

/// <summary>An account in the backend's JSON form.</summary>
public sealed class DataAccount
{
    public string Username = string.Empty;
    public string Nickname = string.Empty;
    public string Password = string.Empty;
}

/// <summary>One page of accounts.</summary>
public sealed class RespAcounts
{
    public List<DataAccount> accounts = [];
    public int currentPage;
    public int totalPages;
}
