namespace Brindor.Game.Network.MessageTypes;

/// <summary>An account in the backend's JSON form.</summary>
public sealed class DataAccount
{
    public string Username { get; set; } = string.Empty;
    public string Nickname { get; set; } = string.Empty;
    public string Password { get; set; } = string.Empty;
}

/// <summary>One page of accounts.</summary>
public sealed class RespAcounts
{
    public List<DataAccount> accounts { get; set; } = [];
    public int currentPage { get; set; }
    public int totalPages { get; set; }
}
